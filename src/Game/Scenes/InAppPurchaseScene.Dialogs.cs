/*
 * Builds the three dialogs of the selection screen: purchase, not enough coins and not available.
 * BuildDialogs calls Dialog for each shell, adds the buttons to the box it gives back, and stores
 * the canvas on the gameplay component. Each dialog starts closed, and its back key is tied to the
 * button that dismisses it.
 */
using System.Numerics;
using Quorvale.Game.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

public static partial class InAppPurchaseScene
{
    /// <summary>
    /// Stays below the advert countdown's 9000, so that can cover an open dialog.
    /// </summary>
    const int DialogOrder = 10;
    static readonly Vector2 DialogSize = new(660f, 360f);
    /// <summary>
    /// Paired buttons centred at -140 and 140 leave a gap of 280 - 250 = 30 between them.
    /// </summary>
    static readonly Vector2 ButtonSize = new(250f, 80f);

    static void BuildDialogs(gameplay game, watchvideo video)
    {
        // Each Dialog call replaces box, so a dialog's buttons must be added before the next call.
        var buy = Dialog("buycar", "Unlock this hero?", "Pay for this hero with your coins. It stays yours for good.", out var box);
        UiKit.Button("BUYCAR", box, "Yes", new Vector2(-140f, 76f), ButtonSize, game.BUYCAR, Palette.Go, anchor: Bottom);
        buy.Object.BackKey(UiKit.Button("DNTBUYCAR", box, "No", new Vector2(140f, 76f), ButtonSize, game.DNTBUYCAR, Palette.Warn, anchor: Bottom));
        game.buycar = buy;

        var poor = Dialog("notEnoughscr", "Not enough coins", "Watch a short video to unlock this hero for free.", out box);
        // Both components hold this same label, so text written by one replaces the other's. The
        // lookup depends on the name "Message" given in Dialog.
        video.consentNotice = game.notEnoughText = box.Child("Message")?.Get<Label>();
        var watch = UiKit.Button("watchVideo", box, "Watch video", new Vector2(-140f, 76f), ButtonSize, game.watchVideo, Palette.Gold, anchor: Bottom);
        // The button's own handler only clicks; the video is asked for beside it.
        watch.ClickActions.Add(video.PlayVideo);
        poor.Object.BackKey(UiKit.Button("OK", box, "OK", new Vector2(140f, 76f), ButtonSize, game.OK, Palette.Primary, anchor: Bottom));
        game.notEnoughscr = poor;

        var missing = Dialog("notavail", "Not available", "This hero is not available yet.", out box);
        missing.Object.BackKey(UiKit.Button("OKfalsi", box, "OK", new Vector2(0f, 76f), ButtonSize, game.OKfalsi, Palette.Primary, anchor: Bottom));
        game.notavail = missing;
    }

    /// <summary>A dialog canvas named <paramref name="name"/>: a dimmed screen and a panel with a title and a message.</summary>
    static Canvas Dialog(string name, string title, string message, out SceneObject box)
    {
        var canvas = UiKit.Canvas(name, DialogOrder);
        UiKit.Cover("Shade", canvas);
        box = UiKit.Panel("Box", canvas, Vector2.Zero, DialogSize, Palette.Panel.WithAlpha(1f));
        UiKit.Text("Title", box, title, new Vector2(0f, -56f), new Vector2(600f, 60f), 40f, Palette.Gold, anchor: Top);
        // Centred 20 above the middle, the text spans -35 to 75, between the buttons' top at -64
        // and the title's bottom at 94.
        var text = UiKit.Text("Message", box, message, new Vector2(0f, 20f), new Vector2(560f, 110f), 28f);
        text.Wrap = true;
        // Closed from the first frame on, before the screen's own start runs.
        var dialog = canvas.Need<Canvas>();
        // Only the Canvas component is switched off; the object itself stays active.
        dialog.Enabled = false;
        return dialog;
    }
}
