using Quorvale.Game;
using Quorvale.Game.Names;
using Quorvale.Platform;
using Raylib_cs;

namespace Quorvale.Desktop;

/// <summary>
/// The F1 help: a rounded panel in the middle of a dimmed screen, scaled with the window. The player's
/// controls come first, on the left (movement, the fight, the hero's other actions, the menus), with the
/// keys and pad buttons the game's action map gives them; on the right the window's keys and, under a
/// heading of their own and only while they work, the development shortcuts. While it shows it is the
/// only thing the player works and the game stands still: F1 or Escape closes it.
/// </summary>
internal sealed class HelpOverlay
{
    const float RowPitch = 32f;
    static readonly Color keyColor = new(255, 204, 77, 255);
    static readonly Color wordColor = new(236, 242, 255, 255);
    static readonly Color headColor = new(150, 190, 255, 255);
    static readonly Color devColor = new(200, 170, 255, 255);

    static readonly (string keys, string does)[] window =
    {
        ("F1", "This help"),
        ("F3", "Performance stats"),
        ("F11", "Full screen"),
        ("F12", "Screenshot"),
    };
    readonly InterfacePainter painter;
    readonly InterfaceText text;
    // The rows are made again only when the action map changes: drawing them makes no text.
    ActionMap? madeFrom;
    int madeAt;
    bool madeForDeveloper, madeForPad;
    (string keys, string does)[] play = [], development = [];

    public HelpOverlay(InterfacePainter painter, InterfaceText text)
    {
        this.painter = painter;
        this.text = text;
    }

    /// <summary>The last help drawn listed the development shortcuts.</summary>
    internal bool ListsDevelopment => development.Length > 0;

    /// <summary>The player's rows of the last help drawn.</summary>
    internal IReadOnlyList<(string keys, string does)> PlayRows => play;

    /// <summary>
    /// Draws the help; <paramref name="developer"/>: the development shortcuts work and are listed;
    /// <paramref name="pad"/> (a gamepad in use): the controls are named by the pad's buttons.
    /// </summary>
    public void Draw(float width, float height, ActionMap actions, bool developer, GameLog log, bool pad = false)
    {
        if (actions != madeFrom || actions.Version != madeAt || developer != madeForDeveloper || pad != madeForPad)
        {
            play = Play(actions, pad);
            development = developer ? Development(actions) : [];
            madeFrom = actions;
            madeAt = actions.Version;
            madeForDeveloper = developer;
            madeForPad = pad;
        }
        var (panel, s) = Layout(width, height, play.Length, RightRows(development.Length));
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
        if (development.Length > 0)
        {
            float devTop = top + (window.Length + 1.5f) * RowPitch * s;
            Heading("Development", right, devTop, s, devColor, log);
            Column(development, right, devTop, 110f * s, s, devColor, log);
        }
        text.Draw("F1 or Esc to close", new PixelRect(panel.X, panel.Bottom - 40f * s, w - 40f * s, 28f * s), 17f * s, TextAlignment.Right, false, headColor, log);
    }

    /// <summary>
    /// The panel for a window of <paramref name="width"/> × <paramref name="height"/> and the scale of
    /// everything in it: as wide as 1080 of a 1280-wide window, and never taller than the window less a
    /// margin, however many rows there are (the longer column sets the height).
    /// </summary>
    internal static (PixelRect panel, float scale) Layout(float width, float height, ActionMap actions, bool developer = true)
        => Layout(width, height, Play(actions).Length, RightRows(developer ? Development(actions).Length : 0));

    // The development rows come under a heading of their own, with a gap before it.
    static int RightRows(int development) => window.Length + (development > 0 ? development + 2 : 0);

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

    /// <summary>
    /// Rows of the player's own controls, in the order they are shown, with the keys <paramref name="actions"/>
    /// gives them; with <paramref name="pad"/>, by the pad's buttons where an action has one.
    /// </summary>
    internal static (string keys, string does)[] Play(ActionMap actions, bool pad = false)
    {
        string KeyOf(string action) => pad && actions.PadName(action) is { Length: > 0 } button ? button : actions.KeyName(action);
        string PadOf(string action) => actions.PadName(action);
        var rows = new[]
        {
            (pad ? "Left stick" : KeyOf(GameActions.Move), "Move"),
            (KeyOf(GameActions.Jump), "Jump"),
            (KeyOf(GameActions.Bite), "Bite (hold for the combo)"),
            (KeyOf(GameActions.Shock), "Shock wave"),
            (KeyOf(GameActions.Fire), "Fire ball"),
            (KeyOf(GameActions.Fury), "Fury: mark foes, click one or press again"),
            pad ? ("Right stick", "Turn the camera (it comes back behind)")
                : ($"Pad {PadOf(GameActions.Jump)} {PadOf(GameActions.Bite)} {PadOf(GameActions.Shock)} {PadOf(GameActions.Fire)} {PadOf(GameActions.Fury)}", "Jump, bite, shock, fire, fury"),
            (KeyOf(GameActions.Eat), "Eat (at a food spot)"),
            (KeyOf(GameActions.Roll), "Dodge roll"),
            (KeyOf(GameActions.Sprint), "Sprint"),
            ($"{KeyOf(GameActions.Sleep)} / {KeyOf(GameActions.Family)}", "At home: sleep / call or leave the family"),
            (KeyOf(GameActions.Minimap), "Minimap on / off"),
            ("Mouse", "Point and click"),
            ("Right mouse / wheel", "Turn the camera / zoom"),
            // The menus' keys are the window's own (the pad's A and B feed Enter and the back key).
            ("Tab / arrows", "Pick a menu control"),
            ("Enter / pad A", "Press it"),
            ($"{actions.KeyName(GameActions.Pause)} / pad B / {PadOf(GameActions.Pause)}", $"Back (in play: {actions.KeyName(GameActions.Pause)} or {PadOf(GameActions.Pause)} pauses)"),
        };
        return rows;
    }

    /// <summary>Rows of the development shortcuts; the camera's key is the action map's.</summary>
    internal static (string keys, string does)[] Development(ActionMap actions) => new[]
    {
        (KeyText(DeveloperKeys.FinishQuest), "Complete the running quest"),
        (KeyText(DeveloperKeys.BreakPlane), "Break the test plane"),
        ($"{KeyText(DeveloperKeys.RobotPlane)} {KeyText(DeveloperKeys.RobotWalker)} {KeyText(DeveloperKeys.RobotTank)} {KeyText(DeveloperKeys.RobotHit)}", "Robot test rig"),
        (actions.KeyName(GameActions.Camera), "Camera viewpoints"),
    };

    static string KeyText(Key key) => KeyNames.Display(key);
}
