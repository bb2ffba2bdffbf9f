using System.Numerics;
using Quorvale.Game.Art;
using Quorvale.Game.Frontend;
using Quorvale.Game.Hero;
using Quorvale.Game.Interface;
using Quorvale.Game.Names;
using Quorvale.Game.Questing;
using Quorvale.Game.Scenes.World;
using Quorvale.Game.Sound;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// The hero's life on the island, added to the main scene: day and night with the night camera at
/// home, the family's followers and the home pop-up, food at the food spots, stamina, rolls and
/// sprint, the minimap with its icons, the intro cutscene marks and the music.
/// </summary>
public static class MainSceneLife
{
    /// <summary>The layer of the map icons: only the minimap camera draws it.</summary>
    public const int MapLayer = 9;
    /// <summary>Food pieces at each food spot.</summary>
    public const int FoodPerSpot = 3;
    /// <summary>Where the keys hint sits, from the screen's middle in interface units: left of and below the hero.</summary>
    public static readonly Vector2 KeysHintAt = new(-225f, -104f);

    /// <summary>Side of the volume round a meal where the eat prompt shows.</summary>
    public const float FoodReach = 3.8f;
    /// <summary>The minimap's zoom range (half-height of its view, in units).</summary>
    public const int MapMinSize = 20, MapMaxSize = 120;

    public static void Build(WorldPlaces places, HeroRig.Placed rig, QuestManager quests)
    {
        var manager = rig.Manager;
        var players = rig.Players;
        int sel = Math.Clamp(gameplay.count, 0, players.Count - 1);
        var hero = players[sel];

        var dayNight = DayAndNight(places, manager);
        // On the heads-up display, so they go away with it during the intro and the quest's dialogs.
        var canvas = quests.canvas ?? UiKit.Canvas("HomeLifeCanvas", 5);
        var popUp = HomePopUpPanel(canvas, players, places);
        var actions = manager.Add<HeroActionControls>();
        actions.players = players;
        actions.popUp = popUp;
        actions.daynight = dayNight;
        // Beside the stick and the fighting buttons, so they hide with them under the pause menu and the dialogs.
        ActionButtons(manager.Get<dogsactive>()?.joysticks?.Parent ?? canvas, actions);
        // The walking keys wait while the hero drives: the car's display names its own.
        var forms = rig.Manager.Get<Hero.Tranformation>();
        KeysHint(canvas, popUp.Object, quests.Eat, forms?.VehicleHUD, forms?.flyingCtrlCanvas);
        NightNotice(places.Night);

        var eatSound = Runtime.Current.Audio.Load("eat");
        foreach (var body in players)
        {
            var input = body.Need<PlayerInputControllerC>();
            input.maxStamina = 100f;
            input.stamina = 100f;
            input.EatingAnim = HeroModels.EatClip;
            input.eatSound = eatSound;
            input.HomePopUp = popUp.Get<Image>();
            input.dodgeRollSetting = DodgeSetting.WithRolls();
            DodgeStates(body.Child("Model")?.Get<StateAnimator>(), input.dodgeRollSetting);
            MapIcon(body, Rgba8.Hex(0xffd23f), 0.9f);
        }
        Family(places.mate, hero);
        Family(places.childHorse1, hero);
        Family(places.childHorse2, hero);

        Food(places.FoodPoints);
        Pinwheel(places);
        Minimap(places, players);
        Cutscenes(places);
        Music();
        quests.CutSceneCam ??= places.CutSceneCam;
        quests.childHorse1 ??= places.childHorse1;
        quests.childHorse2 ??= places.childHorse2;
    }

