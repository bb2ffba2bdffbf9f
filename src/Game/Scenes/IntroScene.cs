using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>The first scene of the game: a plain title card for the one frame before the main menu loads.</summary>
public static class IntroScene
{
    [Scene("Intro")]
    public static void Build(Scene scene)
    {
        var canvas = UiKit.Canvas("Canvas");
        UiKit.Cover("Backdrop", canvas, Palette.Ink);
        UiKit.Text("Title", canvas, "Quorvale Saga", Vector2.Zero, new Vector2(900, 100), 64f, Palette.Gold);
        new SceneObject("Intro").Add<Intro>();
    }
}
