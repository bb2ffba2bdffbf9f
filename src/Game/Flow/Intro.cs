using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Flow;

/// <summary>The start-up redirect: keeps the screen awake and goes straight on to the main menu.</summary>
public class Intro : Component
{
    protected override void OnCreate()
    {
        Runtime.Screen.SleepTimeout = ScreenInfo.StayAwake;
        Runtime.Scenes.Load(SceneNames.MainMenuShortcut);
    }
}
