using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>
/// Riding a big fish under water: near one the ride control shows; riding hides the hero and hands
/// the stick, the keys and the walking camera to the fish; getting off (the control, or a fish park)
/// puts the hero back beside the fish on free water.
/// </summary>
public sealed class FishRider : Component
{
    /// <summary>The ride button.</summary>
    public SceneObject? rideBtn;
    /// <summary>The dismount button.</summary>
    public SceneObject? swimBtn;
    /// <summary>The dive button, taken at start from the underwater setting.</summary>
    public SceneObject? underwaterBtn;
    /// <summary>The fly button, taken at start from the form switch.</summary>
    public SceneObject? flyBtn;
    /// <summary>The fish being offered or ridden.</summary>
    public SceneObject? vehicle;
    /// <summary>The model switcher of the same object.</summary>
    public dogsactive? dogsActive;
    /// <summary>The ride zone's listener of the fish offered or ridden.</summary>
    public FishRidingListener? fishListener;
    /// <summary>The walking hero, taken at start.</summary>
    public SceneObject? player;
    /// <summary>Layers a dismount spot must be clear of (the hero's own and the fish's are left out by the scene).</summary>
    public int freeMask = -1;

    /// <summary>How the walking camera follows a ridden fish: units behind, units above, degrees down.</summary>
    public const float RideDistance = 23.45f, RideHeight = -1.3f, RideAngle = 25f;
    /// <summary>How fast the stick moves a ridden fish, units per second.</summary>
    public const float RideSpeed = 17f;
    /// <summary>Units between the rings of spots a dismount tries round the fish.</summary>
    public const float DismountRing = 1.5f;
    /// <summary>Rings a dismount tries before it gives up and stays at the fish.</summary>
    public const int DismountRings = 8;

    /// <summary>True while the hero rides.</summary>
    public bool riding { get; private set; }

    UnderwaterSetting? water;
    Tranformation? forms;
    float walkDistance = 5f, walkHeight = 1f, walkAngle = 20f, walkSpeed = 8f;
    long switchedAt = -1;
    readonly List<Collider> overlaps = new(8);

    protected override void OnBegin()
    {
        water = Get<UnderwaterSetting>();
        forms = Get<Tranformation>();
        dogsActive ??= Get<dogsactive>();
        underwaterBtn = water?.underwaterBtn?.Object ?? underwaterBtn;
        flyBtn = forms?.Fly ?? flyBtn;
        player = dogsActive?.germanshepherds ?? player;
        rideBtn?.Activate(false);
        swimBtn?.Activate(false);
    }

    protected override void OnFrame()
    {
        bool held = Runtime.Clock.Scale < Tranformation.HeldBelow;
        if (riding)
        {
            // The fish may have gone (the scene changing its world): the rider is set down where it was.
            if (vehicle == null || !vehicle.IsLive) { OnLeaveFish(); return; }
            RideAlong();
            if (!held && Runtime.Actions.Pressed(GameActions.Ride) && !SwitchedThisFrame()) OnLeaveFish();
            return;
        }
        if (vehicle == null) return;
        // A fish that swam off while offered, or an offer the hero can no longer take, is withdrawn.
        if (!vehicle.IsLive || player is not { IsLive: true } || water is { Under: false }) { LeaveFishTrigger(); return; }
        if (!held && Runtime.Actions.Pressed(GameActions.Ride) && !SwitchedThisFrame()) OnRideFish();
    }

    protected override void OnRemove()
    {
        riding = false;
        if (forms != null) forms.riding = false;
    }

    bool SwitchedThisFrame()
    {
        long frame = Runtime.Clock.FrameCount;
        if (frame == switchedAt) return true;
        switchedAt = frame;
        return false;
    }

    /// <summary>The hero swam into a fish's ride zone: the ride is offered.</summary>
    public void EnterFishTrigger(SceneObject zone)
    {
        if (riding) return;
        // Only under water: nobody rides a fish from the beach.
        if (water is { Under: false }) return;
        var listener = zone.Get<FishRidingListener>();
        if (listener?.fish == null) return;
        fishListener = listener;
        vehicle = listener.fish;
        rideBtn?.Activate(true);
        flyBtn?.Activate(false);
        underwaterBtn?.Activate(false);
    }

    /// <summary>The hero swam out of the ride zone: the offer is withdrawn.</summary>
    public void LeaveFishTrigger()
    {
        if (riding) return;
        vehicle = null;
        rideBtn?.Activate(false);
        flyBtn?.Activate(forms is not { inWater: true });
        underwaterBtn?.Activate(water is { AtSea: true });
    }

    /// <summary>Mount: the hero goes, the fish takes the stick, the keys and the walking camera.</summary>
    public void OnRideFish()
    {
        if (riding || vehicle == null || !vehicle.IsLive || player is not { IsLive: true } hero) return;
        if (Runtime.Clock.Scale < Tranformation.HeldBelow) return;
        riding = true;
        switchedAt = Runtime.Clock.FrameCount;
        rideBtn?.Activate(false);
        swimBtn?.Activate(true);
        hero.Activate(false);
        if (dogsActive?.cams?.Get<VehicleCamera>() is { } follow)
        {
            walkDistance = follow.distance;
            walkHeight = follow.height;
            walkAngle = follow.Angle;
            follow.target = vehicle.Transform;
            follow.Enabled = false;
            follow.Enabled = true;
        }
        if (dogsActive?.joysticks?.Get<MoveJoystick>() is { } stick)
        {
            walkSpeed = stick.VerticalSpeed;
            Aim(stick, vehicle);
            stick.VerticalSpeed = RideSpeed;
        }
        water?.ShowLandButtons(false);
        if (forms != null)
        {
            forms.riding = true;
            forms.ShowWalkingButtons(false);
        }
        if (water != null) water.player = vehicle;
        fishListener?.OnPlayerSit();
        RideCameraSetting();
    }

