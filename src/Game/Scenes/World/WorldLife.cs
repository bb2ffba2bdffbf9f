using System.Numerics;
using Quorvale.Game.Creatures;
using Quorvale.Game.Interface;
using Quorvale.Game.Names;
using Quorvale.Game.Scenes;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes.World;

/// <summary>
/// The island's life outside the quests, added to the main scene: each area's animals, brought out
/// while the hero is in the area; the snow of the hills; birds crossing the sky; mushrooms in the
/// jungles; crates and barrels to shove; thorns that hurt; the hero's footprints; and the bobbing
/// arrow over a quest's destination.
/// </summary>
public static class WorldLife
{
    /// <summary>Who lives where: an area's animal group, its middle and its kinds, one entry a creature.</summary>
    public static readonly (string group, Vector2 at, string[] kinds)[] Herds =
    {
        ("FarmAnimals", new(-212f, -84f), new[] { "Goat", "Goat", "Rabbit", "Rabbit" }),
        ("JungleAnimals", new(-270f, 262f), new[] { "Deer", "Fox", "Rabbit", "Deer" }),
        ("Jungle2Animals", new(70f, 338f), new[] { "Deer", "Deer", "Fox", "Rabbit" }),
        ("HillAnimals", new(300f, 205f), new[] { "Goat", "Goat", "Deer", "Goat" }),
        ("WaterAnimals", new(-110f, -368f), new[] { "Rabbit", "Fox", "Rabbit" }),
    };

    /// <summary>The layer of what floats in the air (snow, birds): the top-down map leaves it out.</summary>
    public const int AirLayer = 12;

    /// <summary>How far an animal strays from its place before it heads back.</summary>
    public const float Stray = 9f;

    /// <summary>What <see cref="Build"/> made, for the scene's own wiring and the tests.</summary>
    public sealed record Made(AreaSpawner[] Spawners, SceneObject[] Groups, WeatherSystem Weather, SceneObject Snow, FootprintSystem Prints, SceneObject Birds);

    /// <summary>Adds the island's life to the main scene round the placed hero rig.</summary>
    public static Made Build(WorldPlaces places, HeroRig.Placed rig)
    {
        var root = new SceneObject("Life");
        var groups = new SceneObject[Herds.Length];
        for (int g = 0; g < Herds.Length; g++) groups[g] = Herd(root, Herds[g].group, Herds[g].at, Herds[g].kinds);

        var hero = rig.Players[Math.Clamp(Frontend.gameplay.count, 0, rig.Players.Count - 1)];
        // Under the hills' group: the snow falls only while the hero is in the hills.
        var snow = Snow(groups[3], hero.Transform);
        var weather = rig.Manager.Add<WeatherSystem>();
        weather.snow = snow;
        weather.player = hero;

        var spawners = new AreaSpawner[rig.Players.Count];
        var prints = Footprints(rig.Manager, rig.Players);
        for (int i = 0; i < rig.Players.Count; i++)
        {
            var body = rig.Players[i];
            var s = body.Add<AreaSpawner>();
            (s.farmAnimals, s.jungleAnimals, s.jungle2Animals, s.hillAnimals, s.waterAnimals) = (groups[0], groups[1], groups[2], groups[3], groups[4]);
            (s.FarmCollider, s.JungleCollider, s.JungleCollider2, s.HillCollider, s.WaterCollider) =
                (places.FarmCollider, places.JungleCollider, places.JungleCollider2, places.HillCollider, places.WaterCollider);
            spawners[i] = s;
            body.Add<DestroyObjects>();
            var steps = body.Add<StepPrints>();
            steps.prints = prints;
            // Afloat or under water the hero swims: the sea keeps no prints.
            steps.inWater = p => WorldLayout.AtSea(p.X, p.Z) || p.Y < -0.5f;
        }
        Pet(rig, places);
        KitData(rig.Manager);
        Scarecrow(root, hero.Transform);
        var birds = Birds(root);
        places.MinimapCamera.Need<Camera>().Layers &= ~(1 << AirLayer);
        Mushrooms(root);
        Shoveables(root);
        Thorns(root);
        DestinationArrow(places.TargetPoint);
        return new Made(spawners, groups, weather, snow, prints, birds);
    }

