/*
 * Builds the menu's exit and reset confirmations and its rate-us panel, and hands the root object
 * of each to the mainmenu component, whose methods answer the confirmations' buttons. BuildDialogs
 * makes the two confirmations with Dialog and leaves the star row to BuildRateUs. The menu canvas
 * must be filled before BuildDialogs runs, because BuildRateUs looks up its "Rateus" button to
 * replay the stars on later openings.
 */
using System.Numerics;
using Quorvale.Game.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

public static partial class MainMenuScene
{
    /// <summary>The menu's confirmations and the rate-us panel, each over a shade that keeps the menu below from the pointer.</summary>
    static void BuildDialogs(mainmenu menu, SceneObject canvas)
    {
        var exit = Dialog("exitscreen", canvas, new Vector2(620, 320), "Leave the game?", out var box);
        UiKit.Text("Message", box, "Your progress is saved.", new Vector2(0, 20), new Vector2(540, 40), 26f, Palette.Paper);
        // The back key is tied to Stay rather than Leave, so backing out of the question keeps the
        // game running.
        exit.BackKey(UiKit.Button("noexit", box, "Stay", new Vector2(-130, -92), new Vector2(220, 76), menu.noexit, Palette.Go, 30f));
        UiKit.Button("Exit", box, "Leave", new Vector2(130, -92), new Vector2(220, 76), menu.Exit, Palette.Warn, 30f);
        menu.exitscreen = exit;

        var reset = Dialog("ResetPAnel", canvas, new Vector2(680, 360), "Start the story again?", out box);
        UiKit.Text("Message", box, "The quests start over from the first one. Your coins, heroes and items stay.",
            new Vector2(0, 26), new Vector2(560, 100), 24f, Palette.Paper).Wrap = true;
        reset.BackKey(UiKit.Button("ResetNo", box, "Cancel", new Vector2(-140, -112), new Vector2(230, 76), menu.ResetNo, Palette.Primary, 30f));
        UiKit.Button("ResetYes", box, "Reset", new Vector2(140, -112), new Vector2(230, 76), menu.ResetYes, Palette.Warn, 30f);
        reset.Activate(false);
        menu.ResetPAnel = reset;

        menu.RateUsPanel = BuildRateUs(menu, canvas);
    }

    static SceneObject BuildRateUs(mainmenu menu, SceneObject canvas)
    {
        var panel = Dialog("RateUsPanel", canvas, new Vector2(720, 420), "Enjoying Quorvale Saga?", out var box);
        UiKit.Text("Message", box, "Tap the stars to rate the game.", new Vector2(0, 92), new Vector2(600, 36), 24f, Palette.Paper);
        var stars = new RateUsStarManager
        {
            stars = new SceneObject[5],
            mailto = MenuLinks.FeedbackMail,
            subject = Idpack.GAME_FULLNAME,
            body = "Hello, about the game: ",
        };
        for (int i = 0; i < 5; i++)
        {
            // The click handler runs after the loop, and a for loop has one shared i, which ends
            // at 5; the copy lets star 2 report 2.
            int num = i;
            // Index 2 sits in the middle: the centres run -208, -104, 0, 104, 208, and 88-wide
            // stars leave gaps of 16.
            var slot = UiKit.Button("Star" + i, box, null, new Vector2((i - 2) * 104, 6), new Vector2(88, 88), () => stars.OnClicked(num), Palette.Shade).Clicks(menu);
            // An unlit star shows as a dark star; the lit one covers it in gold.
            slot.Object.Need<Image>().Shape = ImageShape.Star;
            var lit = new SceneObject("Lit", slot.Object);
            lit.Add<Widget>().Size = new Vector2(80, 80);
            var image = lit.Add<Image>();
            image.Color = Palette.Gold;
            image.Shape = ImageShape.Star;
            stars.stars[i] = lit;
        }
        // This button and the next take the same place, so just one should show at a time; the
        // manager holds both objects.
        stars.buttonRateUs = UiKit.Button("Rateus", box, "Rate on the store", new Vector2(110, -118), new Vector2(340, 72), stars.Rateus, Palette.Go, 26f).Clicks(menu).Object;
        stars.buttonWriteUs = UiKit.Button("SendEmail", box, "Write to us", new Vector2(110, -118), new Vector2(340, 72), stars.SendEmail, Palette.Primary, 26f).Clicks(menu).Object;
        var later = UiKit.Button("CloseRateUsPanel", box, "Later", new Vector2(-190, -118), new Vector2(200, 72), null, Palette.Muted, 26f).Clicks(menu);
        later.Clicked += () => panel.Activate(false);
        panel.BackKey(later);
        panel.Activate(false);
        panel.Attach(stars);

        // The stars light up by themselves the first time the panel opens; each later opening plays them again.
        bool opened = false;
        // The first press only sets the flag; from the second press on, test() runs. Without a
        // "Rateus" button on the canvas this hook is skipped silently and the stars are not
        // replayed.
        canvas.Child("Rateus")?.Get<Button>()?.ClickActions.Add(() =>
        {
            if (opened) stars.test();
            opened = true;
        });
        return panel;
    }

    /// <summary>A dialog box over a shade named <paramref name="name"/>; the box holds a title.</summary>
    static SceneObject Dialog(string name, SceneObject parent, Vector2 size, string title, out SceneObject box)
    {
        // The shade is the dialog's root and is what callers get back, so switching it off hides
        // the box too; contents go into the box.
        var shade = UiKit.Cover(name, parent);
        box = UiKit.Panel("Dialog", shade, Vector2.Zero, size, Palette.Panel.WithAlpha(1f), 30f);
        UiKit.Text("Heading", box, title, new Vector2(0, -48), new Vector2(size.X - 60, 56), 38f, Palette.Gold, anchor: new Vector2(0.5f, 1f));
        return shade;
    }
}