    static DayNight DayAndNight(WorldPlaces places, SceneObject manager)
    {
        places.Day.Add<SkyLook>();
        var night = places.Night.Add<SkyLook>();
        night.Top = new Vector4(0.02f, 0.03f, 0.10f, 1f);
        night.Horizon = new Vector4(0.10f, 0.13f, 0.27f, 1f);
        night.Fog = new Vector4(0.08f, 0.10f, 0.22f, 1f);
        night.Ambient = new Vector4(0.16f, 0.18f, 0.30f, 1f);
        // The night is seen at home, where the hero sleeps: over the fence, onto the straw bed.
        var home = WorldLayout.Home;
        places.NightCam.Transform.Position = new Vector3(home.X + 4f, 7f, home.Y - 22f);
        places.NightCam.Transform.Face(new Vector3(home.X - 6f, 0.5f, home.Y - 2f));
        var lamp = WorldKit.Group("Lamp", places.Night, new Vector3(home.X - 4f, 4f, home.Y - 6f));
        var light = lamp.Add<Light>();
        light.Kind = LightKind.Point;
        light.Color = new Vector4(1f, 0.8f, 0.5f, 1f);
        light.Intensity = 0.9f;
        light.Range = 14f;

        var dn = manager.Add<DayNight>();
        dn.Day = places.Day;
        dn.Night = places.Night;
        dn.Cams[0] = places.MainCamera;
        dn.NightCam = places.NightCam;
        return dn;
    }

    static void Family(SceneObject member, SceneObject hero)
    {
        var follower = member.Add<CharacterFollower>();
        follower.master = hero;
        follower.speed = 7f;
        follower.stopDistance = 3f;
    }

    static HomePopUp HomePopUpPanel(SceneObject canvas, List<SceneObject> players, WorldPlaces places)
    {
        var panel = UiKit.Panel("HomePopUp", canvas, new Vector2(395f, 55f), new Vector2(320f, 250f), anchor: new Vector2(0f, 0.5f));
        UiKit.Text("Title", panel, "Home", new Vector2(0f, 88f), new Vector2(300f, 50f), 34f);
        var sleep = UiKit.Button("SleepWakeUp", panel, "Sleep", new Vector2(0f, 20f), new Vector2(260f, 64f), null);
        var keys = Runtime.Current.Actions;
        UiKit.Text("Key", sleep.Object, keys.KeyName(GameActions.Sleep), new Vector2(-104f, 0f), new Vector2(40f, 40f), 22f, Palette.Gold);
        var family = UiKit.Button("LeaveCallMate", panel, HomePopUp.CallText, new Vector2(0f, -62f), new Vector2(260f, 64f), null, Palette.Go);
        UiKit.Text("Key", family.Object, keys.KeyName(GameActions.Family), new Vector2(-104f, 0f), new Vector2(40f, 40f), 22f, Palette.Gold);
        var popUp = panel.Add<HomePopUp>();
        for (int i = 0; i < popUp.playerList.Length && i < players.Count; i++) popUp.playerList[i] = players[i];
        popUp.Mate = places.mate;
        popUp.Child = places.childHorse1;
        popUp.sleepWakeUpButton = sleep;
        popUp.leaveCallButton = family;
        sleep.Clicked += popUp.SleepWakeUp;
        family.Clicked += popUp.LeaveCallMate;
        panel.Activate(false);
        return popUp;
    }

    static void ActionButtons(SceneObject canvas, HeroActionControls actions)
    {
        var roll = TouchControls.Mark(UiKit.Button("Dodge", canvas, "Roll", new Vector2(-610f, 80f), new Vector2(100f, 100f), actions.Dodge,
            new Rgba(0.45f, 0.65f, 0.95f, 0.85f), 26f, new Vector2(1f, 0f)));
        var keys = Runtime.Current.Actions;
        TouchControls.Names(UiKit.Text("Key", roll.Object, keys.KeyName(GameActions.Roll), new Vector2(0f, -32f), new Vector2(40f, 26f), 18f, Palette.Gold), GameActions.Roll);
        var sprint = TouchControls.Mark(UiKit.Panel("Sprint", canvas, new Vector2(320f, 110f), new Vector2(100f, 100f), new Rgba(1f, 0.6f, 0.4f, 0.8f), 50f, Vector2.Zero));
        UiKit.Text("Caption", sprint, "Sprint", Vector2.Zero, new Vector2(100f, 36f), 24f);
        TouchControls.Names(UiKit.Text("Key", sprint, keys.KeyName(GameActions.Sprint), new Vector2(0f, -32f), new Vector2(70f, 26f), 16f, Palette.Gold), GameActions.Sprint);
        sprint.Add<HoldButtonScript>().OnHold.Add(actions.SprintHeld);
    }

