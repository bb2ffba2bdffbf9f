using System.Numerics;
using Quorvale.Game.Flow;
using Quorvale.Game.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

public static partial class MainMenuScene
{
    /// <summary>The logo over everything but the privacy notice, with its loading bar; switched on by the notice.</summary>
    static SceneObject BuildLogo(SceneObject mainCanvas)
    {
        var logo = UiKit.Canvas("LoadingCanvas", sortOrder: 10);
        logo.Activate(false);
        // The menu waits under the logo: the back key must not open its exit dialog unseen.
        logo.BackKey();
        UiKit.Cover("Backdrop", logo, Palette.Ink);
        UiKit.Panel("Emblem", logo, new Vector2(0, 150), new Vector2(120, 120), Palette.Gold, 60f);
        UiKit.Panel("EmblemCore", logo, new Vector2(0, 150), new Vector2(64, 64), Palette.Primary, 32f);
        UiKit.Text("Title", logo, "QUORVALE SAGA", new Vector2(0, 20), new Vector2(1000, 110), 92f, Palette.Gold);
        UiKit.Text("Maker", logo, "a Zentrobel game", new Vector2(0, -56), new Vector2(600, 40), 28f, Palette.Paper);

        var load = UiKit.Group("loadobj", logo, new Vector2(0, -200), new Vector2(640, 90));
        UiKit.Text("Loading", load, "Loading...", new Vector2(0, 24), new Vector2(640, 34), 24f, Palette.Paper);
        var bar = UiKit.Bar("loadingBarFiller", load, new Vector2(0, -18), new Vector2(600, 26), Palette.Go);

        logo.Attach(new LogoPresetation { mainCanvas = mainCanvas, loadobj = load, loadingBarFiller = bar.Object });
        return logo;
    }

    /// <summary>The privacy notice of the first start, over everything; accepting it hands over to the logo.</summary>
    static SceneObject BuildPrivacy(mainmenu menu, SceneObject logo)
    {
        var notice = UiKit.Canvas("PrivacyPolicy", sortOrder: 20);
        notice.Activate(false);
        // The notice must be answered with one of its two controls.
        notice.BackKey();
        UiKit.Cover("Backdrop", notice, Palette.Ink);
        var box = UiKit.Panel("Dialog", notice, Vector2.Zero, new Vector2(820, 460), Palette.Panel.WithAlpha(1f), 30f);
        UiKit.Text("Heading", box, "Your privacy", new Vector2(0, -52), new Vector2(700, 56), 42f, Palette.Gold, anchor: Top);
        UiKit.Text("Message", box,
            "Quorvale Saga keeps your progress on this device. Adverts help keep the game free; the advert service may use an identifier of this device to choose them. Accept to play.",
            new Vector2(0, 20), new Vector2(700, 170), 24f, Palette.Paper).Wrap = true;
        var policy = new PrivacyPolicy { LoadingCanvas = logo };
        UiKit.Button("Exit", box, "Leave", new Vector2(-150, -150), new Vector2(240, 80), policy.Exit, Palette.Muted, 30f).Clicks(menu);
        UiKit.Button("AcceptPolicy", box, "Accept", new Vector2(150, -150), new Vector2(240, 80), policy.AcceptPolicy, Palette.Go, 32f).Clicks(menu);
        notice.Attach(policy);
        return notice;
    }
}
