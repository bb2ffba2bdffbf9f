using System.Numerics;
using Quorvale.Game.Frontend;
using Quorvale.Game.Hero;
using Quorvale.Game.Names;
using Quorvale.Platform;
using Models = Quorvale.Game.Art.HeroModels;

namespace Quorvale.Game.Scenes;

/// <summary>
/// Puts the heroes into a scene: the game-manager object, one hero object per playable character
/// (all switched off; <see cref="ModelSetting"/> switches on the one for <c>gameplay.count</c> at
/// start), the spawner <see cref="SpawnName"/> that puts the hero on its start, the follow camera on
/// the given main camera, the on-screen stick and jump button, the dresser, the surface hold, and the
/// summoning shot with its pet, all wired to the selected hero.
/// </summary>
public static class HeroRig
{
    /// <summary>What <see cref="Place"/> made: the game-manager object and the hero objects, index = character.</summary>
    public readonly record struct Placed(SceneObject Manager, List<SceneObject> Players);

    /// <summary>Name of the spawn marker the heroes start on; it carries the <see cref="SpawnPlayerC"/>.</summary>
    public const string SpawnName = "PlayerSpawn";

    /// <summary>
    /// Places the heroes' spawner at <paramref name="start"/> facing <paramref name="yaw"/> degrees; the
    /// selected hero is switched on and put there when the scene starts.
    /// </summary>
    public static Placed Place(Vector3 start, float yaw, SceneObject cam, int lineOfSightMask, SceneObject upWater, SceneObject water, IEnumerable<Transform>? views = null)
    {
        var manager = new SceneObject("GameManager");
        int character = Math.Clamp(gameplay.count, 0, Models.Count - 1);
        var players = new List<SceneObject>(Models.Count);
        for (int c = 0; c < Models.Count; c++)
        {
            // Built where the world begins; the spawner moves the one in play onto its start.
            var body = HeroKit.Build(c, Vector3.Zero, 0f, manager);
            body.Need<CharacterStatistics>().spawnPointName = SpawnName;
            // Its own layer, so the camera's line of sight and the world's casts do not stop at the hero.
            SetLayer(body, HeroLayer);
            body.Activate(false);
            players.Add(body);
        }
        var hero = players[character];
        // Started before the spawner, so the spawner finds the hero switched on.
        manager.Add<ModelSetting>().models = players;
        var spawn = new SceneObject(SpawnName);
        spawn.Transform.Place(start, Angles.FromEuler(0f, yaw, 0f));
        spawn.Add<SpawnPlayerC>();

        var follow = cam.Add<VehicleCamera>();
        follow.target = hero.Transform;
        follow.lineOfSightMask = lineOfSightMask;
        if (views != null) follow.cameraSwitchView.AddRange(views);
        hero.Need<CharacterAttack>().Maincam = cam;
        cam.Transform.Place(start + Vector3.Transform(new Vector3(0f, 2.7f, -4.7f), Angles.FromEuler(0f, yaw, 0f)), Angles.FromEuler(20f, yaw, 0f));

        var joystick = Controls(hero, out var controls);

        var dress = manager.Add<dogsactive>();
        dress.germanshepherds = hero;
        if (hero.Child("Model") is { } model)
        {
            dress.models = Models.Items(model, Art.HeroItem.Cloths);
            dress.HeadObjects = Models.Items(model, Art.HeroItem.Head);
            dress.Weapons = Models.Items(model, Art.HeroItem.Weapon);
        }
        dress.joysticks = joystick;
        dress.cams = cam;

        var under = manager.Add<UnderwaterSetting>();
        under.water = water;
        under.UpWaterObjects = upWater;
        Summoning(manager, character);
        var placed = new Placed(manager, players);
        CombatKit.Arm(placed, cam, joystick, controls);
        var forms = DriveRig.Build(placed, cam);
        FlightRig.Build(placed, cam, forms);
        return placed;
    }

    /// <summary>Name of the summoning shot's template under the game manager.</summary>
    public const string SummonShotName = "SummonShot";

    /// <summary>Name of the pet's template under the game manager.</summary>
    public const string PetName = "Pet";

    // The summoning shot and its pet, a young of the hero's own kind: both templates, kept switched off.
    static void Summoning(SceneObject manager, int character)
    {
        // Untagged: a pet is nobody's target, and its death is not the hero's.
        var pet = new SceneObject(PetName, manager);
        pet.Activate(false);
        var model = Models.Build(character, pet);
        model.Name = "Model";
        model.Transform.LocalScale = new Vector3(0.5f);
        pet.Add<CharacterStatistics>().mainModel = model;
        var follower = pet.Add<CharacterFollower>();
        follower.allowFollowing = true;
        var mover = pet.Add<CharacterMover>();
        mover.Radius = 0.25f;
        mover.Height = 0.6f;
        mover.Centre = new Vector3(0f, 0.3f, 0f);

        var shot = new SceneObject(SummonShotName, manager);
        shot.Activate(false);
        shot.Add<ProjectileStatistics>().shooterTag = Tags.Player;
        shot.Add<SpawnPetC>().petTemplate = pet;
    }

    /// <summary>The layer the hero's body and model are on.</summary>
    public const int HeroLayer = 8;

    /// <summary>Puts <paramref name="o"/> and everything under it on <paramref name="layer"/>.</summary>
    public static void SetLayer(SceneObject o, int layer)
    {
        o.Layer = layer;
        for (int i = 0; i < o.ChildCount; i++) SetLayer(o.Child(i), layer);
    }

    /// <summary>The on-screen stick, which is returned, and the jump button, on the hero controls' <paramref name="canvas"/>.</summary>
    static SceneObject Controls(SceneObject hero, out SceneObject canvas)
    {
        canvas = UiKit.Canvas("HeroControls", 10);
        canvas.Add<Frontend.TouchControlsRule>();
        var stick = UiKit.Panel(TouchInput.MovementJoystick, canvas, new Vector2(150f, 150f), new Vector2(200f, 200f),
            new Rgba(1f, 1f, 1f, 0.25f), 100f, Vector2.Zero);
        var knob = UiKit.Panel("Knob", stick, Vector2.Zero, new Vector2(90f, 90f), new Rgba(1f, 1f, 1f, 0.6f), 45f);
        var joystick = stick.Add<MoveJoystick>();
        joystick.Knob = knob.Get<Widget>();
        joystick.Radius = 75f;
        HeroKit.Drive(joystick, hero);

        var jump = UiKit.Panel("Jump", canvas, new Vector2(-150f, 150f), new Vector2(150f, 150f),
            new Rgba(1f, 0.85f, 0.3f, 0.7f), 75f, new Vector2(1f, 0f));
        jump.Add<TouchButton>().ButtonName = "Jump";
        UiKit.Text("Caption", jump, "Jump", Vector2.Zero, new Vector2(150f, 60f), 34f);
        return stick;
    }
}
