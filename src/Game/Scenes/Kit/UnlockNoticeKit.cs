using System.Numerics;
using Quorvale.Game.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// The notices that announce a customisation item won in a quest, by image index (0 player type 2,
/// 1 and 2 head items, 3 and 4 clothes, 5 and 6 weapons), and the persistent unlock notifier that
/// shows them over any screen. The main scene places one notifier with <see cref="Notifier"/>.
/// </summary>
public static class UnlockNoticeKit
{
    /// <summary>Draw order of the notifier's canvas: over every screen's own.</summary>
    public const int NotifierOrder = 60;

    /// <summary>Where the notifier's notice stands: its centre, this far below the top of the screen (a negative offset).</summary>
    public const float NoticeTop = -38f;

    static readonly (string Text, Rgba Color)[] Notices =
    {
        ("New player type unlocked!", Palette.Primary),
        ("New head item unlocked!", Palette.Gold),
        ("Another head item unlocked!", Palette.Gold),
        ("New clothes unlocked!", Palette.Go),
        ("More new clothes unlocked!", Palette.Go),
        ("New weapon unlocked!", Palette.Warn),
        ("Another weapon unlocked!", Palette.Warn),
    };

    /// <summary>The seven notices as hidden panels filling <paramref name="parent"/>, named "UnlockedImage0" … "UnlockedImage6".</summary>
    public static SceneObject[] Images(SceneObject parent)
    {
        var images = new SceneObject[Notices.Length];
        for (int i = 0; i < images.Length; i++)
        {
            var (text, color) = Notices[i];
            var o = new SceneObject("UnlockedImage" + i, parent);
            o.Add<Widget>().Stretch();
            var back = o.Add<Image>();
            back.Color = Palette.Panel;
            back.CornerRadius = 24f;
            var icon = UiKit.Panel("Icon", o, new Vector2(50f, 0f), new Vector2(52f, 52f), color, 14f, new Vector2(0f, 0.5f));
            UiKit.Text("Star", icon, "!", Vector2.Zero, new Vector2(52f, 52f), 38f, Palette.Ink);
            // The text fills the panel right of the icon.
            var line = new SceneObject("Text", o);
            var box = line.Add<Widget>();
            box.AnchorLow = Vector2.Zero;
            box.AnchorHigh = Vector2.One;
            box.Size = new Vector2(-110f, 0f);
            box.LocalPosition = new Vector2(55f, 0f);
            var label = line.Add<Label>();
            label.Text = text;
            label.FontSize = 30f;
            images[i] = o;
            o.Activate(false);
        }
        return images;
    }

    /// <summary>
    /// The unlock notifier: its own canvas over every screen, a notice panel at the top that opens with
    /// "Notifier_Open", and the seven notices. The canvas starts hidden; the notifier survives loads.
    /// </summary>
    public static ChangeGadgetsUnlock Notifier(string name = "UnlockNotifier")
    {
        var root = UiKit.Canvas(name, NotifierOrder);
        // In the screens' top row, between the coin total and the back control: lower down, over the
        // stage, it covered the hero's head as the camera glided in.
        var panel = UiKit.Group("Notice", root, new Vector2(0f, NoticeTop), new Vector2(560f, 60f), new Vector2(0.5f, 1f));
        var opening = panel.Add<WidgetAnimation>();
        opening.RegisterScale(ChangeGadgetsUnlock.OpenState, 0.35f, new Vector2(0.6f, 0.6f), Vector2.One);
        var notifier = root.Add<ChangeGadgetsUnlock>();
        notifier.MainCanvas = root;
        notifier.UnlockedObjects_Images = Images(panel);
        return notifier;
    }
}
