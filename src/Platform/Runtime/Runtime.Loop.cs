/*
 * Drives one frame of the game and the life cycle of its components. Update applies scene loads,
 * then runs starts, physics steps and the handler passes; FinishFrame runs after drawing and drops
 * what was removed. A component that becomes live is created, enabled and queued in pendingStarts,
 * and RunStarts later puts it in the phase lists its hooks name. Removal only marks a component,
 * so lists being walked keep their positions until PurgeRemoved.
 */
namespace Quorvale.Platform;

public sealed partial class Runtime
{
    readonly List<Component> pendingStarts = new(64);
    readonly List<Component> startBatch = new(64);
    readonly List<Component> framers = new(256);
    readonly List<Component> steppers = new(64);
    readonly List<Component> laters = new(64);
    readonly List<Component> interfacers = new(16);
    readonly List<Component> removedComponents = new();
    bool phaseListsDirty;

    /// <summary>
    /// The first part of a frame: scene loads requested earlier, input, starts, scheduled calls,
    /// physics steps, per-frame handlers, timed sequences, late handlers and the interface pass.
    /// The host draws after it.
    /// </summary>
    public void Update(float realDelta)
    {
        // Handlers reach this runtime through Runtime.Current, so it must be set before any of
        // them runs, even when several runtimes take turns on one thread.
        MakeCurrent();
        Scenes.ApplyPending();
        Clock.BeginFrame(realDelta);
        Input.BeginFrame();
        Interface.ProcessPointer();
        Interface.ProcessBackKey();
        Interface.ProcessFocus();
        // After the interface has taken the keys it answers, before the touch buttons are latched.
        Actions.Update();
        Touch.BeginFrame();
        RunStarts();
        Calls.Run();
        Objects.RunTimedDestroys();
        RunPhysicsSteps();
        RunStarts();
        RunPhase(framers, ComponentHooks.Frame);
        Sequences.RunFrame();
        // Components queued by frame handlers or sequences start here: they get a late pass in
        // this frame, but their first frame handler only in the next.
        RunStarts();
        RunPhase(laters, ComponentHooks.LateFrame);
        Audio.Frame();
        Ads.Frame();
        Interface.BeginImmediatePass();
        RunPhase(interfacers, ComponentHooks.Interface);
        Interface.EndImmediatePass();
    }

    /// <summary>The end of a frame, after drawing: end-of-frame sequences, clean-up, input edges cleared, and the frame's store changes handed to the disk.</summary>
    public void FinishFrame()
    {
        Sequences.RunEndOfFrame();
        PurgeRemoved();
        Scenes.EndFrame();
        Input.EndFrame();
        Touch.EndFrame();
        // Last, so that store changes made by end-of-frame sequences or by load Completed handlers
        // still belong to this frame.
        Store.EndFrame();
    }

    void RunPhysicsSteps()
    {
        // The small tolerance lets a step run when rounding leaves the accumulator just under a
        // full step.
        if (Clock.stepAccumulator < GameClock.StepLength - 1e-6f) return;
        // At most a handful of catch-up steps: a long stall must not freeze the game in physics.
        int budget = (int)(GameClock.MaxFrameDelta / GameClock.StepLength) + 1;
        Physics.BeginSteps();
        try
        {
            while (Clock.stepAccumulator >= GameClock.StepLength - 1e-6f && budget-- > 0)
            {
                Clock.stepAccumulator -= GameClock.StepLength;
                Clock.InStep = true;
                try
                {
                    RunStarts();
                    RunPhase(steppers, ComponentHooks.Step);
                    Physics.Step(GameClock.StepLength);
                    Clock.StepCount++;
                    Sequences.RunStep();
                }
                finally { Clock.InStep = false; }
            }
        }
        finally { Physics.EndSteps(); }
        // The budget goes below zero only when time for another step was still due after the last
        // one allowed. With a budget of 3, a fourth due step makes it -1 and the backlog is
        // dropped; if no step is due, it stays at 0 and the remainder carries over.
        if (budget < 0) Clock.stepAccumulator = 0f;
    }

