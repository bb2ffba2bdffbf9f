/*
 * Builds the settings screen's widgets and ties them to one SettingsScreen component in both
 * directions: buttons and sliders are given the component's methods as handlers, and the labels,
 * sliders and pages made here are stored back into its fields. Build makes the canvas and the
 * component first, then the two page builders, General and Bindings, fill the same panel, with
 * General the one left showing. The small helpers at the end make one control each around a shared
 * centre, ValueX, so the rows line up. The canvas is switched off once it is complete.
 */
using System.Numerics;
using Quorvale.Game.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// Builds the settings screen: a canvas above the menus with a page of levels and switches and a page
/// of key bindings. It is laid out inside 1024 × 576 canvas units, so at the largest interface size it
/// still fits a 1280 × 720 window and the player can always turn the size back down.
/// </summary>
public static class SettingsKit
{
    /// <summary>
    /// Positions are the centres of controls. Titles run from -450 to -150, and the steppers and
    /// switches start at 49.
    /// </summary>
    const float RowPitch = 42f, LabelX = -300f, ValueX = 160f;
    static readonly Vector2 Small = new(52f, 36f);
    static readonly Rgba Opaque = Rgba.FromBytes(0x24, 0x2f, 0x4a);

    /// <summary>The screen, closed; <paramref name="opener"/> (when given) opens it.</summary>
    public static SettingsScreen Build(Button? opener = null)
    {
        // Must stay below the 45 given to the reset question in General, or this screen would
        // cover it.
        var canvas = UiKit.Canvas("SettingsScreen", sortOrder: 40);
        // Added before any control, because the handlers below are bound to this instance.
        var screen = canvas.Add<SettingsScreen>();
        UiKit.Cover("Shade", canvas);
        // Opaque: the menu's own words must not show through the rows.
        var box = UiKit.Panel("SettingsPanel", canvas, Vector2.Zero, new Vector2(1000f, 560f), Opaque, 30f);
        UiKit.Text("Title", box, "Settings", new Vector2(-330f, 240f), new Vector2(300f, 50f), 38f, Palette.Gold);
        UiKit.Button("ShowGeneral", box, "General", new Vector2(-20f, 240f), new Vector2(170f, 48f), screen.ShowGeneral, Palette.Primary, 22f);
        UiKit.Button("ShowBindings", box, "Controls", new Vector2(165f, 240f), new Vector2(170f, 48f), screen.ShowBindings, Palette.Primary, 22f);
        var back = UiKit.Button("CloseSettings", box, "Back", new Vector2(400f, 240f), new Vector2(150f, 48f), screen.CloseSettings, Palette.Warn, 22f);
        canvas.BackKey(back);
        screen.Message = UiKit.Text("Message", box, "", new Vector2(0f, -250f), new Vector2(940f, 34f), 20f, Palette.Paper);

        screen.GeneralPage = General(screen, box);
        screen.BindingsPage = Bindings(screen, box);
        canvas.Activate(false);
        // Adds to whatever the button already does. Without an opener, the caller has to call
        // OpenSettings on the returned screen.
        if (opener != null) opener.Clicked += screen.OpenSettings;
        return screen;
    }

    static SceneObject General(SettingsScreen screen, SceneObject box)
    {
        var page = UiKit.Group("GeneralPage", box, Vector2.Zero, new Vector2(1000f, 560f));
        // Nine rows step down from 180 to -156. The last switch ends at -175 and the reset button
        // begins at -178, so a tenth row needs a smaller pitch or a new place for the button.
        float y = 180f;
        Title(page, "Music volume", y);
        screen.MusicSlider = Slider("MusicSlider", page, y, screen.SetMusic);
        Stepper(page, "MusicDown", "MusicUp", y, screen.MusicDown, screen.MusicUp);
        // The slider takes the middle of the stepper here, so the figure moves out to 320 instead
        // of ValueX.
        screen.MusicValue = Value(page, "MusicValue", y, 320f);
        y -= RowPitch;
        Title(page, "Effects volume", y);
        screen.EffectsSlider = Slider("EffectsSlider", page, y, screen.SetEffects);
        Stepper(page, "EffectsDown", "EffectsUp", y, screen.EffectsDown, screen.EffectsUp);
        screen.EffectsValue = Value(page, "EffectsValue", y, 320f);
        y -= RowPitch;
        Title(page, "Full screen", y);
        screen.FullscreenValue = Switch(page, "ToggleFullscreen", y, screen.ToggleFullscreen);
        y -= RowPitch;
        Title(page, "Vertical sync", y);
        screen.VerticalSyncValue = Switch(page, "ToggleVerticalSync", y, screen.ToggleVerticalSync);
        y -= RowPitch;
        Title(page, "Window size", y);
        screen.WindowValue = UiKit.Text("WindowValue", page, "", new Vector2(ValueX + 40f, y), new Vector2(420f, 38f), 22f, Palette.Paper, TextAlignment.Left);
        y -= RowPitch;
        Title(page, "Interface size", y);
        Stepper(page, "ScaleDown", "ScaleUp", y, screen.ScaleDown, screen.ScaleUp);
        screen.ScaleValue = Value(page, "ScaleValue", y, ValueX);
        y -= RowPitch;
        Title(page, "Mouse camera speed", y);
        Stepper(page, "SensitivityDown", "SensitivityUp", y, screen.SensitivityDown, screen.SensitivityUp);
        screen.SensitivityValue = Value(page, "SensitivityValue", y, ValueX);
        y -= RowPitch;
        Title(page, "Inverted look", y);
        screen.InvertValue = Switch(page, "ToggleInvertLook", y, screen.ToggleInvertLook);
        y -= RowPitch;
        Title(page, "Touch controls", y);
        screen.TouchValue = Switch(page, "NextTouchControls", y, screen.NextTouchControls, 220f);

        // Has no action of its own: ResetDefaults is handed to the question, so a press here only
        // asks.
        var reset = UiKit.Button("ResetDefaults", page, "Reset to defaults", new Vector2(0f, -200f), new Vector2(300f, 44f), null, Palette.Warn, 22f);
        var ask = UiKit.Confirm(reset, "Reset to defaults?", "Volumes, window, interface, camera, touch controls and every key go back to the game's own.", "Reset", screen.ResetDefaults, Palette.Panel);
        // The question must show over the screen that asks it.
        ask.Need<Canvas>().SortOrder = 45;
        return page;
    }

