using System.Numerics;
using Quorvale.Game.Art;
using Quorvale.Game.Interface;
using Quorvale.Game.Names;
using Quorvale.Game.Scenes.World;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

public static partial class StoryStage
{
    /// <summary>The hero's home in the story: its front door faces the camera of the first shot.</summary>
    public static readonly Vector3 Home = new(0f, 0f, 16f);

    // Where the charging boar meets the cart, and where the hero stops, in the fifth shot.
    static readonly Vector3 YardCorner = new(-34f, 0f, -6f);

    static void Scenery()
    {
        var kit = new WorldKit();
        var solids = WorldKit.Group("Solids", null);
        var b = new MeshBuilder();
        Props.House(kit, b, solids, Home, new Vector3(7f, 3.6f, 5.5f), Rgba8.Hex(0xf3e6c8), Rgba8.Hex(0x3f6fb5));
        Props.Fence(b, solids, new Vector2(-12f, 4f), new Vector2(-12f, 26f));
        Props.Fence(b, solids, new Vector2(12f, 4f), new Vector2(12f, 26f));
        Props.Fence(b, solids, new Vector2(-12f, 26f), new Vector2(12f, 26f));
        Props.Fence(b, solids, new Vector2(-12f, 4f), new Vector2(-3f, 4f));
        Props.Fence(b, solids, new Vector2(3f, 4f), new Vector2(12f, 4f));
        var leaves = Rgba8.Hex(0x4f9a3c);
        foreach (var (x, z) in new[] { (-20f, 20f), (18f, 30f), (-26f, 38f), (24f, 12f), (-8f, 44f), (10f, 52f), (34f, 40f), (-40f, 10f), (44f, -8f), (-46f, -20f), (30f, -30f) })
            Props.Tree(kit, b, solids, x, z, leaves, 1.1f);
        foreach (var (x, z) in new[] { (-16f, 48f), (20f, 46f), (4f, 62f) })
            Props.Rock(kit, b, solids, x, z, 2.2f);
        WorldKit.Show("Scenery", null!, b, tiled: false);
    }

    static void Shots(StoryScene story, SceneObject director, SceneObject orbit)
    {
        // 0: the home on the plains, the camera closing in from far away.
        var home = WorldKit.Group("Shot0", null);
        Actor(Hero("Hero", 0, home, Home + new Vector3(-1.6f, 0f, -6f), 200f));
        Actor(Hero("Mate", 1, home, Home + new Vector3(1.6f, 0f, -6f), 160f));
        Add(story, "Home", home, Mark("Cam0", director, new Vector3(0f, 7f, -46f)), Mark("Look0", director, Home + new Vector3(0f, 0.5f, 70f)));

        // 1: the packs cross the meadow beyond the home, one way and the other.
        var packs = WorldKit.Group("Shot1", null);
        Actor(Creature("Wolf", 3, packs, new Vector3(3f, 0f, 48f), -90f), walking: true);
        Actor(Creature("Hyena", 7, packs, new Vector3(-3.5f, 0f, 50f), 90f), walking: true);
        Actor(Creature("Hyena", 7, packs, new Vector3(-6f, 0f, 46.5f), 90f), walking: true);
        Add(story, "Packs", packs, Mark("Cam1", director, new Vector3(0f, 2.2f, 38f)), Mark("Look1", director, new Vector3(-1f, 0.7f, 48f)));

        // 2: the hero and its mate walk out together, the camera travelling beside them.
        var walk = WorldKit.Group("Shot2", null);
        var hero = Actor(Hero("Hero", 0, walk, new Vector3(28.8f, 0f, -14f), 0f), walking: true);
        var mate = Actor(Hero("Mate", 1, walk, new Vector3(31.2f, 0f, -14f), 0f), walking: true);
        var board = walk.Add<Storyboard>();
        board.player = hero;
        board.mate = mate;
        board.Camera1 = story.Camera;
        board.allScenes.Clear();
        board.allScenes.Add(new Storyboard.Scene
        {
            name = "Side by side",
            camSpeed = 0.05f,
            positions = { Mark("Way0", director, new Vector3(23f, 1.8f, -18f)), Mark("Way1", director, new Vector3(24f, 2.4f, -8f)), Mark("Way2", director, new Vector3(30f, 3f, -2f)) },
        });
        board.allScenes.Add(new Storyboard.Scene
        {
            name = "From ahead",
            camSpeed = 0.03f,
            positions = { Mark("Way3", director, new Vector3(36f, 2f, 4f)), Mark("Way4", director, new Vector3(33f, 2.2f, 6f)) },
        });
        board.playerPosition.Add(Mark("HeroMark", director, new Vector3(29f, 0f, -6f)));
        board.matePosition.Add(Mark("MateMark", director, new Vector3(31.4f, 0f, -6.5f)));
        Add(story, "Together", walk, board.allScenes[0].positions[0], null);

        // 3: at the fence the hero meets a hyena pack; the second camera circles them.
        var fight = WorldKit.Group("Shot3", null);
        var fence = new Vector3(-15.5f, 0f, 15f);
        Actor(Hero("Hero", 0, fight, fence + new Vector3(0f, 0f, -1.3f), 0f));
        Actor(Creature("Hyena", 7, fight, fence + new Vector3(0.2f, 0f, 1.1f), 180f));
        Actor(Creature("Hyena", 7, fight, fence + new Vector3(-1.6f, 0f, 1.6f), 150f));
        // Round the middle of the group, far enough out to keep all three in view.
        orbit.Transform.Position = fence + new Vector3(-8.6f, 3.2f, 1.6f);
        Add(story, "At the fence", fight, Mark("Cam3", director, fence + new Vector3(6f, 2.5f, -4f)), Mark("Look3", director, fence));

        // 4: a boar charges and shoves a cart aside, and the hero walks up to see.
        var charge = WorldKit.Group("Shot4", null);
        var stopper = Actor(Hero(StoryNames.Stopper, 0, charge, YardCorner + new Vector3(-3f, 0f, -3.5f), 90f));
        stopper.Add<ActionScene>().Controller = director;
        var boar = Actor(Creature(StoryNames.Charger, 1, charge, YardCorner + new Vector3(-8f, 0f, 2f), 90f), walking: true);
        boar.Add<ActionScene>().Controller = director;
        // The cart stands in the yard for the whole story, so the physics keeps it awake and ready to be shoved.
        Cart(null, YardCorner + new Vector3(0f, 0f, 2f));
        WorldKit.Trigger("StopMark", charge, YardCorner + new Vector3(0.5f, 0.8f, -3.5f), new Vector3(1f, 1.6f, 3f), TriggerKind.StoryStop);
        Add(story, "The charge", charge, Mark("Cam4", director, YardCorner + new Vector3(-9f, 3.2f, -9f)), Mark("Look4", director, YardCorner + new Vector3(-1.5f, 0.5f, 0.5f)));

        // 5: the whole family's home at evening light, the hero at its gate.
        var end = WorldKit.Group("Shot5", null);
        Actor(Hero("Hero", 0, end, Home + new Vector3(0f, 0f, -13f), 180f));
        Actor(Hero("Mate", 1, end, Home + new Vector3(2f, 0f, -10.5f), 200f));
        Add(story, "The saga begins", end, Mark("Cam5", director, Home + new Vector3(-4f, 2.4f, -22f)), Mark("Look5", director, Home + new Vector3(0f, 1.4f, -8f)));
    }

