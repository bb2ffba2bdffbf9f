using System.Numerics;
using Quorvale.Game.Art;
using Quorvale.Game.Hero;
using Quorvale.Game.Interface;
using Quorvale.Game.Names;
using Quorvale.Game.Questing;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// Lets the heroes of a scene fly: a winged flying body per hero under the game manager (its flight,
/// its controls, its weapons, its arrow and its orbit camera), the flight cameras, the take-off and
/// land controls with their keys, and the flight controls canvas <see cref="CanvasName"/>.
/// </summary>
public static class FlightRig
{
    /// <summary>Names of the rig's parts.</summary>
    public const string CanvasName = "flyingCtrlCanvas", FlyCanvasName = "FlyControls", CamName = "FlyingCam";

    /// <summary>How the flight camera follows: metres behind, metres above.</summary>
    public const float CamDistance = 16f, CamHeight = 7f;

    /// <summary>The airspace over the island: its radius, the margin past it and the ceiling, metres.</summary>
    public const float Airspace = 520f, Margin = 60f, Ceiling = 260f;

    /// <summary>How far the flight cameras see, metres: the whole island from its middle.</summary>
    public const float FarClip = 1600f;

    /// <summary>Mass of a flying body, kilograms.</summary>
    public const float Mass = 400f;

    /// <summary>Adds flight to the heroes <paramref name="placed"/> whose walking camera is <paramref name="walkCam"/>.</summary>
    public static void Build(HeroRig.Placed placed, SceneObject walkCam, Tranformation forms)
    {
        var manager = placed.Manager;
        var lens = walkCam.Get<Camera>();
        for (int c = 0; c < placed.Players.Count; c++)
        {
            var flyer = Flyer(c, manager);
            var view = flyer.Get<FlightCameraSwitcher>()!;
            view.Cameras.Add(Cam(CamName + c, flyer, CamDistance, CamHeight, lens));
            view.Cameras.Add(Cam(FlightNames.NearCam + c, flyer, CamDistance * 0.55f, CamHeight * 0.5f, lens));
            forms.flyingRobo.Add(flyer);
            forms.Cameras.Add(view.Cameras[0]);
            for (int i = 0; i < view.Cameras.Count; i++) view.Cameras[i].Activate(false);
            flyer.Activate(false);
            Effect(placed.Players[c]);
        }
        forms.landMask = ~(1 << HeroRig.HeroLayer);
        var keys = Runtime.Current.Actions;
        var fly = UiKit.Canvas(FlyCanvasName, 11);
        // Under the targets panel on the left, clear of the map and of the fight buttons on the right.
        forms.Fly = TouchControls.Mark(UiKit.Button("Fly", fly, $"Fly  ({keys.KeyName(GameActions.TakeOff)})", new Vector2(140f, -330f), new Vector2(220f, 76f), forms.flySetting, Palette.Primary, 30f, new Vector2(0f, 1f))).Object;
        forms.flyingCtrlCanvas = Controls(forms, keys);
    }

    /// <summary>Half the side of a take-off pad's volume, metres.</summary>
    public const float PadReach = 2.5f;