    // The desktop keys of the hero's actions, shown for the first seconds the player has the controls,
    // beside the hero on the left: over its head it hid the quest's arrow.
    static void KeysHint(SceneObject canvas, params SceneObject?[] givesWayTo)
    {
        // Left of the hero and below the fly button, right of the stick: clear of the arrow, the buttons and the bars.
        var hint = UiKit.Panel("KeysHint", canvas, KeysHintAt, new Vector2(330f, 104f), Palette.Shade, 20f, new Vector2(0.5f, 0.5f));
        var keys = Runtime.Current.Actions;
        // The pad's button where the action has one while the pad is in use, else the key.
        static string Name(ActionMap keys, bool pad, string action) => pad && keys.PadName(action) is { Length: > 0 } button ? button : keys.KeyName(action);
        static string Fight(ActionMap keys, bool pad)
            => $"{Name(keys, pad, GameActions.Bite)} hit  ·  {Name(keys, pad, GameActions.Shock)} shock  ·  {Name(keys, pad, GameActions.Fire)} fire  ·  {Name(keys, pad, GameActions.Fury)} fury";
        static string Moves(ActionMap keys, bool pad) => $"{Name(keys, pad, GameActions.Roll)} roll  ·  {Name(keys, pad, GameActions.Sprint)} sprint  ·  F1 every key";
        static string Home(ActionMap keys, bool pad) => $"at home: {Name(keys, pad, GameActions.Sleep)} sleep, {Name(keys, pad, GameActions.Family)} call family";
        // The lines follow a rebinding made in the pause menu, and name the pad's buttons while it is in use.
        Bound(UiKit.Text("Text", hint, Fight(keys, false), new Vector2(0f, 30f), new Vector2(320f, 30f), 19f), Fight);
        Bound(UiKit.Text("Moves", hint, Moves(keys, false), new Vector2(0f, 0f), new Vector2(320f, 30f), 19f), Moves);
        Bound(UiKit.Text("Home", hint, Home(keys, false), new Vector2(0f, -30f), new Vector2(320f, 30f), 19f), Home);
        // The home pop-up and the eat prompt open in the same place: the hint waits for them to go.
        var waits = hint.Add<PlayHint>();
        foreach (var o in givesWayTo)
            if (o != null) waits.givesWayTo.Add(o);
    }

    static void Bound(Label label, Func<ActionMap, bool, string> make)
    {
        var bound = label.Object.Add<BoundText>();
        bound.Text = label;
        bound.Make = make;
    }

    static void NightNotice(SceneObject night)
    {
        var canvas = UiKit.Canvas("NightCanvas", 6, night);
        var note = UiKit.Panel("Sleeping", canvas, new Vector2(0f, -80f), new Vector2(300f, 70f), Palette.Shade, 30f, new Vector2(0.5f, 1f));
        UiKit.Text("Text", note, "Sleeping…", Vector2.Zero, new Vector2(260f, 50f), 30f);
    }

    // A pinwheel on a pole by the cottage, turning in the breeze day and night.
    static void Pinwheel(WorldPlaces places)
    {
        var home = WorldLayout.Home;
        var at = new Vector3(home.X + 11f, 0f, home.Y - 9f);
        var pole = new SceneObject("PinwheelPole", places.UpWaterObjects);
        var b = new MeshBuilder();
        b.Add(WorldKit.Column, at + new Vector3(0f, 1.4f, 0f), Quaternion.Identity, new Vector3(0.12f, 2.8f, 0.12f), Rgba8.Hex(0xffffff));
        pole.Add<Renderer>().Mesh = b.Build("PinwheelPole");
        var wheel = new SceneObject("Pinwheel", places.UpWaterObjects);
        wheel.Transform.Position = at + new Vector3(0f, 2.8f, -0.15f);
        var blades = new MeshBuilder();
        var colours = new[] { 0xe85d4a, 0xf6c33d, 0x3cb35a, 0x2e86de };
        for (int k = 0; k < 4; k++)
        {
            var q = Angles.FromEuler(0f, 0f, k * 90f);
            var tip = Vector3.Transform(new Vector3(0f, 0.9f, 0f), q);
            var side = Vector3.Transform(new Vector3(0.45f, 0.35f, -0.1f), q);
            blades.Triangle(Vector3.Zero, tip, side, Rgba8.Hex((uint)colours[k]));
            blades.Triangle(Vector3.Zero, side, tip, Rgba8.Hex((uint)colours[k]));
        }
        var r = wheel.Add<Renderer>();
        r.Mesh = blades.Build("PinwheelBlades");
        r.CastsShadow = false;
        wheel.Add<ImageRotator>().MoveDirectionSpeed = -150f;
    }