    /// <summary>Dismount: the hero comes back beside the fish, on free water, with its stick and its camera.</summary>
    public void OnLeaveFish()
    {
        if (!riding) return;
        riding = false;
        switchedAt = Runtime.Clock.FrameCount;
        swimBtn?.Activate(false);
        var fish = vehicle;
        var hero = player;
        if (hero != null && !hero.IsDestroyed)
        {
            var at = fish != null && !fish.IsDestroyed ? fish.Transform.Position : hero.Transform.Position;
            hero.Transform.Position = FreeWater(hero, at + new Vector3(0.5f, 0f, 0.5f), fish);
            if (fish != null && !fish.IsDestroyed) hero.Transform.Rotation = Angles.FromEuler(0f, fish.Transform.EulerAngles.Y, 0f);
            hero.Activate(true);
        }
        if (dogsActive?.cams?.Get<VehicleCamera>() is { } follow && hero != null)
        {
            follow.target = hero.Transform;
            follow.Enabled = false;
            follow.Enabled = true;
        }
        if (dogsActive?.joysticks?.Get<MoveJoystick>() is { } stick && hero != null)
        {
            Aim(stick, hero);
            stick.VerticalSpeed = walkSpeed;
        }
        bool under = water is { Under: true };
        water?.ShowLandButtons(!under);
        if (forms != null)
        {
            forms.riding = false;
            forms.ShowWalkingButtons(!under);
        }
        if (water != null) water.player = hero;
        fishListener?.OnPlayerLeave();
        DefaultCameraSetting();
        vehicle = null;
        rideBtn?.Activate(false);
    }

    /// <summary>The walking camera follows a ridden fish from further back.</summary>
    public void RideCameraSetting() => SetCamera(RideDistance, RideHeight, RideAngle);

    /// <summary>The walking camera's own follow comes back.</summary>
    public void DefaultCameraSetting() => SetCamera(walkDistance, walkHeight, walkAngle);

    void SetCamera(float distance, float height, float angle)
    {
        if (dogsActive?.cams?.Get<VehicleCamera>() is not { } follow) return;
        follow.distance = distance;
        follow.height = height;
        follow.Angle = angle;
    }

    static void Aim(MoveJoystick stick, SceneObject target)
    {
        stick.HorizontalTargets.Clear();
        stick.VerticalTargets.Clear();
        stick.HorizontalTargets.Add(target);
        stick.VerticalTargets.Add(target);
    }

    // The hidden hero swims along inside the fish, so the map and whoever looks for the hero find it where the player is.
    void RideAlong()
    {
        if (player == null || player.IsDestroyed || vehicle == null) return;
        player.Transform.Position = vehicle.Transform.Position;
    }

    /// <summary>
    /// The first spot at or round <paramref name="from"/> where <paramref name="hero"/>'s capsule touches
    /// nothing but the fish and open water; <paramref name="from"/> itself when there is none.
    /// </summary>
    public Vector3 FreeWater(SceneObject hero, Vector3 from, SceneObject? fish)
    {
        var mover = hero.Get<CharacterMover>();
        float radius = mover?.Radius ?? 0.5f, height = mover != null ? MathF.Max(mover.Height, 2f * radius) : 2f;
        float foot = mover != null ? mover.Centre.Y - height * 0.5f : 0f;
        for (int ring = 0; ring <= DismountRings; ring++)
        {
            float r = ring * DismountRing;
            int count = ring == 0 ? 1 : 6 * ring;
            for (int k = 0; k < count; k++)
            {
                float a = k * MathF.Tau / count;
                // Round the spot, and a little above and below it, as a swimmer would push off.
                for (int level = 0; level < 3; level++)
                {
                    float dy = level == 0 ? 0f : level == 1 ? r * 0.5f : -r * 0.5f;
                    var spot = new Vector3(from.X + MathF.Cos(a) * r, from.Y + dy, from.Z + MathF.Sin(a) * r);
                    if (Clear(spot, foot, radius, height, fish)) return spot;
                    if (ring == 0) break;
                }
            }
        }
        return from;
    }

    bool Clear(Vector3 spot, float foot, float radius, float height, SceneObject? fish)
    {
        var physics = Runtime.Physics;
        float bottom = spot.Y + foot;
        for (float y = bottom + radius; y <= bottom + height - radius + 1e-3f; y += radius * 0.5f)
            if (Touches(physics.OverlapSphere(new Vector3(spot.X, y, spot.Z), radius, freeMask, overlaps), fish)) return false;
        return !Touches(physics.OverlapSphere(new Vector3(spot.X, bottom + height - radius, spot.Z), radius, freeMask, overlaps), fish);
    }

    static bool Within(SceneObject? o, SceneObject fish)
    {
        for (var t = o?.Transform; t != null; t = t.Parent)
            if (t.Object == fish) return true;
        return false;
    }

    // Anything in the way but the fish's own body and volumes.
    bool Touches(int count, SceneObject? fish)
    {
        for (int i = 0; i < count && i < overlaps.Count; i++)
        {
            var c = overlaps[i];
            if (fish != null && Within(c.Object, fish)) continue;
            return true;
        }
        return false;
    }
}
