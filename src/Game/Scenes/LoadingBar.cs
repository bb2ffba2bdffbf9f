using Quorvale.Game.Flow;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>Fills the loading screen's bar with the progress of the scene being added.</summary>
public sealed class LoadingBar : Component
{
    /// <summary>The loading screen whose load is shown; with none the bar stays empty.</summary>
    public loadingscene? source;

    /// <summary>The bar's filled image.</summary>
    public Image? bar;

    protected override void OnFrame()
    {
        if (bar == null) return;
        var load = source?.Load;
        bar.Fill = load == null ? 0f : load.Progress;
    }
}