    static SceneObject Herd(SceneObject root, string name, Vector2 at, string[] kinds)
    {
        var group = WorldKit.Group(name, root, new Vector3(at.X, 0f, at.Y));
        group.Activate(false);
        // The spot the herd is laid out round: seen while authoring, hidden in play.
        var mark = WorldKit.Group("AnimalSpawn", group, group.Transform.Position);
        mark.Add<Renderer>().Mesh = MarkMesh;
        mark.Add<Spawner>();
        for (int i = 0; i < kinds.Length; i++)
        {
            float a = i * MathF.Tau / kinds.Length;
            var p = new Vector3(at.X + MathF.Cos(a) * 5f, 0f, at.Y + MathF.Sin(a) * 5f);
            var wander = Wild(kinds[i], group, p, i * 77f % 360f).Add<WeakPatrollingAI>();
            wander.speed = 2f;
            wander.homeRadius = Stray;
            wander.idleDuration = 2f + i * 0.4f;
        }
        return group;
    }

    // A wild animal: the kind's model, mover and timid behaviour, and no statistics, so nothing can
    // strike it, no hunt counts it and no body or fresh creature is left at the quests' spawn markers.
    // Untagged and named apart from the quests' targets, so neither the fury's marks nor a hunt find it.
    static SceneObject Wild(string kind, SceneObject group, Vector3 at, float yaw)
    {
        int index = Art.CreatureModels.IndexOf(kind);
        var row = CreatureTable.Of(kind) ?? throw new ArgumentException($"no creature kind \"{kind}\"", nameof(kind));
        var animal = new SceneObject("Wild" + kind, group) { Tag = Tags.Untagged, Layer = CreatureKit.Layer };
        animal.Transform.Position = at;
        animal.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var model = Art.CreatureModels.Build(index, animal);
        model.Name = "Model";
        model.Layer = CreatureKit.Layer;
        var size = Art.CreatureModels.Size(index);
        var mover = animal.Add<CharacterMover>();
        mover.Radius = Math.Clamp(size.Y * 0.28f, 0.2f, 0.95f);
        mover.Height = MathF.Max(size.X, mover.Radius * 2f + 0.05f);
        mover.Centre = new Vector3(0f, mover.Height * 0.5f, 0f);
        mover.Herd = CreatureKit.Herd;
        var weak = animal.Add<WeakAI>();
        weak.mainModel = model;
        weak.detectRange = row.Notice;
        weak.speed = row.Speed;
        weak.turnDelay = 3;
        weak.allowTurn = true;
        weak.faceThreat = true;
        weak.movingAnimation = Art.CreatureModels.RunClip;
        weak.idleAnimation = Art.CreatureModels.IdleClip;
        animal.Add<StayInWorld>().lowest = CreatureKit.Lowest;
        return animal;
    }

    static readonly Mesh MarkMesh = Mesh.Cylinder(0.6f, 0.1f, 8, Rgba8.Hex(0xff00ff));

    // Two stacked layers of flakes round the hero, sinking and swirling; one draw each.
    static SceneObject Snow(SceneObject hills, Transform hero)
    {
        var snow = WorldKit.Group("Snow", hills, new Vector3(WorldLayout.Hills.X, 0f, WorldLayout.Hills.Y));
        // Over the hero, whatever ground it walks on: the flakes keep their own height and stay level.
        var hold = snow.Add<FreezePosition>();
        hold.useCurrentPosition = true;
        hold.fixedY = true;
        var dice = new Random(3);
        var b = new MeshBuilder();
        var flake = Mesh.Sphere(0.09f, 4, 2, Rgba8.White);
        const float Layer = 12f, Side = 44f;
        for (int layer = 0; layer < 2; layer++)
        {
            for (int i = 0; i < 2000; i++)
            {
                var p = new Vector3((float)dice.NextDouble() * Side - Side / 2, (float)dice.NextDouble() * Layer, (float)dice.NextDouble() * Side - Side / 2);
                b.Add(flake, p, Quaternion.CreateFromYawPitchRoll((float)dice.NextDouble() * 3f, (float)dice.NextDouble() * 3f, 0f), Vector3.One, Rgba8.White);
            }
            var o = new SceneObject("Flakes" + layer, snow) { Layer = AirLayer };
            o.Transform.LocalPosition = new Vector3(0f, layer * Layer, 0f);
            var look = o.Add<Renderer>();
            look.Mesh = b.Build("Snow flakes");
            look.Color = new Vector4(1.25f, 1.25f, 1.3f, 1f);
            look.CastsShadow = false;
            b.Clear();
        }
        var fall = snow.Add<SnowFall>();
        fall.layerHeight = Layer;
        fall.follow = hero;
        snow.Activate(false);
        return snow;
    }

