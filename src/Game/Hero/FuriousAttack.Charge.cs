using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

public sealed partial class FuriousAttack
{
    protected override void OnBegin()
    {
        questM ??= Runtime.Objects.FindComponent<IHeroQuests>();
        mover = Get<CharacterMover>();
    }

    /// <summary>Marks every enemy and lets a click choose one.</summary>
    public void showTargets()
    {
        // Not over a paused or held game, nor once the quest is won: the charge's slow motion would end the hold.
        if (Charging || Runtime.Clock.Scale < 1f || (questM != null && questM.success)) return;
        Enemies.Clear();
        Runtime.Objects.FindAllTagged(Tags.Enemy, Enemies);
        Runtime.Input.PointerLocked = false;
        for (int i = 0; i < Enemies.Count; i++) Enemies[i].Child(MarkerName)?.Activate(true);
        enableAttack = true;
    }

    /// <summary>Hides every marker.</summary>
    public void disableTargets()
    {
        enableAttack = true;
        for (int i = 0; i < Enemies.Count; i++)
        {
            var e = Enemies[i];
            if (e != null && e.Exists) e.Child(MarkerName)?.Activate(false);
        }
    }

    protected override void OnFrame()
    {
        if (startFollow) FirstFrame();
        if (enableAttack && !Charging && Runtime.Input.ButtonPressed(0)) Choose(Runtime.Input.Pointer);
        if (rotate) Charge();
        if (bites >= 0 && Runtime.Clock.Time >= biteAt) NextBite();
        if (picture && Runtime.Clock.Time >= pictureUntil)
        {
            biteImage?.Object.Activate(false);
            picture = false;
        }
    }

    void FirstFrame()
    {
        for (int i = 0; i < 3 && i < players.Count; i++)
        {
            if (players[i] is not { IsActivated: true } active) continue;
            player = active;
            if (i < Cams.Count && Cams[i] is { } cam) MainCam = cam;
        }
        var hero = player ??= Object;
        ActionCamera ??= hero.Child("ActionCamera");
        mainModel ??= Get<CharacterStatistics>()?.mainModel;
        clips = mainModel?.Get<ClipPlayer>();
        startFollow = false;
    }

    /// <summary>Chooses the enemy under the screen point <paramref name="pointer"/>, if there is one; true when the charge began.</summary>
    public bool Choose(Vector2 pointer)
    {
        if (startFollow) FirstFrame();
        var cam = MainCam?.Get<Camera>() ?? Camera.Current;
        if (cam == null) return false;
        var (origin, direction) = cam.ScreenRay(pointer);
        Runtime.Physics.RaycastAll(origin, direction, 400f, PhysicsWorld.AllLayers, hits);
        for (int i = 0; i < hits.Count; i++)
        {
            var o = hits[i].Collider.Object;
            // The hero's own body may be in the way of the ray: look past it.
            if (o == Object || o.GetInParents<FuriousAttack>() == this) continue;
            var enemy = Enemy(o);
            if (enemy == null) return false;
            Runtime.Log.Write(enemy.Name);
            StartCharge(enemy);
            return true;
        }
        return false;
    }

    /// <summary>Charges the nearest marked enemy (the keys' and the gamepad's way to choose, without a pointer); false when none is marked.</summary>
    public bool ChargeNearest()
    {
        if (!enableAttack || Charging) return false;
        SceneObject? best = null;
        float bestDistance = float.MaxValue;
        var here = Transform.Position;
        for (int i = 0; i < Enemies.Count; i++)
        {
            var e = Enemies[i];
            if (e == null || !e.Exists || !e.IsLive) continue;
            float d = Vector3.DistanceSquared(here, e.Transform.Position);
            if (d < bestDistance) { bestDistance = d; best = e; }
        }
        if (best == null) return false;
        Runtime.Log.Write(best.Name);
        StartCharge(best);
        return true;
    }

