/*
 * Builds the arcade level in code when its scene is opened: ground and ledges, then the demon, its
 * watcher, the camera and the controls. Nothing here runs per frame; movement is left to the
 * DemonController, which is handed the demon, its mover and the three on-screen buttons. The order
 * matters, because the watcher and the controller both need the demon, and the controller's button
 * fields are filled as the canvas gets its buttons.
 */
using System.Numerics;
using Quorvale.Game.Art;
using Quorvale.Game.Creatures;
using Quorvale.Game.Flow;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// The arcade ("game"), reached from the coin shop: a little demon on a row of ledges, walked with
/// the on-screen "Left" and "Right" controls (or the walking keys) and jumped with "Up" (or the jump
/// key), watched by a goat that follows it with its eyes.
/// </summary>
public static class ArcadeScene
{
    /// <summary>The ledges (x, top, width) the demon can climb.</summary>
    public static readonly Vector3[] Ledges = { new(-5f, 0.9f, 2.2f), new(-1.5f, 1.5f, 2f), new(2.5f, 0.8f, 2.4f) };

    [Scene(SceneNames.Game)]
    public static void Build(Scene scene)
    {
        // The clock belongs to the runtime rather than to this scene, so normal speed is set here
        // instead of assumed.
        Runtime.Current.Clock.Scale = 1f;
        YardKit.Daylight();
        var render = Runtime.Current.Render;
        render.Sky.Top = new Vector4(0.35f, 0.2f, 0.45f, 1f);
        render.Sky.Horizon = new Vector4(0.95f, 0.6f, 0.45f, 1f);
        var ground = new SceneObject("Ground") { Tag = Tags.Surface };
        // Centred half its height down, the one-unit-thick box has its top at y = 0, the level the
        // ledge heights are measured from.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Add<BoxCollider>().Size = new Vector3(24f, 1f, 4f);
        var look = ground.Add<Renderer>();
        look.Mesh = Mesh.Box(new Vector3(24f, 1f, 4f), Rgba8.Hex(0x6b4b3a));
        look.Static = true;
        // These walls have colliders but no renderer. Their inner faces stand at x = ±12, flush
        // with the ends of the 24-wide ground, so the demon cannot walk off.
        foreach (var side in new[] { -12.5f, 12.5f })
        {
            var wall = new SceneObject("Wall");
            wall.Transform.Position = new Vector3(side, 3f, 0f);
            wall.Add<BoxCollider>().Size = new Vector3(1f, 6f, 4f);
        }
        foreach (var l in Ledges)
        {
            var ledge = new SceneObject("Ledge");
            // Y is the top, so the centre sits half the 0.4 thickness lower: a top of 0.9 gives a
            // centre of 0.7 and a box from 0.5 to 0.9. Z holds the width along x, not a depth.
            ledge.Transform.Position = new Vector3(l.X, l.Y - 0.2f, 0f);
            ledge.Add<BoxCollider>().Size = new Vector3(l.Z, 0.4f, 3f);
            var r = ledge.Add<Renderer>();
            r.Mesh = Mesh.Box(new Vector3(l.Z, 0.4f, 3f), Rgba8.Hex(0xc98f52));
            r.Static = true;
        }

        var demon = new SceneObject("demon");
        demon.Transform.Position = new Vector3(-8f, 0.05f, 0f);
        demon.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var model = HeroModels.Build(0, demon);
        // Only the model child is scaled; the mover's sizes below are set separately and must be
        // changed along with it.
        model.Transform.LocalScale = new Vector3(0.6f);
        foreach (var r in model.GetAllInTree<Renderer>(includeInactive: true)) r.Color = new Vector4(1f, 0.45f, 0.4f, 1f);
        var mover = demon.Add<CharacterMover>();
        mover.Radius = 0.3f;
        mover.Height = 0.9f;
        // Half the height, so the mover's bottom lies at the demon's own origin.
        mover.Centre = new Vector3(0f, 0.45f, 0f);

        var watcher = CreatureModels.Build(CreatureModels.IndexOf("Goat"));
        watcher.Name = "Watcher";
        watcher.Transform.Position = new Vector3(8f, 0f, 1.2f);
        var anim = watcher.Add<StateAnimator>();
        var idle = watcher.Get<ClipPlayer>()?.Clip(CreatureModels.IdleClip);
        // Without an idle clip the goat gets no animation state, but it still watches the demon.
        if (idle != null)
        {
            anim.AddState(CreatureModels.IdleClip, idle);
            var random = watcher.Add<RandomAnimation>();
            random.anim = anim;
            random.defaultAnim = idle;
        }
        watcher.Add<lookAt>().enemy = demon.Transform;

        var cam = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        cam.Transform.Position = new Vector3(0f, 3.5f, -13f);
        cam.Transform.Face(new Vector3(0f, 1f, 0f));
        cam.Add<Camera>().FieldOfView = 50f;

        var canvas = UiKit.Canvas("Canvas");
        UiKit.Text("Title", canvas, "Demon run", new Vector2(0, -50), new Vector2(600, 70), 48f, Palette.Gold, anchor: new Vector2(0.5f, 1f));
        var keys = Runtime.Current.Actions;
        UiKit.Text("Help", canvas, $"Hold Left or Right to walk, Up to jump ({GameActions.WalkKeys(keys, " ")}, {keys.KeyName(GameActions.Jump)})", new Vector2(0, -100), new Vector2(900, 36), 24f, Palette.Paper, anchor: new Vector2(0.5f, 1f));
        var controller = demon.Add<DemonController>();
        controller.demon = demon;
        controller.controller = mover;
        // Controls rather than plain panels: they take the finger before the world does, and scripts find them.
        var pad = new Rgba(1f, 1f, 1f, 0.3f);
        // The three pads have no click action; the controller gets their objects instead.
        controller.Left = UiKit.Button("Left", canvas, "<", new Vector2(110, 110), new Vector2(150, 150), null, pad, 72f, Vector2.Zero).Object;
        controller.Right = UiKit.Button("Right", canvas, ">", new Vector2(290, 110), new Vector2(150, 150), null, pad, 72f, Vector2.Zero).Object;
        controller.Up = UiKit.Button("Up", canvas, "UP", new Vector2(-130, 110), new Vector2(170, 170), null, new Rgba(1f, 0.85f, 0.3f, 0.45f), 44f, new Vector2(1f, 0f)).Object;
        var back = UiKit.Button("LoadShop", canvas, "Shop", new Vector2(110, -50), new Vector2(180, 64), GoTo.LoadShop, Palette.Muted, 26f, new Vector2(0f, 1f));
        // The back key is tied to the same button that leads to the shop.
        canvas.BackKey(back);
    }
}