    static FootprintSystem Footprints(SceneObject manager, List<SceneObject> players)
    {
        var template = new SceneObject("Footprint", manager);
        template.Activate(false);
        var b = new MeshBuilder();
        var pad = Mesh.Cylinder(0.5f, 1f, 8, Rgba8.White);
        var mud = Rgba8.Hex(0x5b4a36);
        b.Add(pad, new Vector3(0f, 0.02f, 0f), Quaternion.Identity, new Vector3(0.28f, 0.02f, 0.36f), mud);
        for (int t = 0; t < 3; t++)
            b.Add(pad, new Vector3((t - 1) * 0.11f, 0.02f, -0.24f), Quaternion.Identity, new Vector3(0.09f, 0.02f, 0.1f), mud);
        var look = template.Add<Renderer>();
        look.Mesh = b.Build("Footprint");
        look.CastsShadow = false;
        template.Add<Footprints>();
        // Enough wait ready for a run's prints: 4 s each, one every 0.3 s.
        CopyReserve.Fill(template, 16);
        var system = manager.Add<FootprintSystem>();
        system.footprint = template;
        system.players = players;
        return system;
    }

    // A flock wheeling high round the island's middle, one merged mesh, bobbing as it beats its wings.
    static SceneObject Birds(SceneObject root)
    {
        var pivot = WorldKit.Group("Birds", root, new Vector3(0f, 0f, 40f));
        var turn = pivot.Add<RotateAround>();
        turn.rotation = new Vector3(0f, 7f, 0f);
        turn.allowRotation = true;
        var flock = new SceneObject("Flock", pivot) { Layer = AirLayer };
        flock.Transform.LocalPosition = new Vector3(230f, 58f, 0f);
        flock.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var b = new MeshBuilder();
        var dark = Rgba8.Hex(0x2b2f3a);
        var wing = Mesh.Box(new Vector3(1.6f, 0.08f, 0.5f), Rgba8.White);
        var body = Mesh.Box(new Vector3(0.3f, 0.25f, 0.8f), Rgba8.White);
        var spots = new[] { new Vector3(0f, 0f, 0f), new Vector3(-3f, 0.6f, -3f), new Vector3(3f, 0.4f, -3f), new Vector3(-6f, 1f, -6f), new Vector3(6f, 0.8f, -6f), new Vector3(-9f, 1.3f, -9f) };
        foreach (var s in spots)
        {
            b.Add(body, s, Quaternion.Identity, Vector3.One, dark);
            b.Add(wing, s + new Vector3(-0.8f, 0.15f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.35f), Vector3.One, dark);
            b.Add(wing, s + new Vector3(0.8f, 0.15f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.35f), Vector3.One, dark);
        }
        var look = flock.Add<Renderer>();
        look.Mesh = b.Build("Bird flock");
        look.CastsShadow = false;
        var bob = flock.Add<UpDownObjectC>();
        (bob.moveX, bob.moveY, bob.moveZ, bob.duration) = (0f, 1.2f, 0f, 1.5f);
        return pivot;
    }

    /// <summary>Where the jungles' mushrooms grow: four in the west jungle, three in the north one.</summary>
    public static readonly Vector2[] MushroomSpots =
    {
        new(-250f, 240f), new(-290f, 262f), new(-205f, 275f), new(-262f, 312f),
        new(55f, 312f), new(95f, 330f), new(20f, 345f),
    };

    static void Mushrooms(SceneObject root)
    {
        var template = new SceneObject("Mushroom", root);
        template.Activate(false);
        var b = new MeshBuilder();
        b.Add(WorldKit.Column, new Vector3(0f, 0.35f, 0f), Quaternion.Identity, new Vector3(0.35f, 0.7f, 0.35f), Rgba8.Hex(0xf3ead2));
        b.Add(WorldKit.Ball, new Vector3(0f, 0.75f, 0f), Quaternion.Identity, new Vector3(1.1f, 0.6f, 1.1f), Rgba8.Hex(0xd8343a));
        b.Add(WorldKit.Column, new Vector3(0.6f, 0.2f, 0.3f), Quaternion.Identity, new Vector3(0.2f, 0.4f, 0.2f), Rgba8.Hex(0xf3ead2));
        b.Add(WorldKit.Ball, new Vector3(0.6f, 0.42f, 0.3f), Quaternion.Identity, new Vector3(0.55f, 0.3f, 0.55f), Rgba8.Hex(0xe0a13a));
        var look = template.Add<Renderer>();
        look.Mesh = b.Build("Mushroom");
        look.Static = true;
        var spots = WorldKit.Group("MushroomSpots", root);
        foreach (var s in MushroomSpots)
        {
            var spot = WorldKit.Group("Spot", spots, new Vector3(s.X, 0f, s.Y));
            // The spot's pin shows where a mushroom goes while the island is made; in play only the mushroom is seen.
            spot.Add<Renderer>().Mesh = MarkMesh;
            spot.Add<HideMesh>();
            spot.Transform.EulerAngles = new Vector3(0f, s.X * 7f % 360f, 0f);
        }
        var grow = root.Add<StarterSettings>();
        grow.Mushrooms.Add(template);
        grow.FoodPoints = spots;
    }

