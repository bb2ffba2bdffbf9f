using System.Numerics;
using Quorvale.Game.Flow;
using Quorvale.Game.Frontend;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// The first scene of the game: a plain title card for the one frame before the main menu loads, and
/// the advert-loading countdown that every later scene shares.
/// </summary>
public static class IntroScene
{
    /// <summary>Name of the advert-loading countdown's canvas, kept for the whole run.</summary>
    public const string AdLoadingName = AdvertNames.Countdown;

    /// <summary>Canvas sort order of the countdown: over every screen of the game.</summary>
    public const int AdLoadingSortOrder = 9000;

    [Scene(SceneNames.Intro)]
    public static void Build(Scene scene)
    {
        var canvas = UiKit.Canvas("Canvas");
        UiKit.Cover("Backdrop", canvas, Palette.Ink);
        UiKit.Text("Title", canvas, "Quorvale Saga", Vector2.Zero, new Vector2(900, 100), 64f, Palette.Gold);
        BuildAdLoading();
        new SceneObject("Intro").Add<Intro>();
    }

    /// <summary>
    /// Makes the advert-loading countdown once per run, kept across every scene load and hidden until it
    /// is shown; the start-up scene makes it, and a scene opened straight away (in development and tests)
    /// that shows adverts makes it too. Later calls find the one already made.
    /// </summary>
    public static void BuildAdLoading()
    {
        if (Runtime.Current.Objects.FindAny(AdLoadingName) is { SurvivesLoads: true, IsDestroyed: false }) return;
        var root = UiKit.Canvas(AdLoadingName, AdLoadingSortOrder);
        root.Add<NotDestroy>();
        UiKit.Cover("Shade", root, Palette.Shade);
        var box = UiKit.Panel("Box", root, Vector2.Zero, new Vector2(520f, 140f));
        var label = UiKit.Text("m_loadingMessage", box, "", Vector2.Zero, new Vector2(480f, 80f), 40f);
        root.Add<IntersentialLoadingScrean>().m_loadingMessage = label;
        root.Add<AdBreak>();
        root.Activate(false);
    }
}