    static SceneObject Hero(string name, int character, SceneObject parent, Vector3 at, float yaw)
    {
        var root = new SceneObject(name, parent);
        root.Transform.Place(at, Angles.FromEuler(0f, yaw, 0f));
        var model = HeroModels.Build(character, root);
        model.Name = "Model";
        return root;
    }

    static SceneObject Creature(string name, int kind, SceneObject parent, Vector3 at, float yaw)
    {
        var root = new SceneObject(name, parent);
        root.Transform.Place(at, Angles.FromEuler(0f, yaw, 0f));
        var model = CreatureModels.Build(kind, root);
        model.Name = "Model";
        return root;
    }

    /// <summary>
    /// Gives an actor its capsule and its animator: idle and walk, the shots' "punch" and
    /// "blend_shoot_1", and the actor scripts' charge and rest, all from the model's own clips.
    /// </summary>
    static SceneObject Actor(SceneObject root, bool walking = false)
    {
        var model = root.Child(0);
        var clips = model.Need<ClipPlayer>();
        bool wild = !clips.HasClip(HeroModels.JumpClip);
        var a = model.Add<StateAnimator>();
        a.AddState(HeroModels.IdleClip, clips.Need(HeroModels.IdleClip));
        a.AddState(HeroModels.WalkClip, clips.Need(HeroModels.WalkClip));
        a.AddState("punch", clips.Need(HeroModels.AttackClip));
        a.AddState("blend_shoot_1", clips.Need(wild ? CreatureModels.AttackClip : HeroModels.SelectAnimNames[2]));
        a.AddState(StoryNames.ChargeClip, clips.Need(CreatureModels.AttackClip));
        a.AddState(StoryNames.RestClip, clips.Need(HeroModels.IdleClip));
        a.EntryState = walking ? HeroModels.WalkClip : HeroModels.IdleClip;
        a.AddRule(new StateAnimatorRule(HeroModels.IdleClip, HeroModels.WalkClip, 0.2f).WhenFlag("walk"));
        var mover = root.Add<CharacterMover>();
        mover.Radius = 0.5f;
        mover.Height = 1.1f;
        mover.Centre = new Vector3(0f, 0.6f, 0f);
        return root;
    }

    static void Cart(SceneObject? parent, Vector3 at)
    {
        var cart = new SceneObject(StoryNames.Cart, parent);
        cart.Transform.Position = at + new Vector3(0f, 0.6f, 0f);
        var size = new Vector3(1.6f, 1.1f, 2.4f);
        cart.Add<BoxCollider>().Size = size;
        cart.Add<RigidBody>().Mass = 4f;
        var b = new MeshBuilder();
        WorldKit.Box(b, Vector3.Zero, size, Rgba8.Hex(0xa0522d));
        WorldKit.Box(b, new Vector3(0f, 0.6f, 0f), new Vector3(1.5f, 0.2f, 2.3f), Rgba8.Hex(0xe8b04a));
        foreach (var (x, z) in new[] { (-0.85f, -0.8f), (0.85f, -0.8f), (-0.85f, 0.8f), (0.85f, 0.8f) })
            b.Add(WorldKit.Column, new Vector3(x, -0.3f, z), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f), new Vector3(0.7f, 0.12f, 0.7f), Rgba8.Hex(0x3b2a1a));
        cart.Add<Renderer>().Mesh = b.Build("Cart");
    }
}
