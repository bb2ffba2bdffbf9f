/*
 * Lays out the selection screen's main canvas and hands the gameplay component the widgets it
 * works with. The scene's Build calls BuildControls once that component exists and has its stage,
 * because the arrow, unlock and play buttons take its methods as their click handlers. Coin draws
 * the picture shared by the coin total and the price tag.
 */
using System.Numerics;
using Quorvale.Game.Frontend;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

public static partial class InAppPurchaseScene
{
    /// <summary>
    /// Anchors are fractions of the parent with y pointing up, and positions are offsets from them:
    /// the title at Top with y -100 sits 100 below the upper edge.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 1f), TopLeft = new(0f, 1f), TopRight = new(1f, 1f);
    static readonly Vector2 Left = new(0f, 0.5f), Right = new(1f, 0.5f), Bottom = new(0.5f, 0f);

    static void BuildControls(gameplay game)
    {
        var canvas = UiKit.Canvas("maincanvas");
        game.maincanvas = canvas.Get<Canvas>();

        // No taller than its words: the unlock notice stands in the row above it.
        UiKit.Text("Title", canvas, "Choose your hero", new Vector2(0f, -100f), new Vector2(640f, 56f), 44f, anchor: Top);

        var coins = UiKit.Panel("Coins", canvas, new Vector2(170f, -56f), new Vector2(260f, 72f), anchor: TopLeft);
        Coin(coins, new Vector2(40f, 0f));
        game.score = UiKit.Text("score", coins, "0", new Vector2(30f, 0f), new Vector2(170f, 60f), 34f, Palette.Gold);

        UiKit.Button("LoadMainMenu", canvas, "Back", new Vector2(-120f, -56f), new Vector2(200f, 72f),
            () => { game.Play_ButtonClickSound(); Runtime.Current.Scenes.Load(SceneNames.MainMenu); }, Palette.Muted, anchor: TopRight);

        game.backteamButton = UiKit.Button("backteam", canvas, "<", new Vector2(100f, 20f), new Vector2(130f, 130f), game.backteam, fontSize: 80f, anchor: Left);
        game.nextteamButton = UiKit.Button("nextteam", canvas, ">", new Vector2(-100f, 20f), new Vector2(130f, 130f), game.nextteam, fontSize: 80f, anchor: Right);

        var tag = UiKit.Panel("prices", canvas, new Vector2(0f, 206f), new Vector2(280f, 76f), Palette.Gold, 38f, Bottom);
        // Paper, because the default gold coin would not show on the gold tag.
        Coin(tag, new Vector2(44f, 0f), Palette.Paper);
        game.prices = tag;
        game.carprice = UiKit.Text("carprice", tag, "FREE", new Vector2(26f, 0f), new Vector2(190f, 64f), 40f, Palette.Ink);

        // Unlock and Play share one place and size, so move or resize both together. They span 60
        // to 148 above the bottom edge, 20 clear of the price tag, which starts at 168.
        game.buy = UiKit.Button("bikeselect", canvas, "Unlock", new Vector2(0f, 104f), new Vector2(320f, 88f), game.bikeselect, Palette.Primary, 36f, Bottom);
        game.play = UiKit.Button("playlevel", canvas, "Play", new Vector2(0f, 104f), new Vector2(320f, 88f), game.playlevel, Palette.Go, 36f, Bottom);
    }

    /// <summary>A round coin picture at <paramref name="position"/> from the left edge of <paramref name="parent"/>.</summary>
    static void Coin(SceneObject parent, Vector2 position, Rgba? color = null)
    {
        // A corner radius of half the side makes the square panel round: 21 for 42 here, 11 for 22
        // in the shine.
        var coin = UiKit.Panel("Coin", parent, position, new Vector2(42f, 42f), color ?? Palette.Gold, 21f, new Vector2(0f, 0.5f));
        UiKit.Panel("Shine", coin, Vector2.Zero, new Vector2(22f, 22f), Palette.Ink.WithAlpha(0.25f), 11f);
    }
}
