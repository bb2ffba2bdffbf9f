using Quorvale.Game.Scenes;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Frontend;

/// <summary>Stands in for the main scene's quest manager: counts the skips asked of it.</summary>
public sealed class SkipCounter : Component
{
    public int Skips;
    public void OnSkipLevel() => Skips++;
}

/// <summary>Stands in for the mode screen's lock: counts how often it was opened.</summary>
public sealed class LockCounter : Component
{
    public int Opened;
    public void hideLocker() => Opened++;
}

/// <summary>Small scenes with just what a front-end piece needs around it.</summary>
public static class Fixtures
{
    /// <summary>A scene holding one unlock notifier, as the main scene does.</summary>
    public const string Notifier = "NotifierFixture";

    /// <summary>A mode screen: a rewarded-video component beside the lock.</summary>
    public const string Modes = "ModesFixture";

    /// <summary>A main scene's skip offer: a rewarded-video component and a quest manager.</summary>
    public const string SkipOffer = "SkipOfferFixture";

    public static void Register(ScreenRun run)
    {
        var scenes = run.Runtime.Scenes;
        scenes.Register(Notifier, _ => UnlockNoticeKit.Notifier());
        scenes.Register(Modes, _ =>
        {
            var o = new SceneObject("Modes");
            o.Add<LockCounter>();
            o.Add<watchvideo>();
        });
        scenes.Register(SkipOffer, _ =>
        {
            UnlockNoticeKit.Notifier();
            var manager = new SceneObject("GameManager").Add<SkipCounter>();
            var offer = new SceneObject("SkipOffer").Add<watchvideo>();
            offer.QuestM = manager;
        });
    }
}