    static void DodgeStates(StateAnimator? animator, DodgeSetting set)
    {
        if (animator == null) return;
        foreach (var clip in new[] { set.dodgeForward, set.dodgeBack, set.dodgeLeft, set.dodgeRight })
        {
            if (clip == null) continue;
            animator.AddState(clip.Name, clip);
            animator.AddRule(new StateAnimatorRule(clip.Name, HeroModels.IdleClip, 0.15f).AfterEnd());
        }
    }

    static readonly Mesh mapArrow = MapArrowMesh();

    static Mesh MapArrowMesh()
    {
        var b = new MeshBuilder();
        b.Quad(new Vector3(-0.5f, 0f, -0.5f), new Vector3(0f, 0f, -0.2f), new Vector3(0f, 0f, 0.6f), new Vector3(-0.5f, 0f, -0.5f), Rgba8.White);
        b.Triangle(new Vector3(0f, 0f, 0.6f), new Vector3(0f, 0f, -0.2f), new Vector3(-0.5f, 0f, -0.5f), Rgba8.White);
        b.Triangle(new Vector3(0f, 0f, 0.6f), new Vector3(0.5f, 0f, -0.5f), new Vector3(0f, 0f, -0.2f), Rgba8.White);
        return b.Build("MapArrow");
    }

    /// <summary>An icon over <paramref name="o"/> that only the minimap shows.</summary>
    static void MapIcon(SceneObject o, Rgba8 color, float size, Mesh? mesh = null)
    {
        var icon = new SceneObject("MapIcon", o) { Layer = MapLayer };
        icon.Transform.LocalPosition = new Vector3(0f, 6f, 0f);
        var holder = new SceneObject("Shape", icon) { Layer = MapLayer };
        holder.Transform.LocalScale = new Vector3(size);
        var r = holder.Add<Renderer>();
        r.Mesh = mesh ?? mapArrow;
        r.Color = new Vector4(color.R / 255f, color.G / 255f, color.B / 255f, 1f);
        r.CastsShadow = false;
        icon.Add<MinimapElement>();
    }

    static void Minimap(WorldPlaces places, List<SceneObject> players)
    {
        var map = places.MinimapCamera.Add<Minimap>();
        // The key lives beside the map, not on it: the camera it turns off would take it along.
        new SceneObject("MinimapKey", places.MinimapCamera.Parent).Add<MinimapOnOffC>().minimapCam = places.MinimapCamera;
        for (int i = 0; i < map.targets.Length && i < players.Count; i++) map.targets[i] = players[i].Transform;
        map.minSize = MapMinSize;
        map.maxSize = MapMaxSize;
        int hide = ~(1 << MapLayer);
        places.MainCamera.Need<Camera>().Layers &= hide;
        places.NightCam.Need<Camera>().Layers &= hide;
        places.CutSceneCam.Need<Camera>().Layers &= hide;
        // The heroes' own cameras too: the celebration's and the furious attack's showed the icons
        // floating over the creatures as dark slivers in the sky.
        foreach (var body in players)
            foreach (var own in new[] { "RotCam", "ActionCamera" })
            {
                var cam = body.Child(own)?.Get<Camera>();
                if (cam != null) cam.Layers &= hide;
            }

        var home = WorldKit.Group("HomeMark", places.UpWaterObjects, new Vector3(WorldLayout.Home.X, 0f, WorldLayout.Home.Y));
        MapIcon(home, Rgba8.Hex(0x3a7bd5), 0.8f, mapDot);
    }

    static readonly Mesh foodMesh = FoodMesh();