    static SceneObject? Enemy(SceneObject o)
    {
        for (var p = o; p != null; p = p.Parent) if (p.Tag == Tags.Enemy) return p;
        return null;
    }

    /// <summary>Charges <paramref name="prey"/> at once, as a click on it would.</summary>
    public void StartCharge(SceneObject prey)
    {
        if (startFollow) FirstFrame();
        if (prey == null || !prey.IsLive || Charging) return;
        PreyObject = prey;
        preyStats = prey.Get<CharacterStatistics>();
        rotate = true;
        // The stick and the attack buttons wait while the charge runs; every way out frees them.
        var own = Get<CharacterStatistics>();
        if (own != null)
        {
            own.freeze = true;
            // Nothing lands on the hero while it charges: the charge is a finishing move, not a duel.
            dodgedBefore = own.dodge;
            own.dodge = true;
        }
        // A fresh charge always ends in the bite, even when the prey already stands within reach.
        run = true;
        chargeStarted = Runtime.Clock.Time;
        if (ActionCamera != null) orbitOffset = ActionCamera.Transform.Position - Focus;
        ActionCamera?.Activate(true);
        MainCam?.Activate(false);
        if (questM != null) questM.hideGUI();
        disableTargets();
        AttackCompilation();
        enableAttack = false;
    }

    /// <summary>Slow motion, the run clip over everything and the action camera on.</summary>
    public void AttackCompilation()
    {
        Runtime.Clock.Scale = SlowMotion;
        if (clips != null && clips.HasClip(running))
        {
            clips.SetLayer(running, 20);
            clips.Play(running);
        }
        ActionCamera?.Activate(true);
    }

    void Charge()
    {
        if (!PreyPresent())
        {
            // The prey died or left before the bite: the attack ends here.
            Finish(false);
            return;
        }
        if (Runtime.Clock.Time - chargeStarted > chargeLimit)
        {
            Runtime.Log.Write("The charge could not reach " + PreyObject.Name);
            Finish(false);
            return;
        }
        if (ActionCamera != null) PlaceActionCamera(ActionCamera.Transform);
        if (bites < 0) MoveTowardsTarget(PreyObject);
    }

