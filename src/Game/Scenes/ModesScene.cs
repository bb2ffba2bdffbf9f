using System.Numerics;
using Quorvale.Game.Flow;
using Quorvale.Game.Frontend;
using Quorvale.Game.Names;
using Quorvale.Game.Scenes.QuestKit;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// The mode screen: a card for career mode and one for free mode, a lock over the free-mode card
/// until the campaign opens it, the free-mode offer panel, and a way back to the main menu.
/// </summary>
public static class ModesScene
{
    static readonly Vector2 CardSize = new(440, 380);
    static readonly Vector2 PlaySize = new(320, 80);

    [Scene(SceneNames.Modes)]
    public static void Build(Scene scene)
    {
        var screen = new SceneObject("Modes");
        var modes = screen.Add<Modes>();
        modes.freeModeOpen = Campaign.FreeModeOpen;
        var video = screen.Add<watchvideo>();
        var click = ScreenClicks.Source(screen);

        var canvas = UiKit.Canvas("Canvas");
        UiKit.Cover("Backdrop", canvas, Rgba.FromBytes(0x2b, 0x5d, 0x8c));
        UiKit.Text("Title", canvas, "Choose a mode", new Vector2(0, 270), new Vector2(900, 80), 54f);

        var career = Card("CareerCard", canvas, new Vector2(-250, -20), "Career",
            "Play the story quest by quest and unlock new gear.", Palette.Go);
        UiKit.Button("playCareerMode", career, "Play career", new Vector2(0, -120), PlaySize, modes.playCareerMode, Palette.Go).Sounding(click);

        var free = Card("FreeCard", canvas, new Vector2(250, -20), "Free mode",
            "Roam the open world and hunt the bears about.", Palette.Primary);
        UiKit.Button("playFreeMode", free, "Play free mode", new Vector2(0, -120), PlaySize, modes.playFreeMode).Sounding(click);

        // Built after the card, so it lies over it and takes the presses meant for the button.
        var lockPanel = UiKit.Panel("lockImage", canvas, new Vector2(250, -20), CardSize, Rgba.FromBytes(0x16, 0x1c, 0x2b));
        modes.lockImage = lockPanel.Get<Image>();
        UiKit.Text("LockName", lockPanel, "Free mode", new Vector2(0, 120), new Vector2(400, 60), 34f, Palette.Muted);
        UiKit.Text("LockTitle", lockPanel, "Locked", new Vector2(0, 55), new Vector2(380, 70), 50f, Palette.Gold);
        UiKit.Text("LockHint", lockPanel, "Opens after quest 9", new Vector2(0, -10), new Vector2(380, 50), 28f, Palette.Paper);
        UiKit.Button("showCnvFreeMode", lockPanel, "Unlock now", new Vector2(0, -120), PlaySize, modes.showCnvFreeMode, Palette.Gold).Sounding(click);

        // The back key goes back as the on-screen control does.
        canvas.BackKey(UiKit.Button("LoadMainMenu", canvas, "Back", new Vector2(120, -60), new Vector2(180, 70), GoTo.LoadMainMenu,
            Palette.Warn, anchor: new Vector2(0, 1)).Sounding(click));

        DifficultyRow(modes, canvas, click);
        modes.CnvFreeMode = BuildOffer(modes, click, video);
    }

    // Below the cards: how hard the creatures fight, a mark under the one chosen.
    static void DifficultyRow(Modes modes, SceneObject canvas, SoundSource click)
    {
        const float row = -268f;
        var size = new Vector2(170, 62);
        UiKit.Text("DifficultyTitle", canvas, "Difficulty", new Vector2(-440, row), new Vector2(220, 60), 32f);
        modes.difficultyButtons.Add(UiKit.Button("chooseEasy", canvas, "Easy", new Vector2(-250, row), size, modes.chooseEasy, Palette.Go).Sounding(click).Object);
        modes.difficultyButtons.Add(UiKit.Button("chooseNormal", canvas, "Normal", new Vector2(-60, row), size, modes.chooseNormal, Palette.Primary).Sounding(click).Object);
        modes.difficultyButtons.Add(UiKit.Button("chooseHard", canvas, "Hard", new Vector2(130, row), size, modes.chooseHard, Palette.Warn).Sounding(click).Object);
        modes.difficultyMark = UiKit.Panel("difficultyMark", canvas, new Vector2(-60, row - 42f), new Vector2(150, 8), Palette.Gold, 4f);
        modes.difficultyMark.Need<Widget>().BlocksPointer = false;
        var about = UiKit.Text("difficultyAbout", canvas, "", new Vector2(420, row), new Vector2(330, 80), 24f, Palette.Paper);
        about.Wrap = true;
        modes.difficultyAbout = about;
    }

    static SceneObject Card(string name, SceneObject parent, Vector2 position, string title, string text, Rgba accent)
    {
        var card = UiKit.Panel(name, parent, position, CardSize, Palette.Panel);
        // A short accent tab, not a bar that could be read as progress.
        UiKit.Panel("Stripe", card, new Vector2(0, 166), new Vector2(72, 10), accent, 5f);
        UiKit.Text("Name", card, title, new Vector2(0, 100), new Vector2(400, 70), 44f);
        var about = UiKit.Text("About", card, text, new Vector2(0, 10), new Vector2(360, 100), 26f, Palette.Paper);
        about.Wrap = true;
        return card;
    }

    /// <summary>The free-mode offer: watch a rewarded video to play free mode on this visit.</summary>
    static Canvas BuildOffer(Modes modes, SoundSource click, watchvideo video)
    {
        var offer = UiKit.Canvas("CnvFreeMode", sortOrder: 10);
        UiKit.Cover("Shade", offer);
        var panel = UiKit.Panel("Offer", offer, Vector2.Zero, new Vector2(660, 380), Palette.Panel.WithAlpha(1f));
        UiKit.Text("Title", panel, "Free mode", new Vector2(0, 120), new Vector2(600, 70), 46f, Palette.Gold);
        var text = UiKit.Text("Text", panel, "Watch a short video to play free mode now.", new Vector2(0, 30), new Vector2(560, 90), 28f);
        text.Wrap = true;
        video.consentNotice = text;
        UiKit.Button("watchVideo", panel, "Watch video", new Vector2(-150, -110), new Vector2(260, 80), modes.watchVideo, Palette.Go).Sounding(click);
        offer.BackKey(UiKit.Button("hideCnvFreeMode", panel, "Not now", new Vector2(150, -110), new Vector2(260, 80), modes.hideCnvFreeMode, Palette.Muted).Sounding(click));
        offer.Activate(false);
        return offer.Need<Canvas>();
    }
}