    // A drumstick: a round brown joint on a white bone with two knobs.
    static Mesh FoodMesh()
    {
        var b = new MeshBuilder();
        b.Add(WorldKit.Ball, new Vector3(0f, 0f, 0.09f), Quaternion.Identity, new Vector3(0.54f, 0.45f, 0.66f), Rgba8.Hex(0xb5562e));
        b.Add(WorldKit.Column, new Vector3(0f, 0f, -0.33f), Angles.FromEuler(90f, 0f, 0f), new Vector3(0.12f, 0.42f, 0.12f), Rgba8.Hex(0xfff4e0));
        b.Add(WorldKit.Ball, new Vector3(0.055f, 0f, -0.55f), Quaternion.Identity, new Vector3(0.15f), Rgba8.Hex(0xfff4e0));
        b.Add(WorldKit.Ball, new Vector3(-0.055f, 0f, -0.55f), Quaternion.Identity, new Vector3(0.15f), Rgba8.Hex(0xfff4e0));
        return b.Build("FoodMeat");
    }

    static void Food(SceneObject foodPoints)
    {
        for (int s = 0; s < foodPoints.ChildCount; s++)
        {
            var spot = foodPoints.Child(s);
            var at = spot.Transform.Position;
            for (int k = 0; k < FoodPerSpot; k++)
            {
                var p = at + new Vector3((k - 1) * 4f, 0f, 0f);
                // The prompt shows within an easy reach (the meals stand 4 apart, so the volumes just miss each other).
                var food = WorldKit.Trigger("Food", spot, p + new Vector3(0f, 1.2f, 0f), new Vector3(FoodReach, 2.4f, FoodReach), TriggerKind.Food);
                food.Tag = Tags.Food;
                var meal = new SceneObject("Meal", food);
                meal.Transform.Position = p + new Vector3(0f, 0.4f, 0f);
                meal.Transform.Rotation = Angles.FromEuler(0f, k * 50f, 0f);
                var r = meal.Add<Renderer>();
                r.Mesh = foodMesh;
                // The meal stays put and the hero stops at it instead of walking through it.
                WorldKit.Solid("MealSolid", food, p + new Vector3(0f, 0.4f, 0f), new Vector3(0.9f, 0.8f, 0.9f));
                MapIcon(food, Rgba8.Hex(0xe85d4a), 0.35f, mapDot);
            }
        }
    }

    static readonly Mesh mapDot = MapDotMesh();

    static Mesh MapDotMesh()
    {
        var b = new MeshBuilder();
        b.Add(WorldKit.Column, Vector3.Zero, Quaternion.Identity, new Vector3(1f, 0.05f, 1f), Rgba8.White);
        return b.Build("MapDot");
    }

    static void Cutscenes(WorldPlaces places)
    {
        var cut = places.CutSceneCam.Add<CutsceneManager>();
        cut.speed = 14f;
        // The scenery's layer, as the follow camera sees it.
        cut.clearMask = 1 << 0;
        var marks = WorldKit.Group("CutsceneMarks", places.CutSceneCam.Parent);
        // Each quest with an intro at its start spot: the camera comes in high from the side of the
        // goal of that spot and homes in on the hero there. The marks go by quest number, so a quest
        // without an intro keeps an empty place.
        for (int q = 0; q < QuestKit.Campaign.Quests.Length; q++)
        {
            var rules = QuestKit.Campaign.Quests[q].Rules;
            if (!rules.Intro)
            {
                cut.scene.Add(new CutsceneManager.Scenes());
                continue;
            }
            int i = rules.StartZone;
            var start = places.zonePositions[i];
            var at = start.Transform.Position;
            var toGoal = places.points[i].Transform.Position - at;
            toGoal.Y = 0f;
            var way = toGoal.LengthSquared() > 1f ? Vector3.Normalize(toGoal) : Vector3.UnitZ;
            var mark = WorldKit.Group("CutsceneStart" + q, marks, at + way * 65f + new Vector3(0f, 28f, 0f));
            cut.scene.Add(new CutsceneManager.Scenes { actor = start, initialPoint = mark });
        }
    }

    static void Music()
    {
        var music = new SceneObject("MainMusic") { Tag = Tags.SceneMusic };
        var source = music.Add<SoundSource>();
        source.Clip = Runtime.Current.Audio.Load("MainMusic");
        source.Loop = true;
        source.IsMusic = true;
        music.Add<SceneMusic>();
    }
}
