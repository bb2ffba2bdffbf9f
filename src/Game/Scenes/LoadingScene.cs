using System.Numerics;
using Quorvale.Game.Flow;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// The loading screen: a full-screen panel with a progress bar while the main scene is added
/// beside it; the panel goes once that scene is open, and both scenes stay open.
/// </summary>
public static class LoadingScene
{
    [Scene(SceneNames.Loading)]
    public static void Build(Scene scene)
    {
        var canvas = UiKit.Canvas("Canvas", sortOrder: 20);
        var panel = UiKit.Cover("loadobj", canvas, Palette.Ink);
        // The game coming up under the panel gets no back key until the panel has gone.
        panel.BackKey();
        UiKit.Text("Title", panel, "Loading", new Vector2(0, 60), new Vector2(800, 80), 52f);
        UiKit.Text("Hint", panel, "Your adventure is about to begin", new Vector2(0, -10), new Vector2(900, 50), 26f, Palette.Muted);
        var bar = UiKit.Bar("Bar", panel, new Vector2(0, -90), new Vector2(720, 36), Palette.Gold);

        var screen = new SceneObject("Loading");
        var loading = screen.Add<loadingscene>();
        loading.levelName = OpeningStory.NextScene(Runtime.Current.Store);
        loading.loadobj = panel;
        var fill = screen.Add<LoadingBar>();
        fill.source = loading;
        fill.bar = bar;
    }
}
