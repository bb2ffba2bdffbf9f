using System.Collections;
using Quorvale.Game.Frontend;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>
/// The main scene's heads-up display: the first-play tutorial that reveals its parts one by one
/// behind dialogs, the general dialog box (new quest, time up), the quest notifier and the eat prompt.
/// </summary>
public sealed class CanvasScript : Component
{
    /// <summary>The hero objects of the three characters; the last active one is used.</summary>
    public List<SceneObject?> playerList = new() { null, null, null };
    public SceneObject? player;
    public SceneObject? minimap;
    public SceneObject? health;
    public SceneObject? panel;
    /// <summary>The quest notifier, with a text among its children and its open and close animation.</summary>
    public SceneObject? notifier;
    /// <summary>
    /// Where a quest's news opens, from the top centre: under the bars and the pause button, between
    /// the targets panel and the map. The tutorial shows the notifier at the very top, with the bars away.
    /// </summary>
    public System.Numerics.Vector2 announceAt = new(0f, -204f);
    /// <summary>The dialog box, with a text among its children and a close button.</summary>
    public SceneObject? DialogBox;
    public SceneObject? infoButton;
    /// <summary>Where tutorial dialogs are written.</summary>
    public Label? showText;
    public SceneObject? Eat;
    public Image? EatBAR;
    public bool allowEat = true;
    public float eatProgress = 1f;
    public bool newQuest;
    public bool StartAgain;
    /// <summary>Tutorial texts: entry k − 1 shows at step k.</summary>
    public List<string> dialogs = new() { "", "", "", "", "", "", "", "" };
    public string tutorialAccess = "true";
    public bool startFlow = true;
    public IHeroScreen? playerClass;
    public IQuestScreen? qm;

    /// <summary>True while the dialog box waits to be closed.</summary>
    public bool DialogOpen => DialogBox != null && DialogBox.IsLive;

    protected override void OnBegin()
    {
        tutorialAccess = Runtime.Store.ReadString(StoreKeys.TutorialAccess);
        playerClass = Runtime.Objects.FindComponent<IHeroScreen>();
        qm = Runtime.Objects.FindComponent<IQuestScreen>();
    }

    protected override void OnFrame()
    {
        CountNotice();
        if (startFlow)
        {
            for (int i = 0; i < playerList.Count && i < 3; i++)
                if (playerList[i] is { IsLive: true } hero) player = hero;
            startFlow = false;
        }
        if (DialogOpen && Runtime.Input.Pressed(Key.Enter)) closeDialog();
        if (tutorialAccess != "true") return;
        if (playerClass == null || !playerClass.tutorial || playerClass.tutorialprogress > 0) return;
        health?.Activate(false);
        panel?.Activate(false);
        minimap?.Activate(false);
        DialogBox?.Activate(false);
        notifier?.Activate(true);
        var steps = Steps;
        if (steps != null) steps.tutorialprogress++;
        infoButton?.Activate(false);
        Run(WaitForWalk());
    }

    // The hero's controller holds the tutorial's step counter.
    IHeroScreen? Steps => player?.Get<IHeroScreen>() ?? playerClass;

    int Progress => Steps?.tutorialprogress ?? 0;

    void Break()
    {
        Runtime.Input.PointerLocked = false;
        DialogBox?.Activate(true);
        int k = Progress - 1;
        if (showText != null && k >= 0 && k < dialogs.Count) showText.Text = dialogs[k];
        Runtime.Clock.Scale = 0f;
    }

    void Resume()
    {
        DialogBox?.Activate(false);
        Runtime.Clock.Scale = 1f;
    }

    IEnumerator WaitForWalk()
    {
        yield return Wait.Seconds(2f);
        health?.Activate(true);
        Break();
    }

    IEnumerator WaitForMiniMap()
    {
        yield return Wait.Seconds(1f);
        minimap?.Activate(true);
        Break();
    }

    IEnumerator WaitForNotifier()
    {
        yield return Wait.Seconds(1f);
        SetNotifier("Quests Notification will be displayed here");
        Play(notifier, "Notifier_Open");
        yield return Wait.Seconds(2f);
        Break();
    }

    IEnumerator WaitForPanel()
    {
        yield return Wait.Seconds(1f);
        panel?.Activate(true);
        Break();
    }

    IEnumerator WaitForInfoButton()
    {
        yield return Wait.Seconds(2f);
        infoButton?.Activate(true);
        Break();
    }

    IEnumerator WaitForQuest()
    {
        yield return Wait.Seconds(0.5f);
        Break();
    }

    IEnumerator Quest0()
    {
        yield return Wait.Seconds(0.5f);
        Break();
    }