    /// <summary>
    /// A take-off pad at <paramref name="at"/> (on the ground): a painted disc with a volume marked
    /// <see cref="TriggerKind.Fly"/> ("WalkToFly") over it; the hero walking onto it takes off.
    /// </summary>
    public static SceneObject Pad(Vector3 at, SceneObject? parent = null)
    {
        var pad = new SceneObject(FlightNames.WalkToFly, parent);
        pad.Transform.Position = at;
        var b = new MeshBuilder();
        b.Add(Mesh.Cylinder(PadReach, 0.06f, 20, Rgba8.White), new Vector3(0f, 0.03f, 0f), Rgba8.Hex(0xf4f1e6));
        b.Add(Mesh.Cylinder(PadReach * 0.75f, 0.08f, 20, Rgba8.White), new Vector3(0f, 0.04f, 0f), Rgba8.Hex(0x2f7fd8));
        // A wing's outline on the disc, so the pad reads as the place to fly from.
        b.Add(Mesh.Box(Vector3.One, Rgba8.White), new Vector3(0f, 0.09f, 0f), Quaternion.Identity, new Vector3(PadReach * 1.2f, 0.02f, 0.4f), Rgba8.Hex(0xffd23f));
        b.Add(Mesh.Box(Vector3.One, Rgba8.White), new Vector3(0f, 0.09f, -0.4f), Quaternion.Identity, new Vector3(0.35f, 0.02f, 1.4f), Rgba8.Hex(0xffd23f));
        var look = pad.Add<Renderer>();
        look.Mesh = b.Build("FlyPad");
        look.Static = true;
        look.CastsShadow = false;
        var box = pad.Add<BoxCollider>();
        box.Size = new Vector3(2f * PadReach, 2f, 2f * PadReach);
        box.Centre = new Vector3(0f, 1f, 0f);
        box.IsTrigger = true;
        TriggerMark.Set(pad, TriggerKind.Fly);
        return pad;
    }

    // A flying body: the hero's winged model on a rigid body flown by the flight, on the hero's layer
    // so the walking camera's line of sight and the landing's rays pass it by.
    static SceneObject Flyer(int character, SceneObject manager)
    {
        var hull = FlyingModels.Hull(character);
        var flight = FlightBody.Build("FlyingBody" + character, Vector3.Zero, hull, Mass, manager);
        var o = flight.Object;
        o.Layer = HeroRig.HeroLayer;
        flight.AirspaceRadius = Airspace;
        flight.AirspaceMargin = Margin;
        flight.Ceiling = Ceiling;
        flight.MinSpeed = 6f;
        flight.MaxSpeed = 48f;
        flight.Throttle = 0.35f;
        o.Add<Manager>().gameManager = manager;
        var model = FlyingModels.Build(character, o);
        model.Name = FlightNames.FlyingModel;
        model.Transform.LocalPosition = new Vector3(0f, -hull.Y * 0.5f, 0f);
        var arms = FlightWeapons.Fit(o, new Vector3(0f, 0f, hull.Z * 0.5f + 0.6f));
        arms.Owner = o;
        o.Add<FlightCameraSwitcher>();
        var controls = o.Add<PlayerControllers>();
        controls.SimpleControl = true;
        controls.weapons = arms;
        RobotShapes.Attach(o);
        Arrow(o, hull);
        Orbit(o);
        HeroRig.SetLayer(o, HeroRig.HeroLayer);
        return o;
    }

    static SceneObject Cam(string name, SceneObject flyer, float distance, float height, Camera? walking)
    {
        var cam = new SceneObject(name) { Tag = Tags.MainCamera };
        var lens = cam.Add<Camera>();
        lens.FarClip = FarClip;
        lens.FieldOfView = walking?.FieldOfView ?? 60f;
        if (walking != null) lens.Layers = walking.Layers;
        var follow = cam.Add<FlightCamera>();
        follow.Target = flyer.Transform;
        follow.Distance = distance;
        follow.Height = height;
        // Looking at the body from above rather than past it at the horizon, so the land shows round it.
        follow.LookAhead = 2f;
        return cam;
    }

    // The arrow to the quest's destination, over the flying body's head; off until a flight with a destination.
    static void Arrow(SceneObject flyer, Vector3 hull)
    {
        var o = new SceneObject(FlightNames.Arrow, flyer);
        o.Transform.LocalPosition = new Vector3(0f, hull.Y + 1.5f, 0f);
        var r = o.Add<Renderer>();
        r.Mesh = ArrowMesh("FlightArrow");
        r.CastsShadow = false;
        o.Add<arrow>();
        o.Activate(false);
    }

