using System.Numerics;
using Quorvale.Game.Hero;
using Quorvale.Game.Names;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;
using Models = Quorvale.Game.Art.HeroModels;

namespace Quorvale.Game.Scenes;

/// <summary>
/// Lets the heroes of a scene with a sea dive and ride fish: the dive, rise, sink, ride and get-off
/// controls with their keys, the underwater light and bubbles, the surfacing volume, the riders on
/// the rideable fish and the fish parks' listeners.
/// </summary>
public static class SeaRig
{
    /// <summary>Names of the rig's parts.</summary>
    public const string CanvasName = "SeaControls", DiveName = "Dive", UnderName = "UnderwaterControls", RiseName = "Rise", SinkName = "Sink",
        RideName = "Ride", GetOffName = "GetOff", LightName = "UnderwaterLight", BubblesName = "Bubbles", SurfaceName = "SurfaceVolume", ArrowName = "FishArrow";

    /// <summary>The underwater haze: blue-green, thick enough to hide the seabed a hundred and fifty units off.</summary>
    public static readonly Rgba Haze = new(0.10f, 0.42f, 0.48f, 1f);
    /// <summary>The rise and sink pads' size.</summary>
    static readonly Vector2 PadSize = new(140f, 140f);

    /// <summary>How thick the underwater haze is.</summary>
    public const float HazeDensity = 0.011f;
    /// <summary>Where the surfacing volume lies: a rising diver's head reaches it just under the land's underside.</summary>
    public const float SurfaceTop = -1.1f, SurfaceBottom = -4f;

    /// <summary>
    /// Adds diving and riding to the heroes <paramref name="placed"/>; <paramref name="inSea"/> says where
    /// the sea is deep enough to dive, <paramref name="fish"/> are the rideable fish (each with its ride
    /// zone and saddle) and <paramref name="parks"/> the fish parks' volumes, which tell <paramref name="quest"/>.
    /// </summary>
    public static void Build(HeroRig.Placed placed, SceneObject underWater, Func<Vector3, bool> inSea,
        IReadOnlyList<SceneObject> fish, IReadOnlyList<SceneObject> parks, IVehicleQuest? quest, SceneObject? normalLight, Transform? destination)
    {
        var manager = placed.Manager;
        var under = manager.Get<UnderwaterSetting>() ?? manager.Add<UnderwaterSetting>();
        under.inSea = inSea;
        under.newCol = Haze;
        under.Density = HazeDensity;
        under.UnderWaterObjects = underWater;
        under.normalLight = normalLight;
        var keys = Runtime.Current.Actions;

        var canvas = UiKit.Canvas(CanvasName, 11);
        // Where the fly control is on land: at sea the hero either dives or takes off.
        var dive = UiKit.Button(DiveName, canvas, $"Dive  ({keys.KeyName(GameActions.Dive)})", new Vector2(140f, -420f), new Vector2(220f, 76f), under.EnableUnderWater, Palette.Primary, 30f, new Vector2(0f, 1f));
        Pulse(dive.Object);
        under.underwaterBtn = dive.Object.Get<Image>();
        under.underwaterControls = Controls(canvas, keys);
        under.landControls = manager.Get<dogsactive>()?.joysticks?.Parent;

        var rider = manager.Add<FishRider>();
        rider.rideBtn = UiKit.Button(RideName, canvas, $"Ride  ({keys.KeyName(GameActions.Ride)})", new Vector2(0f, 190f), new Vector2(260f, 84f), rider.OnRideFish, Palette.Go, 32f, new Vector2(0.5f, 0f)).Object;
        rider.swimBtn = UiKit.Button(GetOffName, canvas, $"Get off  ({keys.KeyName(GameActions.Ride)})", new Vector2(0f, 190f), new Vector2(260f, 84f), rider.OnLeaveFish, Palette.Primary, 30f, new Vector2(0.5f, 0f)).Object;
        rider.freeMask = ~(1 << HeroRig.HeroLayer);

        var light = new SceneObject(LightName, underWater.Parent);
        light.Transform.EulerAngles = new Vector3(70f, 20f, 0f);
        var lamp = light.Add<Light>();
        lamp.Color = new Vector4(0.55f, 0.95f, 0.9f, 1f);
        lamp.Intensity = 0.75f;
        light.Activate(false);
        under.underwaterLight = light;
        under.bubbles = Bubbles();

        var surface = new SceneObject(SurfaceName, underWater);
        surface.Tag = Tags.Surface;
        surface.Transform.Position = new Vector3(0f, (SurfaceTop + SurfaceBottom) * 0.5f, 0f);
        var box = surface.Add<BoxCollider>();
        box.Size = new Vector3(3000f, SurfaceTop - SurfaceBottom, 3000f);
        box.IsTrigger = true;
        TriggerMark.Set(surface, TriggerKind.Surface);
        surface.Activate(false);
        under.surfaceVolume = surface;

        int character = Math.Clamp(Frontend.gameplay.count, 0, Models.Count - 1);
        foreach (var f in fish) Saddle(f, character, destination);
        foreach (var p in parks) (p.Get<FishParkListener>() ?? p.Add<FishParkListener>()).questM = quest;
    }

