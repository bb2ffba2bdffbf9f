/*
 * Lays out the menu canvas and ties its controls to the mainmenu component. BuildMenuCanvas places
 * the title, the coin total and the main buttons, and calls BuildTimedReward and BuildBottomRow
 * for the rest. The canvas comes back switched off, and Build passes it to the logo instead of
 * switching it on. Button names matter here, since BuildRateUs finds "Rateus" by its name.
 */
using System.Numerics;
using Quorvale.Game.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

public static partial class MainMenuScene
{
    /// <summary>
    /// Anchors as fractions of the parent, x from left to right and y from bottom to top; offsets
    /// given with them count from that point.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 1f), TopLeft = new(0f, 1f), TopRight = new(1f, 1f), Bottom = new(0.5f, 0f);

    /// <summary>The menu's canvas: the title and coin total on top, play in the middle, the small controls along the bottom.</summary>
    static SceneObject BuildMenuCanvas(mainmenu menu)
    {
        var canvas = UiKit.Canvas("mainCanvas");
        canvas.Activate(false);

        UiKit.Text("Title", canvas, "QUORVALE SAGA", new Vector2(0, -128), new Vector2(900, 96), 76f, Palette.Gold, anchor: Top);
        UiKit.Text("Tagline", canvas, "Roam, fly, dive and take on the wild", new Vector2(0, -192), new Vector2(900, 40), 26f, Palette.Paper, anchor: Top);

        var coins = UiKit.Panel("Coins", canvas, new Vector2(-160, -58), new Vector2(250, 68), Palette.Panel, 34f, TopRight);
        UiKit.Panel("CoinIcon", coins, new Vector2(38, 0), new Vector2(44, 44), Palette.Gold, 22f, new Vector2(0f, 0.5f));
        // Pinned by its right edge, the total ends 26 units inside the chip; with a centred pivot
        // the 160-wide box would stick out by 54.
        menu.Score = UiKit.Text("Score", coins, "0", new Vector2(-26, 0), new Vector2(160, 60), 34f, Palette.Text, TextAlignment.Right, new Vector2(1f, 0.5f)).PinnedToAnchor();

        BuildTimedReward(menu, canvas);
        UiKit.Button("LoadShop", canvas, "Shop", new Vector2(-160, -208), new Vector2(250, 60), Flow.GoTo.LoadShop, Palette.Gold, 28f, TopRight).Caption(Palette.Ink);

        UiKit.Button("PlayLevel", canvas, "Play", new Vector2(0, 10), new Vector2(440, 124), menu.PlayLevel, Palette.Go, 58f);
        UiKit.Button("OpenModes", canvas, "Modes", new Vector2(-116, -118), new Vector2(212, 84), menu.OpenModes, Palette.Primary, 30f);
        UiKit.Button("OpenCustomisation", canvas, "Customise", new Vector2(116, -118), new Vector2(212, 84), menu.OpenCustomisation, Palette.Primary, 30f);

        BuildBottomRow(menu, canvas);
        SettingsKit.Build(UiKit.Button("OpenSettings", canvas, "Settings", new Vector2(-160, -138), new Vector2(250, 60), null, Palette.Panel, 24f, TopRight));
        return canvas;
    }

    /// <summary>Places a label by its own edge at the parent's edge it is anchored to, so it stays inside.</summary>
    static Label PinnedToAnchor(this Label label)
    {
        // An anchor of (1, 0.5) makes the middle of the label's right edge its pivot, so a
        // negative x offset moves it inwards.
        var box = label.Object.Need<Widget>();
        box.Pivot = box.AnchorLow;
        return label;
    }

    static void BuildBottomRow(mainmenu menu, SceneObject canvas)
    {
        var size = new Vector2(156, 66);
        // Six slots centred on the canvas: slot 0 is at -440 and slot 5 at 440, and 156-wide
        // buttons 176 apart leave gaps of 20. A seventh button needs another middle than 2.5.
        float Slot(int i) => (i - 2.5f) * 176f;
        var y = 64f;

        // The two music buttons share slot 0, so one must be off while the other shows; the row
        // starts with "Music on", which calls volume_off.
        menu.sound_off = UiKit.Button("volume_off", canvas, "Music on", new Vector2(Slot(0), y), size, menu.volume_off, Palette.Panel, 22f, Bottom).Clicks(menu).Object;
        menu.sound_on = UiKit.Button("volume_on", canvas, "Music off", new Vector2(Slot(0), y), size, menu.volume_on, Palette.Muted, 22f, Bottom).Clicks(menu).Object;
        menu.sound_on.Activate(false);
        UiKit.Button("Rateus", canvas, "Rate us", new Vector2(Slot(1), y), size, menu.Rateus, Palette.Panel, 22f, Bottom);
        UiKit.Button("DailyRewardON", canvas, "Rewards", new Vector2(Slot(2), y), size, menu.DailyRewardON, Palette.Gold, 22f, Bottom).Caption(Palette.Ink);
        UiKit.Button("more", canvas, "More games", new Vector2(Slot(3), y), size, menu.more, Palette.Panel, 22f, Bottom);
        UiKit.Button("Reset", canvas, "Reset", new Vector2(Slot(4), y), size, menu.Reset, Palette.Panel, 22f, Bottom);
        UiKit.Button("Exiitscreen", canvas, "Exit", new Vector2(Slot(5), y), size, menu.Exiitscreen, Palette.Warn, 22f, Bottom);
    }
}
