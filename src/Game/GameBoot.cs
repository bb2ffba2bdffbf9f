using Quorvale.Game.Art;
using Quorvale.Platform;

namespace Quorvale.Game;

/// <summary>What the game sets up in a runtime before its first scene: its sounds, made ahead on worker threads.</summary>
public static class GameBoot
{
    /// <summary>Registers every sound by name (made on first use, or earlier by the warm-up) and starts the warm-up.</summary>
    public static void Install(Runtime runtime, bool warmUp = true)
    {
        foreach (var name in GameSounds.Names)
        {
            var n = name;
            runtime.Audio.RegisterLazy(n, () => GameSounds.Make(n));
        }
        if (warmUp) _ = runtime.Audio.Prewarm();
        // The state dump names the active hero: the object tagged "Player".
        StateDump.HeroLocator = static rt => rt.Objects.FindTagged("Player");
        // No advert shows before the player has accepted the privacy notice.
        runtime.Ads.Consent = () => PrivacyPolicy.Accepted(runtime);
    }
}