    // A slow beat of the dive control, switched on by the quest that starts with a dive.
    static void Pulse(SceneObject button)
    {
        var beat = button.Add<WidgetAnimation>();
        beat.Register("Pulse", 0.9f, (w, t) => w.Scale = new Vector2(1f + 0.12f * MathF.Sin(MathF.PI * t)));
        beat.Finished += (a, _) => { if (a.Enabled) a.Play("Pulse"); };
        beat.Play("Pulse");
        beat.Enabled = false;
    }

    // The rise and sink pads on the right, where the fight buttons are on land, and the keys line under them.
    static SceneObject Controls(SceneObject canvas, ActionMap keys)
    {
        var group = new SceneObject(UnderName, canvas);
        group.Add<Widget>().Stretch();
        group.Need<Widget>().BlocksPointer = false;
        UiKit.TouchPad(RiseName, GameActions.RiseButton, group, "Rise", new Vector2(-150f, 295f), PadSize, Palette.Primary, new Vector2(1f, 0f), PadSize.X * 0.5f, 32f);
        UiKit.TouchPad(SinkName, GameActions.SinkButton, group, "Sink", new Vector2(-150f, 140f), PadSize, Palette.Panel, new Vector2(1f, 0f), PadSize.X * 0.5f, 32f);
        UiKit.Text("SwimHints", group,
            $"{GameActions.WalkKeys(keys, " ")} swim   {keys.KeyName(GameActions.Rise)} rise   {keys.KeyName(GameActions.Sink)} sink   {keys.KeyName(GameActions.Ride)} ride a fish   swim up to surface",
            new Vector2(0f, 34f), new Vector2(1100f, 30f), 20f, Palette.Paper, TextAlignment.Center, new Vector2(0.5f, 0f));
        group.Activate(false);
        return group;
    }

    // Bubbles rising round the diver; the setting keeps them at the hero while it is under.
    static SceneObject Bubbles()
    {
        var o = new SceneObject(BubblesName);
        var puff = o.Add<ParticleEmitter>();
        puff.Rate = 14f;
        puff.SpeedMin = 1f;
        puff.SpeedMax = 2.2f;
        puff.Spread = 25f;
        puff.LifetimeMin = 1.2f;
        puff.LifetimeMax = 2.2f;
        puff.SizeFrom = 0.12f;
        puff.SizeTo = 0.22f;
        puff.ColorFrom = new Vector4(0.9f, 1f, 1f, 0.8f);
        puff.ColorTo = new Vector4(0.8f, 0.95f, 1f, 0f);
        o.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        o.Activate(false);
        return o;
    }

    // The ride zone's listener, the rider's model on the saddle and the arrow over it.
    static void Saddle(SceneObject fish, int character, Transform? destination)
    {
        HeroRig.SetLayer(fish, HeroRig.HeroLayer);
        var zone = fish.Child(SeaNames.RideZone);
        if (zone == null) return;
        var listener = zone.Get<FishRidingListener>() ?? zone.Add<FishRidingListener>();
        listener.fish = fish;
        var seat = fish.Child(SeaNames.Saddle) ?? fish;
        var model = Models.Build(character, seat);
        model.Name = "Rider";
        model.Transform.LocalScale = new Vector3(0.8f);
        model.Activate(false);
        listener.model = model;
        var arrow = new SceneObject(ArrowName, seat);
        arrow.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        var r = arrow.Add<Renderer>();
        r.Mesh = FlightRig.ArrowMesh("FishArrow");
        r.CastsShadow = false;
        var pointer = arrow.Add<Questing.arrow>();
        if (destination != null) pointer.target = destination;
        arrow.Activate(false);
        listener.arrow = arrow;
    }
}
