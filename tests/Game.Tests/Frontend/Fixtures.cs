using Quorvale.Game.Scenes;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Frontend;

/// <summary>Stands in for the mode screen's lock: counts how often it was opened.</summary>
public sealed class LockCounter : Component, IFreeModeLock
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

    /// <summary>A main scene's skip offer at quest 5: a rewarded-video component and a quest manager.</summary>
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
            var managerObject = new SceneObject("GameManager");
            managerObject.Add<CLProgress>();
            var manager = managerObject.Add<QuestManager>();
            // The quest manager takes the stored quest at its start.
            Runtime.Current.Store.WriteInt("Quest", 5);
            var offer = new SceneObject("SkipOffer").Add<watchvideo>();
            offer.QuestM = manager;
        });
    }
}
