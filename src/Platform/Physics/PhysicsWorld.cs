using System.Numerics;
using Jitter2;
using LibraryWorkers = Jitter2.Parallelization.ThreadPool;

namespace Quorvale.Platform;

/// <summary>
/// The physics of a runtime: simulated bodies, colliders, trigger volumes, contacts, ray and sphere
/// queries, and character movers. It steps once per physics step of the main loop, after the
/// components' step handlers; volume and contact callbacks run right after each step.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    /// <summary>A layer mask that takes every layer.</summary>
    public const int AllLayers = ~0;

    readonly Runtime runtime;
    internal readonly ContactTracker contacts;
    internal readonly VolumeTracker volumes;
    World? world;
    Vector3 gravity = new(0f, -9.81f, 0f);
    bool allowSleep = true;
    bool workersHeld;
    bool disposed;

    internal PhysicsWorld(Runtime runtime)
    {
        this.runtime = runtime;
        contacts = new ContactTracker();
        volumes = new VolumeTracker(this);
        rayPre = AcceptsForQuery;
        sweepPre = AcceptsForSweep;
    }

    /// <summary>Acceleration of every body that falls under gravity, metres per second squared.</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set { gravity = value; if (world != null) world.Gravity = value.ToJ(); }
    }

    /// <summary>
    /// Spreads each step over worker threads; off by default. Callbacks still run on the main thread. The workers
    /// stay awake through a frame's steps and rest for the rest of the frame and through frames without a step.
    /// </summary>
    public bool MultiThreaded { get; set; }

    /// <summary>Lets resting bodies fall asleep so the simulation skips them (the default).</summary>
    public bool AllowSleep
    {
        get => allowSleep;
        set { allowSleep = value; if (world != null) world.AllowDeactivation = value; }
    }

    /// <summary>Number of physics bodies in the world (each static collider has its own); those kept for switched-off objects are not counted.</summary>
    public int BodyCount => world == null ? 0 : world.RigidBodies.Count - 1 - parked;

    /// <summary>Managed bytes the physics library allocated inside its steps and its workers' waking and resting (its pools grow now and then), for allocation checks.</summary>
    internal long LibraryAllocatedBytes { get; private set; }

    /// <summary>The physics library's world, made when the first collider or body needs it.</summary>
    internal World Jitter
    {
        get
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (world != null) return world;
            // The library's world keeps one fixed body of its own (for joints to the world), not counted above.
            world = new World
            {
                Gravity = gravity.ToJ(),
                AllowDeactivation = allowSleep,
                BroadPhaseFilter = new PairFilter(this),
            };
            return world;
        }
    }

    /// <summary>
    /// Before a frame's physics steps. With many threads, the library's workers are woken now, while the
    /// step handlers and the sync run, and kept awake between the frame's steps: a worker woken from its rest
    /// inside the step costs that step more than the work it takes on.
    /// </summary>
    internal void BeginSteps()
    {
        if (!MultiThreaded || world == null || disposed) return;
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.ThreadModel = World.ThreadModelType.Persistent;
        LibraryWorkers.Instance.ResumeWorkers();
        LibraryAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        workersHeld = true;
    }

    /// <summary>After a frame's physics steps: the workers go back to rest for the rest of the frame, and for frames without a step (a paused game, a menu).</summary>
    internal void EndSteps()
    {
        if (!workersHeld) return;
        workersHeld = false;
        // A step outside a frame's steps lets the library rest its workers by itself.
        long before = GC.GetAllocatedBytesForCurrentThread();
        if (world != null) world.ThreadModel = World.ThreadModelType.Regular;
        LibraryWorkers.Instance.PauseWorkers();
        LibraryAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>One physics step: bodies follow code-moved transforms, the simulation runs, transforms follow the bodies, then wheels, volumes and contacts report.</summary>
    internal void Step(float dt)
    {
        if (world == null || disposed) return;
        Sync();
        FollowTransforms(dt);
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(dt, MultiThreaded);
        LibraryAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        contacts.EndStep();
        ApplyToTransforms();
        UpdateWheels();
        volumes.Run();
        contacts.Deliver();
        volumes.Deliver();
    }

    /// <summary>Frees the physics library's world; the runtime calls this when it ends.</summary>
    public void Dispose()
    {
        if (disposed) return;
        EndSteps();
        disposed = true;
        world?.Dispose();
        world = null;
    }
}