    /// <summary>
    /// The action camera circles the hero; where something solid (the prey itself, a tree, a rock)
    /// stands between the hero and the circle, it comes in front of it instead of looking from inside.
    /// </summary>
    void PlaceActionCamera(Transform cam)
    {
        var focus = Focus;
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 70f * Runtime.Clock.Delta * Angles.DegToRad);
        orbitOffset = Vector3.Transform(orbitOffset, q);
        var eye = focus + new Vector3(0f, ActionLookHeight, 0f);
        var wanted = focus + orbitOffset;
        cam.Position = wanted;
        var toCamera = wanted - eye;
        float reach = toCamera.Length();
        if (reach > 1e-3f)
        {
            var direction = toCamera / reach;
            float free = FreeDistance(eye, direction, reach);
            if (free < ActionComfort)
            {
                // Hemmed in (a fence, a wall, a bear right beside the hero): look down from above it instead.
                var flat = new Vector3(direction.X, 0f, direction.Z);
                var high = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(Vector3.Normalize(flat) * 0.6f + Vector3.UnitY * 0.8f) : Vector3.UnitY;
                float freeHigh = FreeDistance(eye, high, reach);
                if (freeHigh > free) { direction = high; free = freeHigh; }
            }
            cam.Position = eye + direction * MathF.Max(ActionNearest, free);
        }
        cam.Face(eye);
    }

    /// <summary>What the action camera circles and looks at: the hero's model, or the hero itself without one.</summary>
    Vector3 Focus => (mainModel != null ? mainModel.Transform : Transform).Position;

    /// <summary>How far the camera may stand from <paramref name="eye"/> along <paramref name="direction"/>, up to <paramref name="reach"/>, clear of everything but the hero.</summary>
    float FreeDistance(Vector3 eye, Vector3 direction, float reach)
    {
        int n = Runtime.Physics.RaycastAll(eye, direction, reach, PhysicsWorld.AllLayers, hits);
        for (int i = 0; i < n; i++)
        {
            var o = hits[i].Collider.Object;
            if (o == Object || o.GetInParents<FuriousAttack>() == this) continue;
            return hits[i].Distance - ActionClearance;
        }
        return reach;
    }

    [MemberNotNullWhen(true, nameof(PreyObject))]
    bool PreyPresent() => PreyObject != null && PreyObject.Exists && PreyObject.IsLive && (preyStats == null || !preyStats.dead);

    /// <summary>Runs at the prey; within reach, starts the bites.</summary>
    public void MoveTowardsTarget(SceneObject target)
    {
        var d = target.Transform.Position - Transform.Position;
        d.Y = 0f;
        float distance = d.Length();
        if (distance > biteDistance)
        {
            run = true;
            Transform.Face(new Vector3(target.Transform.Position.X, Transform.Position.Y, target.Transform.Position.Z));
            var step = d / distance * chargeSpeed * Runtime.Clock.Delta;
            if (mover != null && mover.IsLive) mover.Move(step);
            else Transform.Position += step;
            return;
        }
        if (!run) return;
        var cam = ActionCamera?.Get<Camera>();
        if (cam != null) cam.FieldOfView = 22f;
        StopRun();
        AttackCombo();
        run = false;
    }

    /// <summary>Two bites, 0.2 s apart; 0.4 s after the second come normal time and the prey's death.</summary>
    public void AttackCombo()
    {
        clips?.Play(attack);
        bites = 0;
        biteAt = Runtime.Clock.Time + 0.2;
    }

    void NextBite()
    {
        if (bites == 0)
        {
            clips?.Play(attack);
            bites = 1;
            biteAt = Runtime.Clock.Time + 0.4;
            return;
        }
        var prey = PreyPresent() ? PreyObject : null;
        bool bitten = prey != null;
        bites = -1;
        cancelCompilation();
        prey?.Get<CharacterStatistics>()?.Death();
        if (questM != null) questM.showGUI();
        BiteImageStay();
        PreyObject = null;
        Finished?.Invoke(this, bitten);
    }

    /// <summary>Back to normal time and the main camera.</summary>
    public void cancelCompilation()
    {
        rotate = false;
        bites = -1;
        ActionCamera?.Activate(false);
        StopRun();
        var cam = ActionCamera?.Get<Camera>();
        if (cam != null) cam.FieldOfView = 31f;
        Runtime.Clock.Scale = 1f;
        var own = Get<CharacterStatistics>();
        if (own != null)
        {
            own.freeze = false;
            own.dodge = dodgedBefore;
            dodgedBefore = false;
        }
    }

    /// <summary>The bite picture shows for a second over the main camera's view.</summary>
    public void BiteImageStay()
    {
        ActionCamera?.Activate(false);
        MainCam?.Activate(true);
        biteImage?.Object.Activate(true);
        picture = true;
        pictureUntil = Runtime.Clock.Time + 1.0;
    }

    void StopRun()
    {
        if (clips == null || !clips.HasClip(running)) return;
        clips.Stop(running);
        clips.SetLayer(running, 0);
    }

    void Finish(bool bitten)
    {
        bool was = Charging;
        cancelCompilation();
        MainCam?.Activate(true);
        if (questM != null && questM.IsLive) questM.showGUI();
        PreyObject = null;
        preyStats = null;
        if (was) Finished?.Invoke(this, bitten);
    }

    protected override void OnDisable()
    {
        // The hero hidden (its death, a switch of form) in the middle of a charge: time must not stay slow.
        if (Charging) Finish(false);
        if (picture)
        {
            biteImage?.Object.Activate(false);
            picture = false;
        }
    }
}