    void RunPhase(List<Component> list, ComponentHooks hook)
    {
        // Index loop over a list that only grows during the pass; removed entries are dropped afterwards.
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            if (c.removed) { phaseListsDirty = true; continue; }
            // A disabled component keeps its place in the list, so enabling it again resumes its
            // handlers without a second start.
            if (!c.enabled || !c.owner.isLive) continue;
            switch (hook)
            {
                case ComponentHooks.Frame: c.OnFrame(); break;
                case ComponentHooks.Step: c.OnStep(); break;
                case ComponentHooks.LateFrame: c.OnLateFrame(); break;
                case ComponentHooks.Interface: c.OnInterface(); break;
            }
        }
    }

    void RunStarts()
    {
        while (pendingStarts.Count > 0)
        {
            // The batch is a copy because OnBegin can queue more components; the outer loop starts
            // those too before returning.
            startBatch.AddRange(pendingStarts);
            pendingStarts.Clear();
            foreach (var c in startBatch)
            {
                // Enabling, disabling and enabling again before the start queues a component
                // twice; the second entry is dropped here.
                if (c.started || c.removed) continue;
                // A component disabled before its start waits until it is live again.
                if (!c.enabled || !c.owner.isLive) continue;
                c.started = true;
                var h = c.hooks;
                if ((h & ComponentHooks.Frame) != 0) framers.Add(c);
                if ((h & ComponentHooks.Step) != 0) steppers.Add(c);
                if ((h & ComponentHooks.LateFrame) != 0) laters.Add(c);
                if ((h & ComponentHooks.Interface) != 0) interfacers.Add(c);
                c.OnBegin();
            }
            startBatch.Clear();
        }
    }

    internal void ComponentAttached(Component c)
    {
        if (!c.owner.isLive) return;
        EnsureCreated(c);
        // Checked after creation, since OnCreate may have disabled or removed the component.
        if (c.enabled && !c.removed) ComponentBecameLive(c);
    }

    internal void EnsureCreated(Component c)
    {
        if (c.created) return;
        c.created = true;
        c.OnCreate();
    }

    internal void ComponentBecameLive(Component c)
    {
        EnsureCreated(c);
        if (c.removed || !c.enabled || !c.owner.isLive || c.enabledCalled) return;
        // Pairs each OnEnable with one OnDisable: ComponentBecameDead does nothing unless this is
        // set.
        c.enabledCalled = true;
        c.OnEnable();
        if (!c.started) pendingStarts.Add(c);
    }

    internal void ComponentBecameDead(Component c)
    {
        if (!c.enabledCalled) return;
        c.enabledCalled = false;
        c.OnDisable();
    }

    internal void RemoveComponent(Component c)
    {
        if (c.removed) return;
        ComponentBecameDead(c);
        Sequences.StopAll(c);
        c.removed = true;
        if (c.created) c.OnRemove();
        c.Free();
        removedComponents.Add(c);
        phaseListsDirty = true;
    }

    internal void DestroyObject(SceneObject root)
    {
        // The whole subtree is marked before any component is torn down, so removal callbacks
        // already see every object in it as destroyed.
        MarkDestroyed(root);
        root.RefreshActive(false);
        TearDown(root);
        root.Transform.Parent?.children.Remove(root.Transform);
        root.scene?.roots.Remove(root);
    }

    static void MarkDestroyed(SceneObject o)
    {
        o.destroyed = true;
        foreach (var t in o.Transform.children) MarkDestroyed(t.Object);
    }

    void TearDown(SceneObject o)
    {
        foreach (var t in o.Transform.children.ToArray()) TearDown(t.Object);
        // Removed components stay in this list until PurgeRemoved, so the index stays valid, and
        // one attached by a callback is reached too.
        for (int i = 0; i < o.components.Count; i++) RemoveComponent(o.components[i]);
        Objects.Unregister(o);
    }

    void PurgeRemoved()
    {
        if (removedComponents.Count > 0)
        {
            foreach (var c in removedComponents) c.owner.components.Remove(c);
            removedComponents.Clear();
        }
        if (!phaseListsDirty) return;
        framers.RemoveAll(static c => c.removed);
        steppers.RemoveAll(static c => c.removed);
        laters.RemoveAll(static c => c.removed);
        interfacers.RemoveAll(static c => c.removed);
        phaseListsDirty = false;
    }
}
