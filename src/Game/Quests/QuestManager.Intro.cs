using System.Collections;
using System.Numerics;
using Quorvale.Game.Frontend;
using Quorvale.Game.Hero;
using Quorvale.Game.Interface;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Questing;

// A quest's opening: the intro flight while the controls are away, the info box with the task, and
// play under way once its OK, and the advert after it, are through.
public sealed partial class QuestManager
{
    /// <summary>How long the intro cutscene of a quest lasts.</summary>
    public const float IntroSeconds = 4f;

    // Intros under way; a restart during one runs a second beside it.
    int introRunning;

    /// <summary>True while the quest's intro flies and the controls are away.</summary>
    public bool IntroRunning => introRunning > 0;

    /// <summary>The quest's intro: the cutscene camera flies while the controls are away, then the info box.</summary>
    public IEnumerator waitForCutScene(float sceneTime)
    {
        introRunning++;
        var hero = Pick(players);
        if (hero != null) hero.Tag = Tags.Nothing;
        TargetPoint?.Activate(false);
        // The cutscene camera's own director flies the quest's intro; the simple flight stands in without one.
        var cutscene = CutSceneCam != null ? CutSceneCam.Get<CutsceneManager>() : null;
        if (cutscene != null) cutscene.StartCutscene(questId, sceneTime);
        else Run(IntroFlight(sceneTime));
        hideGUI();
        var cams = Get<dogsactive>()?.cams;
        cams?.Activate(false);
        yield return Wait.Seconds(sceneTime);
        introRunning--;
        cams?.Activate(true);
        TargetPoint?.Activate(true);
        showInfoBox(quests?.quest ?? "", questId);
    }

    // A simple flight for the intro: from behind and above the hero in towards the quest's destination.
    IEnumerator IntroFlight(float seconds)
    {
        var cam = CutSceneCam;
        var hero = Pick(players);
        if (cam == null || hero == null) yield break;
        var from = hero.Transform.Position - hero.Transform.Forward * 30f + new Vector3(0f, 18f, 0f);
        var look = TargetPoint != null ? TargetPoint.Transform.Position : hero.Transform.Position + hero.Transform.Forward * 40f;
        var to = hero.Transform.Position + new Vector3(0f, 6f, 0f) + Vector3.Normalize(look - hero.Transform.Position + new Vector3(0f, 0.001f, 0f)) * -8f;
        cam.Activate(true);
        float t = 0f;
        while (t < seconds)
        {
            float k = t / seconds;
            k = k * k * (3f - 2f * k);
            cam.Transform.Position = Vector3.Lerp(from, to, k);
            cam.Transform.Face(Vector3.Lerp(hero.Transform.Position, look, k));
            yield return Wait.NextFrame;
            t += Runtime.Clock.FrameDelta;
        }
        cam.Activate(false);
    }

    /// <summary>Shows the quest info box with <paramref name="statement"/>; its OK button comes after 2 s.</summary>
    public void showInfoBox(string statement, int quest)
    {
        Runtime.Ads.ShowNativeBanner();
        infoBox?.Activate(true);
        SetText(infoBox?.Child("Text"), statement ?? "");
        Run(InfoBoxOkLater());
    }

    IEnumerator InfoBoxOkLater()
    {
        infoBoxOk?.Activate(false);
        yield return Wait.Seconds(2f);
        infoBoxOk?.Activate(true);
    }

    /// <summary>
    /// The info box's OK: an interstitial may show first, after its countdown, and while they cover the screen the game
    /// under it stands still and its controls stay away; then the controls come back and the quest
    /// is under way.
    /// </summary>
    public void hideInfoBox()
    {
        Runtime.Ads.HideNativeBanner();
        infoBox?.Activate(false);
        if (AdBreak.Start(Runtime) || Runtime.Ads.IsShowingFullScreen)
        {
            // Nothing may hunt the hero or count down while the player cannot see it.
            playAfterAdvert = true;
            Runtime.Clock.Scale = 0f;
            return;
        }
        BeginPlay();
    }

    // Set while the quest waits for the advert after the info box to close (by itself, Escape or its close control).
    bool playAfterAdvert;

    // Polled once a frame: the advert can close by itself, by Escape or by its close control.
    void PlayAfterAdvert()
    {
        if (!playAfterAdvert || AdBreak.Running || Runtime.Ads.IsShowingFullScreen) return;
        playAfterAdvert = false;
        BeginPlay();
    }

    void BeginPlay()
    {
        showGUI();
        CameraOnOff();
        var hero = Pick(playerList);
        if (hero != null) hero.Tag = Tags.Player;
        Runtime.Clock.Scale = 1f;
        var rules = Rules;
        if (rules.Countdown) StartCountdown();
        if (rules.Way == ReachedBy.Collect) Get<CollectionQuest>()?.StartQuest();
    }
}