    /// <summary>Crates (true) and barrels (false) to shove: by the farm's barn, at home and by the shore.</summary>
    public static readonly (Vector2 at, bool crate)[] Shoved =
    {
        (new(-236f, -78f), true), (new(-233f, -75f), false), (new(-238f, -73f), true),
        (new(-50f, -92f), true), (new(-47f, -95f), false),
        (new(-100f, -360f), false), (new(-96f, -357f), true),
    };

    static readonly Mesh CrateMesh = MakeCrate(), BarrelMesh = MakeBarrel();

    static void Shoveables(SceneObject root)
    {
        var holder = WorldKit.Group("Shoveables", root);
        foreach (var (at, crate) in Shoved)
        {
            var o = new SceneObject(crate ? "Crate" : "Barrel", holder) { Tag = Tags.Dragable };
            o.Transform.Position = new Vector3(at.X, crate ? 0.6f : 0.7f, at.Y);
            o.Add<Renderer>().Mesh = crate ? CrateMesh : BarrelMesh;
            if (crate) o.Add<BoxCollider>().Size = new Vector3(1.2f, 1.2f, 1.2f);
            else o.Add<BoxCollider>().Size = new Vector3(1f, 1.4f, 1f);
            var body = o.Add<RigidBody>();
            body.Mass = crate ? 12f : 9f;
            body.Damping = 0.4f;
            var dust = new SceneObject(DestroyObjects.Particle, o);
            var puff = dust.Add<ParticleEmitter>();
            puff.Rate = 25f;
            puff.Looping = false;
            puff.Duration = 0.6f;
            puff.SpeedMin = 0.5f;
            puff.SpeedMax = 1.5f;
            puff.SizeFrom = 0.5f;
            puff.SizeTo = 0.9f;
            puff.ColorFrom = new Vector4(0.8f, 0.72f, 0.58f, 0.8f);
            puff.ColorTo = new Vector4(0.8f, 0.72f, 0.58f, 0f);
            puff.Capacity = 32;
            dust.Activate(false);
        }
    }

