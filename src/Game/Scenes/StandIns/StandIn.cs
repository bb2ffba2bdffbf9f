using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>What a screen that is not authored yet shows: its name and a button to the main menu.</summary>
public static class StandIn
{
    public static void Build(string name)
    {
        var canvas = UiKit.Canvas("Canvas");
        UiKit.Cover("Backdrop", canvas, Palette.Panel);
        UiKit.Text("Title", canvas, name, new Vector2(0, 80), new Vector2(900, 80), 48f);
        UiKit.Button("LoadMainMenu", canvas, "Main menu", new Vector2(0, -60), new Vector2(320, 80),
            () => Runtime.Current.Scenes.Load(SceneNames.MainMenu));
    }
}