    /// <summary>A flat gold arrow pointing along +z, as the flying body and a ridden fish carry to the destination.</summary>
    public static Mesh ArrowMesh(string name)
    {
        var b = new MeshBuilder();
        var gold = Rgba8.Hex(0xffd23f);
        b.Add(Mesh.Box(Vector3.One, Rgba8.White), new Vector3(0f, 0f, -0.6f), Quaternion.Identity, new Vector3(0.6f, 0.3f, 1.6f), gold);
        b.Add(Mesh.Cone(0.75f, 1.4f, 6, Rgba8.White), new Vector3(0f, 0f, 0.7f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), new Vector3(1f, 0.7f, 0.3f), gold);
        return b.Build(name);
    }

    // The orbit shot of a quest won in the air: a pivot on the body turned round by the form switch, its camera looking in.
    static void Orbit(SceneObject flyer)
    {
        var pivot = new SceneObject(FlightNames.CamRot, flyer);
        var eye = new SceneObject("Lens", pivot);
        eye.Transform.LocalPosition = new Vector3(0f, 5f, -16f);
        eye.Transform.LocalRotation = Angles.FromEuler(15f, 0f, 0f);
        var cam = eye.Add<Camera>();
        cam.FarClip = FarClip;
        cam.DrawOrder = 6;
        pivot.Activate(false);
    }

    // The transformation effect on the walking hero's "Particle": a puff of sparks in the hero's light colours.
    static void Effect(SceneObject hero)
    {
        var at = hero.Child(FlightNames.Particle);
        if (at == null || at.Get<ParticleEmitter>() != null) return;
        var puff = at.Add<ParticleEmitter>();
        puff.Rate = 160f;
        puff.SpeedMin = 2f;
        puff.SpeedMax = 6f;
        puff.Spread = 180f;
        puff.LifetimeMin = 0.3f;
        puff.LifetimeMax = 0.6f;
        puff.SizeFrom = 0.5f;
        puff.SizeTo = 0.05f;
        puff.ColorFrom = new Vector4(1f, 0.95f, 0.6f, 1f);
        puff.ColorTo = new Vector4(0.6f, 0.9f, 1f, 0f);
        at.Activate(false);
    }

    // The flight controls: land in the middle, the brake, the weapon and the shot on the right, the view on the left, the keys along the bottom.
    static SceneObject Controls(Tranformation forms, ActionMap keys)
    {
        var canvas = UiKit.Canvas(CanvasName, 12);
        forms.Walk = UiKit.Button("Walk", canvas, $"Land  ({keys.KeyName(GameActions.Land)})", new Vector2(0f, 190f), new Vector2(240f, 80f), forms.walkSetting, Palette.Go, 30f, new Vector2(0.5f, 0f)).Object;
        UiKit.TouchPad("Fire", "Fire5", canvas, "Fire", new Vector2(-130f, 150f), new Vector2(160f, 160f), Palette.Warn, new Vector2(1f, 0f));
        UiKit.TouchPad("Weapon", "Fire3", canvas, "Weapon", new Vector2(-300f, 120f), new Vector2(140f, 100f), Palette.Panel, new Vector2(1f, 0f));
        UiKit.TouchPad("Brake", "Brake", canvas, "Brake", new Vector2(-300f, 250f), new Vector2(140f, 100f), Palette.Primary, new Vector2(1f, 0f));
        UiKit.Button("View", canvas, "View", new Vector2(110f, 120f), new Vector2(140f, 70f), () => forms.ActiveFlyer?.Get<FlightCameraSwitcher>()?.SwitchCamera(), Palette.Panel, 26f, new Vector2(0f, 0f));
        UiKit.Text("FlightHints", canvas,
            $"{GameActions.WalkKeys(keys, " ")} climb, turn, dive   {keys.KeyName(GameActions.Faster)} {keys.KeyName(GameActions.Slower)} faster, slower   {keys.KeyName(GameActions.Brake)} brake   {keys.KeyName(GameActions.Shoot)} {keys.KeyName(GameActions.Weapon)} fire   {keys.KeyName(GameActions.Fire)} weapon   {keys.KeyName(GameActions.Camera)} view",
            new Vector2(0f, 34f), new Vector2(1100f, 30f), 20f, Palette.Paper, TextAlignment.Center, new Vector2(0.5f, 0f));
        canvas.Activate(false);
        return canvas;
    }
}