    static Mesh MakeCrate()
    {
        var b = new MeshBuilder();
        b.Add(WorldKit.Cube, Vector3.Zero, Quaternion.Identity, new Vector3(1.2f, 1.2f, 1.2f), Rgba8.Hex(0xb98a4e));
        foreach (var y in new[] { -0.55f, 0.55f })
        {
            b.Add(WorldKit.Cube, new Vector3(0f, y, 0f), Quaternion.Identity, new Vector3(1.26f, 0.12f, 1.26f), Rgba8.Hex(0x7a5530));
        }
        b.Add(WorldKit.Cube, Vector3.Zero, WorldKit.Yaw(0f) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.785f), new Vector3(1.55f, 0.12f, 1.25f), Rgba8.Hex(0x7a5530));
        return b.Build("Crate");
    }

    static Mesh MakeBarrel()
    {
        var b = new MeshBuilder();
        b.Add(WorldKit.Column, new Vector3(0f, -0.7f, 0f), Quaternion.Identity, new Vector3(1f, 1.4f, 1f), Rgba8.Hex(0x9b5f32));
        foreach (var y in new[] { -0.45f, 0.35f })
            b.Add(WorldKit.Column, new Vector3(0f, y, 0f), Quaternion.Identity, new Vector3(1.06f, 0.1f, 1.06f), Rgba8.Hex(0x55575e));
        return b.Build("Barrel");
    }

    /// <summary>Thorn patches that hurt a hero walking in: in the jungles' undergrowth, off the quests' ways.</summary>
    public static readonly Vector2[] ThornPatches = { new(-300f, 215f), new(-185f, 320f), new(-10f, 365f) };

    static readonly Mesh ThornMesh = MakeThorns();

    static void Thorns(SceneObject root)
    {
        var holder = WorldKit.Group("Thorns", root);
        foreach (var at in ThornPatches)
        {
            var o = WorldKit.Trigger("Thorns", holder, new Vector3(at.X, 0.5f, at.Y), new Vector3(4f, 1f, 4f), TriggerKind.Damage);
            o.Add<Hero.DamageAreaC>().damage = 20;
            var look = o.Add<Renderer>();
            look.Mesh = ThornMesh;
            look.Static = true;
        }
    }

    static Mesh MakeThorns()
    {
        var b = new MeshBuilder();
        var stem = Mesh.Box(new Vector3(0.12f, 0.9f, 0.12f), Rgba8.White);
        var spike = Mesh.Box(new Vector3(0.5f, 0.08f, 0.08f), Rgba8.White);
        for (int i = 0; i < 16; i++)
        {
            var p = new Vector3((i % 4 - 1.5f) * 1f, -0.5f, (i / 4 - 1.5f) * 1f);
            b.Add(stem, p + new Vector3(0f, 0.45f, 0f), WorldKit.Yaw(i * 37f), Vector3.One, Rgba8.Hex(0x4e6b2a));
            b.Add(spike, p + new Vector3(0f, 0.6f, 0f), WorldKit.Yaw(i * 53f), Vector3.One, Rgba8.Hex(0x7a3b2a));
        }
        return b.Build("Thorns");
    }

    /// <summary>The key and control that summon the pet.</summary>
    public const string SummonControl = "SummonPet";

    // The pet comes on the pet key or the control beside the sprint button, with a puff, and its own map mark.
    static void Pet(HeroRig.Placed rig, WorldPlaces places)
    {
        var manager = rig.Manager;
        var call = manager.Add<PetCall>();
        call.players = rig.Players;
        call.summonShot = manager.Child(HeroRig.SummonShotName);
        var puff = new SceneObject("SummonPuff", manager);
        puff.Activate(false);
        var burst = puff.Add<ParticleEmitter>();
        burst.Looping = false;
        burst.Rate = 60f;
        burst.Duration = 0.4f;
        burst.SizeFrom = 0.6f;
        burst.SizeTo = 0.2f;
        burst.ColorFrom = new Vector4(1f, 0.9f, 0.5f, 0.9f);
        burst.ColorTo = new Vector4(1f, 1f, 1f, 0f);
        burst.Capacity = 32;
        puff.Add<DestroyObjectC>().duration = 1.5f;
        call.puff = puff;

        var mark = new SceneObject("PetMark") { Layer = MainSceneLife.MapLayer };
        mark.Transform.Position = new Vector3(0f, 30f, 0f);
        var dot = new SceneObject("Shape", mark) { Layer = MainSceneLife.MapLayer };
        dot.Transform.LocalScale = new Vector3(3f, 0.2f, 3f);
        var look = dot.Add<Renderer>();
        look.Mesh = PetDot;
        look.CastsShadow = false;
        mark.Add<FreezeRotation>();
        mark.Activate(false);
        call.mark = mark.Add<MinimapMark>();

        var canvas = manager.Get<Hero.dogsactive>()?.joysticks?.Parent;
        if (canvas == null) return;
        var button = UiKit.Button(SummonControl, canvas, "Pet", new Vector2(440f, 70f), new Vector2(90f, 90f), call.SummonPet,
            new Rgba(0.55f, 0.8f, 0.45f, 0.85f), 26f, Vector2.Zero);
        UiKit.Text("Key", button.Object, Runtime.Current.Actions.KeyName(GameActions.Pet), new Vector2(0f, -30f), new Vector2(40f, 24f), 18f, Palette.Gold);
    }

    static readonly Mesh PetDot = Mesh.Cylinder(0.5f, 1f, 10, Rgba8.Hex(0x7ed957));

    // A scarecrow by the farm's barn, its head turning after the hero, and a weather vane on the barn's roof.
    static void Scarecrow(SceneObject root, Transform hero)
    {
        var at = new Vector3(-205f, 0f, -96f);
        var crow = WorldKit.Group("Scarecrow", root, at);
        var b = new MeshBuilder();
        b.Add(WorldKit.Column, at + new Vector3(0f, 1.1f, 0f) - at, Quaternion.Identity, new Vector3(0.15f, 2.2f, 0.15f), Rgba8.Hex(0x7a5530));
        b.Add(WorldKit.Cube, new Vector3(0f, 1.6f, 0f), Quaternion.Identity, new Vector3(1.8f, 0.12f, 0.12f), Rgba8.Hex(0x7a5530));
        b.Add(WorldKit.Cube, new Vector3(0f, 1.45f, 0f), Quaternion.Identity, new Vector3(0.7f, 0.9f, 0.35f), Rgba8.Hex(0x3f6fb0));
        var look = crow.Add<Renderer>();
        look.Mesh = b.Build("Scarecrow");
        look.Static = true;
        b.Clear();
        var head = new SceneObject("Head", crow);
        head.Transform.LocalPosition = new Vector3(0f, 2.25f, 0f);
        b.Add(WorldKit.Ball, Vector3.Zero, Quaternion.Identity, new Vector3(0.55f, 0.55f, 0.55f), Rgba8.Hex(0xe8c860));
        b.Add(WorldKit.Cone8, new Vector3(0f, 0.35f, 0f), Quaternion.Identity, new Vector3(0.9f, 0.35f, 0.9f), Rgba8.Hex(0x9a6b3a));
        b.Add(WorldKit.Cube, new Vector3(0f, 0f, 0.28f), Quaternion.Identity, new Vector3(0.3f, 0.06f, 0.04f), Rgba8.Hex(0x2b2f3a));
        head.Add<Renderer>().Mesh = b.Build("Scarecrow head");
        head.Add<lookAt>().enemy = hero;
        b.Clear();

        var vane = WorldKit.Group("WeatherVane", root, new Vector3(WorldLayout.Farm.X + 30f, 16.4f, WorldLayout.Farm.Y - 30f));
        b.Add(WorldKit.Cube, new Vector3(0f, 0f, 0f), Quaternion.Identity, new Vector3(0.08f, 0.08f, 2f), Rgba8.Hex(0x2b2f3a));
        b.Add(WorldKit.Cube, new Vector3(0f, 0.15f, -0.8f), Quaternion.Identity, new Vector3(0.05f, 0.45f, 0.5f), Rgba8.Hex(0x2b2f3a));
        vane.Add<Renderer>().Mesh = b.Build("Weather vane");
        var turn = vane.Add<RotateAroundSelf>();
        turn.dir = new Vector3(0f, 1f, 0f);
        turn.speed = 0.6f;
    }

    // What the character kit knows of the hero's skills and the items of the island, as its data records.
    static void KitData(SceneObject manager)
    {
        var keys = Runtime.Current.Actions;
        // A run that has not filled the action map (a stripped-down test run) leaves the names empty.
        string Named(string action) => keys.Has(action) ? keys.DisplayName(action) : "";
        var skills = manager.Add<Frontend.SkillDataC>();
        (skills.skill[0].skillName, skills.skill[0].description) = (Named(GameActions.Bite), "Three strikes in a row while the key is held.");
        (skills.skill[1].skillName, skills.skill[1].description) = (Named(GameActions.Shock), "A ring that knocks back what stands close.");
        (skills.skill[2].skillName, skills.skill[2].description) = (Named(GameActions.Fire), "A ball of fire that flies straight ahead.");
        var items = manager.Add<Frontend.ItemDataC>();
        var potion = items.usableItem[0];
        potion.itemName = "Healing potion";
        potion.description = "Found on the way to the hunts; walking into one heals.";
        potion.hpRecover = Interface.NewHealthBarC.PotionHealth;
        manager.Add<Frontend.CraftingDataC>();
    }

    // A gold arrow bobbing over the destination, kept level and slowly turning.
    static void DestinationArrow(SceneObject target)
    {
        var arrow = WorldKit.Group("Arrow", target);
        arrow.Transform.LocalPosition = new Vector3(0f, 4f, 0f);
        var b = new MeshBuilder();
        var gold = Rgba8.Hex(0xffc93c);
        b.Add(WorldKit.Cube, new Vector3(0f, 0.9f, 0f), Quaternion.Identity, new Vector3(0.35f, 1.2f, 0.35f), gold);
        b.Add(WorldKit.Cone8, new Vector3(0f, 0.3f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI), new Vector3(1.1f, 0.9f, 1.1f), gold);
        var look = arrow.Add<Renderer>();
        look.Mesh = b.Build("Destination arrow");
        var bob = arrow.Add<Pointer>();
        bob.initPosition = new Vector3(0f, 3.4f, 0f);
        bob.finalPosition = new Vector3(0f, 4.6f, 0f);
        var spin = arrow.Add<RotateObjectC>();
        spin.rotateY = 90f;
    }
}