    static SceneObject Bindings(SettingsScreen screen, SceneObject box)
    {
        var page = UiKit.Group("BindingsPage", box, Vector2.Zero, new Vector2(1000f, 560f));
        var rows = SettingsScreen.RowsFor(Runtime.Current.Actions);
        // Rounds up to fill three columns from the top: 20 rows give 22 / 3 = 7, so the columns
        // hold 7, 7 and 6. With no rows this is 0, but the loop that divides by it never runs.
        int perColumn = (rows.Count + 2) / 3;
        const float pitch = 30f;
        for (int i = 0; i < rows.Count; i++)
        {
            int column = i / perColumn, line = i % perColumn;
            // A column spans x - 160 to x + 165, just inside the 330 step. Up to 14 lines, 42 rows
            // in all, stay above the message line.
            float x = -330f + column * 330f, y = 185f - line * pitch;
            var r = rows[i];
            // Keeps names distinct when an action has several rows: index 0 of "Jump" gives
            // "Key_Jump", index 1 gives "Key_Jump1".
            var suffix = r.Index == 0 ? r.Action : r.Action + r.Index;
            UiKit.Text("Action", page, r.Title, new Vector2(x - 80f, y), new Vector2(160f, pitch), 17f, Palette.Paper, TextAlignment.Left);
            // A copy for each pass: the handlers run after the loop, when a captured i would equal
            // rows.Count for every button.
            int row = i;
            var key = UiKit.Button("Key_" + suffix, page, "", new Vector2(x + 50f, y), new Vector2(86f, pitch - 4f), () => screen.ChooseKey(row), Palette.Primary, 17f);
            r.KeyText = Caption(key, 17f);
            var pad = UiKit.Button("Pad_" + suffix, page, "", new Vector2(x + 131f, y), new Vector2(68f, pitch - 4f), () => screen.ChoosePad(row), Palette.Muted, 15f);
            r.PadText = Caption(pad, 15f);
            // Added in loop order to a new screen's list, so the number passed to ChooseKey and
            // ChoosePad matches the row's place.
            screen.Rows.Add(r);
        }
        // Both pages cover the same area, so one has to start hidden.
        page.Activate(false);
        return page;
    }

    static void Title(SceneObject page, string text, float y)
        => UiKit.Text("Setting", page, text, new Vector2(LabelX, y), new Vector2(300f, 38f), 24f, Palette.Text, TextAlignment.Left);

    static Label Value(SceneObject page, string name, float y, float x)
        => UiKit.Text(name, page, "", new Vector2(x, y), new Vector2(110f, 38f), 22f, Palette.Paper);

    static void Stepper(SceneObject page, string down, string up, float y, Action less, Action more)
    {
        UiKit.Button(down, page, "–", new Vector2(ValueX - 85f, y), Small, less, Palette.Primary, 26f);
        UiKit.Button(up, page, "+", new Vector2(ValueX + 85f, y), Small, more, Palette.Primary, 26f);
    }

    static SettingsSlider Slider(string name, SceneObject page, float y, Action<float> moved)
    {
        // The 110 wide track spans 105 to 215, leaving 4 units to the step button on either side.
        var back = UiKit.Panel(name, page, new Vector2(ValueX, y), new Vector2(110f, 22f), Palette.Shade, 11f);
        var fill = new SceneObject("Fill", back);
        fill.Add<Widget>().Stretch();
        var image = fill.Add<Image>();
        image.Color = Palette.Go;
        image.CornerRadius = 11f;
        var slider = back.Add<SettingsSlider>();
        slider.Fill = image;
        slider.Moved = moved;
        return slider;
    }

    static Label Switch(SceneObject page, string name, float y, Action toggle, float width = 140f)
    {
        // Puts the left edge at 49, level with the minus buttons, whatever the width: 140 is
        // centred at 119 and 220 at 159.
        var button = UiKit.Button(name, page, "", new Vector2(ValueX - 85f + width * 0.5f - 26f, y), new Vector2(width, 38f), toggle, Palette.Primary, 22f);
        return Caption(button, 22f);
    }

    // The caption of a button made without one: its own text, written by the screen.
    static Label Caption(Button button, float size)
    {
        var text = new SceneObject("Text", button.Object);
        text.Add<Widget>().Stretch();
        var label = text.Add<Label>();
        label.FontSize = size;
        return label;
    }
}
