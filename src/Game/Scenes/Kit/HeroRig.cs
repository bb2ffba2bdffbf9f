using System.Numerics;
using Quorvale.Platform;
using Models = Quorvale.Game.Art.HeroModels;

namespace Quorvale.Game.Scenes;

/// <summary>
/// Puts the heroes into a scene: the game-manager object, one hero object per playable character
/// with the one for <c>gameplay.count</c> active, the follow camera on the given main camera, the
/// on-screen stick and jump button, the dresser and the surface hold, all wired to the active hero.
/// </summary>
public static class HeroRig
{
    /// <summary>What <see cref="Place"/> made: the game-manager object and the hero objects, index = character.</summary>
    public readonly record struct Placed(SceneObject Manager, List<SceneObject> Players);

    /// <summary>Places the heroes at <paramref name="start"/> facing <paramref name="yaw"/> degrees, the selected one active.</summary>
    public static Placed Place(Vector3 start, float yaw, SceneObject cam, int lineOfSightMask, SceneObject upWater, SceneObject water, IEnumerable<Transform> views = null)
    {
        var manager = new SceneObject("GameManager");
        int character = Math.Clamp(gameplay.count, 0, Models.Count - 1);
        var players = new List<SceneObject>(Models.Count);
        for (int c = 0; c < Models.Count; c++)
        {
            var body = HeroKit.Build(c, start, yaw, manager);
            // Its own layer, so the camera's line of sight and the world's casts do not stop at the hero.
            SetLayer(body, HeroLayer);
            body.Activate(c == character);
            players.Add(body);
        }
        var hero = players[character];

        var follow = cam.Add<VehicleCamera>();
        follow.target = hero.Transform;
        follow.lineOfSightMask = lineOfSightMask;
        if (views != null) follow.cameraSwitchView.AddRange(views);
        hero.Get<CharacterAttack>().Maincam = cam;
        cam.Transform.Place(hero.Transform.Position + Vector3.Transform(new Vector3(0f, 2.7f, -4.7f), Angles.FromEuler(0f, yaw, 0f)), Angles.FromEuler(20f, yaw, 0f));

        var joystick = Controls(hero);

        var dress = manager.Add<dogsactive>();
        var model = hero.Child("Model");
        dress.germanshepherds = hero;
        dress.models = Models.Items(model, Art.HeroItem.Cloths);
        dress.HeadObjects = Models.Items(model, Art.HeroItem.Head);
        dress.Weapons = Models.Items(model, Art.HeroItem.Weapon);
        dress.joysticks = joystick;
        dress.cams = cam;

        var under = manager.Add<UnderwaterSetting>();
        under.water = water;
        under.UpWaterObjects = upWater;
        var placed = new Placed(manager, players);
        CombatKit.Arm(placed, cam, joystick, joystick.Parent);
        return placed;
    }

    /// <summary>The layer the hero's body and model are on.</summary>
    public const int HeroLayer = 8;

    static void SetLayer(SceneObject o, int layer)
    {
        o.Layer = layer;
        for (int i = 0; i < o.ChildCount; i++) SetLayer(o.Child(i), layer);
    }

    static SceneObject Controls(SceneObject hero)
    {
        var canvas = UiKit.Canvas("HeroControls", 10);
        var stick = UiKit.Panel(TouchInput.MovementJoystick, canvas, new Vector2(170f, 170f), new Vector2(220f, 220f),
            new Rgba(1f, 1f, 1f, 0.25f), 110f, Vector2.Zero);
        var knob = UiKit.Panel("Knob", stick, Vector2.Zero, new Vector2(90f, 90f), new Rgba(1f, 1f, 1f, 0.6f), 45f);
        var joystick = stick.Add<MoveJoystick>();
        joystick.Knob = knob.Get<Widget>();
        joystick.Radius = 80f;
        HeroKit.Drive(joystick, hero);

        var jump = UiKit.Panel("Jump", canvas, new Vector2(-150f, 150f), new Vector2(150f, 150f),
            new Rgba(1f, 0.85f, 0.3f, 0.7f), 75f, new Vector2(1f, 0f));
        jump.Add<TouchButton>().ButtonName = "Jump";
        UiKit.Text("Caption", jump, "Jump", Vector2.Zero, new Vector2(150f, 60f), 34f);
        return stick;
    }
}
