using System.Numerics;
using Quorvale.Game.Frontend;
using Quorvale.Game.Interface;
using Quorvale.Game.Questing;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes.QuestKit;

/// <summary>
/// The quest manager's boxes, over the heads-up display: the info box, the quest info panel, the
/// success and rate boxes, game over, the skip offer and its failure window, the pause menu and the
/// banner that tells "Game Completed !" or "TIME UP !". Every box answers Enter with its first button;
/// the info box also answers the back key with its OK.
/// </summary>
public static class QuestBoxes
{
    public static void Build(QuestManager qm)
    {
        var canvas = UiKit.Canvas("QuestBoxes", 20);

        qm.infoBox = Box(canvas, "infoBox", "Your quest", true, out var infoText);
        var infoOk = UiKit.Button("hideInfoBox", qm.infoBox, "OK", new Vector2(0f, -120f), new Vector2(240f, 76f), qm.hideInfoBox, Palette.Go);
        qm.infoBoxOk = Confirm(qm.infoBox, infoOk);
        // The back key answers as OK does once OK shows; before that it does nothing.
        qm.infoBox.Add<BackControl>().Press = infoOk;
        DifficultyNote(qm.infoBox);

        qm.questInfoPanel = Box(canvas, "questInfoPanel", "Your quest", true, out _);
        Confirm(qm.questInfoPanel, UiKit.Button("CloseInfoPanel", qm.questInfoPanel, "Close", new Vector2(0f, -120f), new Vector2(240f, 76f), qm.CloseInfoPanel, Palette.Primary));

        // The manager writes what the quest won when the box opens.
        qm.successBox = Box(canvas, "successBox", "Quest complete!", false, out _);
        Confirm(qm.successBox, UiKit.Button("hideSuccessStartNext", qm.successBox, "Continue", new Vector2(0f, -120f), new Vector2(260f, 76f), qm.hideSuccessStartNext, Palette.Go));

        // Like the success box's, its text is written when it opens (it names what the quest won).
        qm.rateBox = Box(canvas, "rateBox", "Quest complete!", false, out var rate);
        rate.Text = QuestManager.RateText;
        Confirm(qm.rateBox, UiKit.Button("hideSuccessStartNext", qm.rateBox, "Continue", new Vector2(-150f, -120f), new Vector2(260f, 76f), qm.hideSuccessStartNext, Palette.Go));
        UiKit.Button("Rate", qm.rateBox, "Rate us", new Vector2(150f, -120f), new Vector2(260f, 76f), qm.Rate, Palette.Gold);

        qm.gameOver = Box(canvas, "gameOver", "You fell!", false, out var lost);
        lost.Text = "Get up and go on, start the quest again, or leave for the menu.";
        Confirm(qm.gameOver, UiKit.Button("Revive", qm.gameOver, "Revive", new Vector2(-250f, -120f), new Vector2(220f, 76f), qm.Revive, Palette.Go));
        UiKit.Button("Restart", qm.gameOver, "Restart", new Vector2(0f, -120f), new Vector2(220f, 76f), qm.Restart, Palette.Primary);
        UiKit.Button("Exit", qm.gameOver, "Menu", new Vector2(250f, -120f), new Vector2(220f, 76f), qm.Exit, Palette.Warn);

        qm.skipLevel = Box(canvas, "skipLevel", "Stuck on this quest?", false, out var skip);
        skip.Text = "Watch a video to skip it and go on with the next one.";
        var video = qm.skipLevel.Add<watchvideo>();
        qm.skipFailWindow = Box(canvas, "skipFailWindow", "No video now", false, out var failText);
        failText.Text = "The video cannot be played right now.";
        Confirm(qm.skipFailWindow, UiKit.Button("OnCloseSkipFail", qm.skipFailWindow, "OK", new Vector2(0f, -120f), new Vector2(240f, 76f), qm.OnCloseSkipFail, Palette.Primary));
        var skipFail = qm.skipFailWindow;
        var offer = qm.skipLevel;
        Confirm(qm.skipLevel, UiKit.Button("PlayVideo", qm.skipLevel, "Watch video", new Vector2(-150f, -120f), new Vector2(260f, 76f), () =>
        {
            // Another full-screen advert showing means this one cannot be had now.
            if (Runtime.Current.Ads.IsShowingFullScreen)
            {
                offer.Activate(false);
                skipFail.Activate(true);
                return;
            }
            video.PlayVideo();
        }, Palette.Gold));
        UiKit.Button("CloseSkipOffer", qm.skipLevel, "No thanks", new Vector2(150f, -120f), new Vector2(260f, 76f), () =>
        {
            offer.Activate(false);
            qm.OnCloseSkipFail();
        }, Palette.Primary);

        qm.pauseWindow = Box(canvas, "pauseWindow", "Paused", false, out var paused);
        paused.Text = "Esc or Resume to play on.";
        Confirm(qm.pauseWindow, UiKit.Button("Resume", qm.pauseWindow, "Resume", new Vector2(-250f, -120f), new Vector2(220f, 76f), qm.Resume, Palette.Go));
        UiKit.Button("Restart", qm.pauseWindow, "Restart", new Vector2(0f, -120f), new Vector2(220f, 76f), qm.Restart, Palette.Primary);
        UiKit.Button("Exit", qm.pauseWindow, "Menu", new Vector2(250f, -120f), new Vector2(220f, 76f), qm.Exit, Palette.Warn);
        SettingsKit.Build(UiKit.Button("OpenSettings", qm.pauseWindow, "Settings", new Vector2(300f, 130f), new Vector2(170f, 56f), null, Palette.Primary, 24f)).Covers = qm.pauseWindow;

        var banner = UiKit.Panel("gameOverPanel", canvas, new Vector2(0f, 140f), new Vector2(820f, 120f), Palette.Panel, 30f);
        UiKit.Text("Text", banner, "", Vector2.Zero, new Vector2(800f, 110f), 56f, Palette.Gold);
        var pop = banner.Add<WidgetAnimation>();
        pop.RegisterScale("GameOver_Open", 0.4f, new Vector2(0.3f, 0.3f), Vector2.One);
        pop.RegisterScale("GameOver_Close", 0.4f, Vector2.One, new Vector2(0.01f, 0.01f));
        banner.Activate(false);
        qm.gameOverPanel = banner;

        foreach (var box in new[] { qm.infoBox, qm.questInfoPanel, qm.successBox, qm.rateBox, qm.gameOver, qm.skipLevel, qm.skipFailWindow, qm.pauseWindow })
            box.Activate(false);
    }

    // A box: a title, a text ("Text", the one the manager writes) and room for buttons below.
    static SceneObject Box(SceneObject canvas, string name, string title, bool small, out Label text)
    {
        var box = UiKit.Panel(name, canvas, new Vector2(0f, 0f), new Vector2(820f, small ? 380f : 360f), Palette.Panel, 30f);
        text = UiKit.Text("Text", box, "", new Vector2(0f, 10f), new Vector2(760f, 160f), 30f);
        text.Wrap = true;
        UiKit.Text("Title", box, title, new Vector2(0f, 130f), new Vector2(760f, 60f), 44f, Palette.Gold);
        return box;
    }

    // In the box's lower corner, clear of its text and its button: how hard this quest's creatures fight.
    static void DifficultyNote(SceneObject box)
    {
        var note = UiKit.Text("Difficulty", box, "", new Vector2(-290f, -150f), new Vector2(220f, 40f), 22f, Palette.Muted, TextAlignment.Left);
        note.Object.Add<Flow.DifficultyLabel>();
    }

    static SceneObject Confirm(SceneObject box, Button button)
    {
        box.Add<KeyConfirm>().confirm = button;
        return button.Object;
    }
}
