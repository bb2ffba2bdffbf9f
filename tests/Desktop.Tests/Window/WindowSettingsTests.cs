using Quorvale.Game.Frontend;
using Quorvale.Platform;
using Raylib_cs;

namespace Quorvale.Desktop.Tests;

/// <summary>The window follows the player's settings, and a size the player drags it to is kept once the drag is over.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowSettingsTests
{
    [DisplayFact]
    public void A_dragged_size_is_kept_once_it_holds_and_full_screen_follows_the_setting_both_ways()
    {
        using var run = new WindowRun();
        var s = PlayerSettings.Of(run.Runtime);
        run.Frames(3);
        int changes = 0;
        s.Changed += _ => changes++;

        // A drag: a new size every frame for a while, then still.
        for (int w = 1000; w >= 900; w -= 20)
        {
            Raylib.SetWindowSize(w, 600);
            run.Frames(2);
        }
        Assert.True(run.RunUntil(() => Raylib.GetScreenWidth() == 900, 2f), "the window did not take its new size");
        Assert.Equal(1280, s.WindowWidth);
        run.Frames(30);
        Assert.Equal((900, 600), (s.WindowWidth, s.WindowHeight));
        Assert.Equal(2, changes);

        s.Fullscreen = true;
        run.Frames(3);
        Assert.True(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));
        run.Frames(30);
        // Filling the screen is no drag: the size to come back to stays.
        Assert.Equal((900, 600), (s.WindowWidth, s.WindowHeight));
        s.Fullscreen = false;
        run.Frames(3);
        Assert.False(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));
    }
}
