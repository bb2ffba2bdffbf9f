using Quorvale.Game.Scenes;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Flow;

public sealed class LogoPresetationTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly Runtime rt = new(new RuntimeOptions { Seed = 1 });

    public void Dispose() => rt.Dispose();

    void RunTo(double seconds)
    {
        while (rt.Clock.Time < seconds) rt.Frame(Dt);
    }

    /// <summary>
    /// The first arrival's logo over a menu, with its loading panel and a bar that fills in a second, or
    /// with neither: a logo whose bar is missing must still give way to the menu, or the game stays on it for good.
    /// </summary>
    [Theory]
    [InlineData(true, 1.8, 2.3)]
    [InlineData(false, 0.8, 1.3)]
    public void The_logo_gives_way_to_the_menu_once_its_bar_is_full_or_at_once_without_a_bar(bool withBar, double stillLogo, double menuUp)
    {
        LogoPresetation.firstLaunch = true;
        var menu = new SceneObject("mainCanvas");
        var logo = new SceneObject("Logo");
        var shown = new LogoPresetation { mainCanvas = menu, Speed = 1f, loadSceneAfter = 1f };
        if (withBar)
        {
            shown.loadobj = new SceneObject("loadobj", logo);
            shown.loadingBarFiller = new SceneObject("loadingBarFiller", shown.loadobj);
            shown.loadingBarFiller.Add<Image>();
        }
        logo.Attach(shown);

        RunTo(stillLogo);
        Assert.Equal((false, true), (menu.IsActivated, logo.IsActivated));
        RunTo(menuUp);
        Assert.Equal((true, false), (menu.IsActivated, logo.IsActivated));
    }
}
