using Quorvale.Platform;
using Raylib_cs;

namespace Quorvale.Desktop;

/// <summary>
/// The F1 help: a rounded panel in the middle of a dimmed screen, scaled with the window. The player's
/// controls come first, on the left (movement, the on-screen buttons' keys from <see cref="KeyTable"/>,
/// the menus); on the right the window's keys and, under a heading of their own, the development
/// shortcuts. While it shows it is the only thing the player works: F1 or Escape closes it.
/// </summary>
internal sealed class HelpOverlay
{
    const float RowPitch = 32f;
    static readonly Color keyColor = new(255, 204, 77, 255);
    static readonly Color wordColor = new(236, 242, 255, 255);
    static readonly Color headColor = new(150, 190, 255, 255);
    static readonly Color devColor = new(200, 170, 255, 255);

    static readonly (string keys, string does)[] play = PlayRows();
    static readonly (string keys, string does)[] window =
    {
        ("F1", "This help"),
        ("F3", "Performance stats"),
        ("F11", "Full screen"),
        ("F12", "Screenshot"),
    };
    static readonly (string keys, string does)[] development =
    {
        ("L", "Complete the running quest"),
        ("K", "Break the test plane"),
        ("P R T H", "Robot test rig"),
        ("C", "Camera viewpoints"),
    };

    readonly InterfacePainter painter;
    readonly InterfaceText text;

    public HelpOverlay(InterfacePainter painter, InterfaceText text)
    {
        this.painter = painter;
        this.text = text;
    }

    /// <summary>Rows of the player's own controls, in the order they are shown.</summary>
    internal static (string keys, string does)[] Play => play;

    /// <summary>Rows of the development shortcuts.</summary>
    internal static (string keys, string does)[] Development => development;

    public void Draw(float width, float height, GameLog log)
    {
        var (panel, s) = Layout(width, height);
        float w = panel.Width, h = panel.Height;
        painter.Rounded(new PixelRect(0, 0, width, height), 0f, new Color(6, 10, 20, 150));
        painter.Rounded(new PixelRect(panel.X, panel.Y + 4f * s, w, h), 26f * s, new Color(0, 0, 0, 70));
        painter.Rounded(panel, 26f * s, new Color(18, 26, 46, 240));
        text.Draw("Controls", new PixelRect(panel.X, panel.Y + 16f * s, w, 40f * s), 32f * s, TextAlignment.Center, false, Color.White, log);
        float top = panel.Y + 96f * s;
        float left = panel.X + 50f * s, right = panel.X + 640f * s;
        Heading("Playing", left, top, s, headColor, log);
        Column(play, left, top, 200f * s, s, keyColor, log);
        Heading("Window", right, top, s, headColor, log);
        Column(window, right, top, 110f * s, s, keyColor, log);
        float devTop = top + (window.Length + 1.5f) * RowPitch * s;
        Heading("Development", right, devTop, s, devColor, log);
        Column(development, right, devTop, 110f * s, s, devColor, log);
        text.Draw("F1 or Esc to close", new PixelRect(panel.X, panel.Bottom - 40f * s, w - 40f * s, 28f * s), 17f * s, TextAlignment.Right, false, headColor, log);
    }

    /// <summary>
    /// The panel for a window of <paramref name="width"/> × <paramref name="height"/> and the scale of
    /// everything in it: as wide as 1080 of a 1280-wide window, and never taller than the window less a
    /// margin, however many rows there are (the longer column sets the height).
    /// </summary>
    internal static (PixelRect panel, float scale) Layout(float width, float height)
        => Layout(width, height, play.Length, window.Length + development.Length + 2);

    internal static (PixelRect panel, float scale) Layout(float width, float height, int leftRows, int rightRows)
    {
        float designHeight = 130f + RowPitch * MathF.Max(leftRows, rightRows);
        float margin = 0.04f * height;
        float s = MathF.Min(width / 1280f, (height - 2f * margin) / designHeight);
        float w = 1080f * s, h = designHeight * s;
        return (new PixelRect(MathF.Round((width - w) * 0.5f), MathF.Round((height - h) * 0.5f), w, h), s);
    }

    void Heading(string title, float x, float y, float s, Color color, GameLog log)
        => text.Draw(title, new PixelRect(x, y - 32f * s, 300f * s, 26f * s), 17f * s, TextAlignment.Left, false, color, log);

    void Column((string keys, string does)[] rows, float x, float y, float keyWidth, float s, Color keys, GameLog log)
    {
        for (int i = 0; i < rows.Length; i++, y += RowPitch * s)
        {
            text.Draw(rows[i].keys, new PixelRect(x, y, keyWidth, RowPitch * s), 19f * s, TextAlignment.Left, false, keys, log);
            text.Draw(rows[i].does, new PixelRect(x + keyWidth, y, 300f * s, RowPitch * s), 19f * s, TextAlignment.Left, false, wordColor, log, bold: false);
        }
    }

    static (string, string)[] PlayRows()
    {
        var rows = new List<(string, string)> { ("W A S D / arrows", "Move") };
        foreach (var (key, button) in KeyTable.TouchButtons)
        {
            // A key of an on-screen button the game has no use for is left out: a row reading "Fire5" tells a player nothing.
            var does = Does(button);
            if (does != null) rows.Add((KeyName(key), does));
        }
        rows.Add(("Pad A X B Y RB", "Jump, bite, shock, fire, fury"));
        rows.Add(("E", "Eat (at a food spot)"));
        rows.Add(("Q", "Dodge roll"));
        rows.Add(("Shift", "Sprint"));
        rows.Add(("Z / X", "At home: sleep / family come or stay"));
        rows.Add(("M", "Minimap on / off"));
        rows.Add(("Mouse", "Point and click"));
        rows.Add(("Tab / arrows", "Pick a menu control"));
        rows.Add(("Enter / pad A", "Press it"));
        rows.Add(("Esc / pad B / Start", "Back (in play: Esc or Start pauses)"));
        return rows.ToArray();
    }

    static string KeyName(KeyboardKey key) => key.ToString();

    // What the buttons do in play; null for those the game shows none of (the fifth fire, shooting, braking).
    static string? Does(string button) => button switch
    {
        "Jump" => "Jump",
        "Fire1" => "Bite (hold for the combo)",
        "Fire2" => "Shock wave",
        "Fire3" => "Fire ball",
        "Fire4" => "Fury: mark foes, click one or press again",
        _ => null,
    };
}