    /// <summary>The dialog box's close button: play goes on, and the tutorial takes its next step.</summary>
    public void closeDialog()
    {
        var steps = Steps;
        if (steps != null) steps.tutorialprogress++;
        if (StartAgain)
        {
            DialogBox?.Activate(false);
            StartAgain = false;
            if (steps != null) steps.tutorialprogress = 50;
            Runtime.Clock.Scale = 1f;
        }
        if (newQuest)
        {
            DialogBox?.Activate(false);
            newQuest = false;
            if (steps != null) steps.tutorialprogress = 50;
            Runtime.Clock.Scale = 1f;
        }
        switch (Progress)
        {
            case 2: Resume(); Run(WaitForMiniMap()); break;
            case 3: Resume(); Run(WaitForNotifier()); break;
            case 4: Play(notifier, "Notifier_Close"); Resume(); Run(WaitForPanel()); break;
            case 5: Resume(); Run(WaitForInfoButton()); break;
            case 6: Resume(); Run(WaitForQuest()); break;
            case 7: Resume(); Run(Quest0()); infoButton?.Activate(true); break;
            case 8:
                Resume();
                Runtime.Store.WriteString(StoreKeys.TutorialAccess, "false");
                qm?.getQuest(0);
                break;
        }
        // A dialog closed without a step behind it still lets play go on.
        if (steps == null) Resume();
    }

    /// <summary>Shows "Get Ready For New Quest" and holds the game until the dialog is closed.</summary>
    public void StartNewQuest(bool newQuest)
    {
        qm = Runtime.Objects.FindComponent<IQuestScreen>();
        if (qm != null) qm.startok = false;
        DialogBox?.Activate(true);
        Runtime.Input.PointerLocked = false;
        SetDialog("Get Ready For New Quest");
        Runtime.Clock.Scale = 0f;
        this.newQuest = newQuest;
    }

    /// <summary>Tells the player a timed quest starts over.</summary>
    public void TimeUpStartAgain()
    {
        DialogBox?.Activate(true);
        SetDialog("Time Up ! You have to start Quest from start !");
        StartAgain = true;
    }

    /// <summary>Shows a line in the quest notifier for a few seconds.</summary>
    public void Announce(string text)
    {
        if (notifier == null || string.IsNullOrEmpty(text)) return;
        var slot = notifier.Get<Widget>();
        if (slot != null) slot.LocalPosition = announceAt;
        notifier.Activate(true);
        SetNotifier(text);
        Play(notifier, "Notifier_Open");
        noticeLeft = NoticeSeconds;
        closingLeft = 0f;
    }

    /// <summary>Seconds of reading a quest's news gets: real time, less what a box holding the game or an advert covers.</summary>
    public const float NoticeSeconds = 8f;
    /// <summary>Seconds the notice's closing animation takes.</summary>
    const float NoticeClosing = 0.4f;

    float noticeLeft, closingLeft;

    // Counted here, where only frames with the display up arrive: a sequence would end with the display
    // (the furious attack's camera takes it away), and the notice then stayed up for the whole quest.
    // Real time, so the attack's slow motion does not keep it up twice as long.
    void CountNotice()
    {
        float dt = Runtime.Clock.UnscaledDelta;
        if (noticeLeft > 0f)
        {
            if (Runtime.Clock.Scale < 0.1f || AdBreak.CoversScreen(Runtime)) return;
            noticeLeft -= dt;
            if (noticeLeft > 0f) return;
            Play(notifier, "Notifier_Close");
            closingLeft = NoticeClosing;
        }
        else if (closingLeft > 0f)
        {
            closingLeft -= dt;
            if (closingLeft <= 0f) notifier?.Activate(false);
        }
    }

    /// <summary>The hero is at a food spot: the eat prompt shows.</summary>
    public void showEat()
    {
        playerClass = Runtime.Objects.FindComponent<IHeroScreen>();
        if (playerClass != null) playerClass.eats = true;
        Eat?.Activate(true);
    }

    /// <summary>Hides the eat prompt.</summary>
    public void hideEat() => Eat?.Activate(false);

    // Kept as the design names it; nothing in the game reaches it: the quest manager's eat bar is the one used.
    /// <summary>One bite: true while the meal lasts.</summary>
    public bool Eatbar()
    {
        allowEat = MealBite.Take(ref eatProgress, EatBAR);
        if (!allowEat) hideEat();
        return allowEat;
    }

    void SetDialog(string text)
    {
        var label = DialogBox?.GetInTree<Label>(true);
        if (label != null) label.Text = text;
    }

    void SetNotifier(string text)
    {
        var label = notifier?.GetInTree<Label>(true);
        if (label != null) label.Text = text;
    }

    static void Play(SceneObject? o, string state)
    {
        var animation = o?.Get<WidgetAnimation>();
        if (animation != null && animation.Has(state)) animation.Play(state);
    }
}
