using Quorvale.Game.Art;
using Quorvale.Game.Frontend;
using Quorvale.Game.Names;
using Quorvale.Game.Questing;
using Quorvale.Platform;

namespace Quorvale.Game;

/// <summary>
/// What the game sets up in a runtime before its first scene: its sounds (made ahead on worker
/// threads), its actions and their keys, the words on the house adverts, and how the state dump finds
/// the hero.
/// </summary>
public static class GameBoot
{


    /// <summary>
    /// Long random runs go to the world (through its loading screen) four times as often as to a menu:
    /// that is where the game is played.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, double> SoakWeights = new Dictionary<string, double> { [SceneNames.Loading] = 4.0 };

    /// <summary>
    /// A random player hardly ever finishes a quest or loses one, so long random runs sometimes win or lose
    /// the running quest for it, at a moment the game itself could: a quest under way past its intro and
    /// its info box, nothing decided, the game not held. The boxes that follow (next quest, revive,
    /// restart, exit) are then the player's.
    /// </summary>
    public static readonly IReadOnlyList<SoakShortcut> SoakShortcuts = Array.AsReadOnly(new[]
    {
        new SoakShortcut("quest won", static rt => QuestUnderWay(rt) is { } q && Do(q.questSuccessfull)),
        new SoakShortcut("quest lost", static rt => QuestUnderWay(rt) is { } q && Do(q.GameOver)),
    });

    static QuestManager? QuestUnderWay(Runtime runtime) =>
        runtime.Objects.FindComponent<QuestManager>() is { IsLive: true, startQuest: true, success: false, death: false, IntroRunning: false } q &&
        q.infoBox is not { IsLive: true } && runtime.Clock.Scale == 1f ? q : null;

    static bool Do(Action action)
    {
        action();
        return true;
    }

    /// <summary>The scenes a run starts in when none is named: the intro, else the engine demonstration.</summary>
    public static readonly IReadOnlyList<string> FirstScenes = Array.AsReadOnly(new[] { SceneNames.Intro, SceneNames.Demo });

    /// <summary>Registers every sound by name (made on first use, or earlier by the warm-up) and starts the warm-up.</summary>
    public static void Install(Runtime runtime, bool warmUp = true)
    {
        foreach (var name in GameSounds.Names)
        {
            var n = name;
            runtime.Audio.RegisterLazy(n, () => GameSounds.Make(n));
        }
        if (warmUp) _ = runtime.Audio.Prewarm();
        GameActions.Install(runtime);
        runtime.Render.MainCameraTag = Tags.MainCamera;
        runtime.Characters.HeroTag = Tags.Player;
        var advert = runtime.Ads.Panels.Wording;
        advert.Title = "Quorvale Saga";
        advert.Tagline = "New valleys, new friends, one brave hero. Play on!";
        advert.RewardedTitle = "Rewarded video";
        advert.RewardedTagline = "Watch to the end to earn your reward";
        advert.Badge = "ADVERT";
        advert.ClosesIn = "Closes in ";
        advert.RewardIn = "Reward in ";
        // The state dump names the active hero, or the fallen one.
        runtime.HeroLocator = static rt => Hero.DumpedHero.Find(rt);
        // No advert shows before the player has accepted the privacy notice.
        runtime.Ads.Consent = () => PrivacyPolicy.Accepted(runtime);
    }
}
