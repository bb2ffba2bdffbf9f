using Quorvale.Platform;
using Raylib_cs;

namespace Quorvale.Desktop;

/// <summary>
/// The F1 help: a rounded translucent panel in the middle of the screen listing the controls, the
/// play keys on the left (movement and the on-screen buttons' keys from <see cref="KeyTable"/>, then
/// the game's own keys) and the window's keys on the right.
/// </summary>
internal sealed class HelpOverlay
{
    const float RowPitch = 34f;
    static readonly Color keyColor = new(255, 204, 77, 255);
    static readonly Color wordColor = new(236, 242, 255, 255);
    static readonly Color headColor = new(150, 190, 255, 255);

    readonly InterfacePainter painter;
    readonly InterfaceText text;
    readonly (string keys, string does)[] play, window;

    public HelpOverlay(InterfacePainter painter, InterfaceText text)
    {
        this.painter = painter;
        this.text = text;
        play = PlayRows();
        window = new[]
        {
            ("Esc", "Back"),
            ("F1", "This help"),
            ("F3", "Performance stats"),
            ("F11", "Full screen"),
            ("F12", "Screenshot"),
            ("Mouse", "Point and click"),
        };
    }

    public void Draw(float width, float height, GameLog log)
    {
        float s = MathF.Min(width / 1280f, height / 720f);
        float w = 980f * s, h = (150f + RowPitch * play.Length) * s;
        var panel = new PixelRect(MathF.Round((width - w) * 0.5f), MathF.Round((height - h) * 0.5f), w, h);
        painter.Rounded(new PixelRect(panel.X, panel.Y + 4f * s, w, h), 26f * s, new Color(0, 0, 0, 70));
        painter.Rounded(panel, 26f * s, new Color(18, 26, 46, 222));
        text.Draw("Controls", new PixelRect(panel.X, panel.Y + 18f * s, w, 40f * s), 34f * s, TextAlignment.Center, false, Color.White, log);
        float top = panel.Y + 104f * s;
        float left = panel.X + 60f * s, right = panel.X + 600f * s;
        text.Draw("Playing", new PixelRect(left, top - 34f * s, 300f * s, 28f * s), 17f * s, TextAlignment.Left, false, headColor, log);
        text.Draw("Window", new PixelRect(right, top - 34f * s, 300f * s, 28f * s), 17f * s, TextAlignment.Left, false, headColor, log);
        Column(play, left, top, 210f * s, s, log);
        Column(window, right, top, 120f * s, s, log);
        text.Draw("Press F1 to close", new PixelRect(panel.X, panel.Bottom - 44f * s, w - 40f * s, 30f * s), 18f * s, TextAlignment.Right, false, headColor, log);
    }

    void Column((string keys, string does)[] rows, float x, float y, float keyWidth, float s, GameLog log)
    {
        for (int i = 0; i < rows.Length; i++, y += RowPitch * s)
        {
            text.Draw(rows[i].keys, new PixelRect(x, y, keyWidth, RowPitch * s), 20f * s, TextAlignment.Left, false, keyColor, log);
            text.Draw(rows[i].does, new PixelRect(x + keyWidth, y, 400f * s, RowPitch * s), 20f * s, TextAlignment.Left, false, wordColor, log, bold: false);
        }
    }

    static (string, string)[] PlayRows()
    {
        var rows = new List<(string, string)> { ("W A S D / arrows", "Move") };
        foreach (var (key, button) in KeyTable.TouchButtons) rows.Add((KeyName(key), Does(button)));
        rows.Add(("Pad A X B Y RB", "Jump, bite, shock, fire, fury"));
        rows.Add(("E", "Eat (at a food spot)"));
        rows.Add(("Q", "Dodge roll"));
        rows.Add(("Shift", "Sprint"));
        rows.Add(("Z / X", "At home: sleep / family come or stay"));
        rows.Add(("C", "Change the camera view"));
        rows.Add(("M", "Minimap on / off"));
        rows.Add(("L", "Complete the running quest"));
        rows.Add(("K", "Break the test plane"));
        rows.Add(("P R T H", "Robot test rig"));
        return rows.ToArray();
    }

    static string KeyName(KeyboardKey key) => key.ToString();

    // What the fighting buttons do; the others are named by what they are.
    static string Does(string button) => button switch
    {
        "Fire1" => "Bite (hold for the combo)",
        "Fire2" => "Shock wave",
        "Fire3" => "Fire ball",
        "Fire4" => "Fury: mark foes, click one or press again",
        _ => button,
    };
}
