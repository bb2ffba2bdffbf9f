using System.Numerics;
using Quorvale.Game.Flow;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// The level selection: a strip of sixteen level buttons (each a picture and its number) that
/// scrolls sideways, a progress reset and a way back to the character selection.
/// </summary>
public static class CrazyLevelScene
{
    /// <summary>Number of level buttons on the strip.</summary>
    public const int Levels = 16;

    /// <summary>Distance between two level buttons' centres along the strip.</summary>
    public const float Spacing = 115f;

    /// <summary>Space before the first button and after the last.</summary>
    public const float Margin = 90f;

    static readonly Vector2 ButtonSize = new(100, 130);

    /// <summary>One picture per level: the colours of the world's areas, from the meadows to the far peaks.</summary>
    public static readonly Picture[] LevelIcons =
    {
        Hex(0x5fbf4a), Hex(0x3fa34d), Hex(0x2e8b6e), Hex(0x2a9d8f), Hex(0x2f8fc4), Hex(0x3a6fd8),
        Hex(0x5b5bd6), Hex(0x7d4fd0), Hex(0xa14cc4), Hex(0xc44b9f), Hex(0xd9506e), Hex(0xe0643c),
        Hex(0xe8892e), Hex(0xe6ad2a), Hex(0xc9b52c), Hex(0x98b83a),
    };

    /// <summary>The picture of a locked level.</summary>
    public static readonly Picture Locked = Hex(0x4b5263);

    [Scene(SceneNames.CrazyLevelScene)]
    public static void Build(Scene scene)
    {
        var screen = new SceneObject("LevelSelection");
        var manager = screen.Add<CLManager>();
        var scroll = screen.Add<LevelStripScroll>();
        var click = ScreenClicks.Source(screen);

        var canvas = UiKit.Canvas("Canvas");
        UiKit.Cover("Backdrop", canvas, Rgba.FromBytes(0x1f, 0x4e, 0x5f));
        UiKit.Text("Title", canvas, "Select a level", new Vector2(0, 270), new Vector2(900, 80), 54f);

        var band = UiKit.Panel("Strip", canvas, new Vector2(0, 10), new Vector2(1280, 240), Palette.Panel, 0f);
        var container = UiKit.Group("container", band, Vector2.Zero,
            new Vector2(2 * Margin + (Levels - 1) * Spacing + ButtonSize.X, 180), new Vector2(0, 0.5f));
        var strip = container.Need<Widget>();
        strip.Pivot = new Vector2(0, 0.5f);
        for (int i = 0; i < Levels; i++)
        {
            int level = i;
            var x = Margin + ButtonSize.X * 0.5f + i * Spacing;
            var button = UiKit.Button("Level" + i, container, (i + 1).ToString(), new Vector2(x, 0), ButtonSize,
                () => manager.setLevel(level), Locked.Color, 44f, new Vector2(0, 0.5f));
            button.Sounding(click);
            Padlock(button.Object);
        }

        manager.container = container;
        manager.levelIcons = LevelIcons;
        manager.lockImage = Locked;
        scroll.strip = strip;
        scroll.minX = 1280f - strip.Size.X;

        UiKit.Button("ScrollLeft", canvas, "<", new Vector2(-560, -170), new Vector2(90, 70), scroll.ScrollLeft, Palette.Primary, 40f).Sounding(click);
        UiKit.Button("ScrollRight", canvas, ">", new Vector2(560, -170), new Vector2(90, 70), scroll.ScrollRight, Palette.Primary, 40f).Sounding(click);
        UiKit.Text("Hint", canvas, "Grey levels are locked: finish quests to open them.", new Vector2(0, -170), new Vector2(900, 50), 26f, Palette.Paper);

        // The back key goes back as the on-screen control does.
        canvas.BackKey(UiKit.Button("Back", canvas, "Back", new Vector2(120, -60), new Vector2(180, 70), manager.Back,
            Palette.Warn, anchor: new Vector2(0, 1)).Sounding(click));
        var reset = UiKit.Button("Reset", canvas, "Reset progress", new Vector2(0, -280), new Vector2(300, 70), null, Palette.Muted);
        reset.Sounding(click);
        UiKit.Confirm(reset, "Reset your progress?", "Every level but the first closes again and the story starts over.",
            "Reset", () => manager.Reset(reset.Object), Palette.Panel.WithAlpha(1f));
    }

    /// <summary>A small padlock in the tile's top-right corner: a shackle over a body with a keyhole.</summary>
    static void Padlock(SceneObject tile)
    {
        var mark = UiKit.Group(CLManager.LockMark, tile, new Vector2(-22, -24), new Vector2(36, 44), new Vector2(1f, 1f));
        var parts = new[]
        {
            UiKit.Panel("Shackle", mark, new Vector2(0, 10), new Vector2(24, 28), Palette.Paper, 12f),
            UiKit.Panel("Hollow", mark, new Vector2(0, 9), new Vector2(12, 20), Locked.Color, 6f),
            UiKit.Panel("Body", mark, new Vector2(0, -8), new Vector2(34, 26), Palette.Paper, 6f),
            UiKit.Panel("Keyhole", mark, new Vector2(0, -8), new Vector2(6, 12), Palette.Ink, 3f),
        };
        // The padlock is part of the button's picture: the press goes to the button.
        foreach (var part in parts) part.Need<Widget>().BlocksPointer = false;
    }

    static Picture Hex(int rgb) => new(Rgba.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb));
}
