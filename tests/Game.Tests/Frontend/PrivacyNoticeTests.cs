/*
 * Checks that accepting the privacy notice is remembered between runs and that declining quits
 * without storing an answer.
 */
namespace Quorvale.Game.Tests;

public class PrivacyNoticeTests
{
    [Fact]
    public void OnceAcceptedTheNoticeNeverShowsAgainAndTheLogoComesFirstInTheNextRun()
    {
        using var data = new TempDataDir();
        using (var first = new MenuRig(privacyAccepted: false, logoSeen: false, dataDir: data.Path))
        {
            Assert.True(first.Shows("PrivacyPolicy"));
            Assert.False(first.Shows("LoadingCanvas") || first.Shows("mainCanvas"));
            first.Click("AcceptPolicy");
            Assert.Equal(1, first.Store.ReadInt("PrivacyPolicy"));
        }
        // The first rig is disposed by now, and this one opens the same folder. With
        // privacyAccepted false the rig writes no acceptance itself, so the answer must come from
        // the saved data.
        using var second = new MenuRig(privacyAccepted: false, logoSeen: false, dataDir: data.Path);
        Assert.False(second.Shows("PrivacyPolicy"));
        Assert.True(second.Shows("LoadingCanvas"));
        Assert.False(second.Shows("mainCanvas"));
    }

    [Fact]
    public void DecliningLeavesTheGameWithoutAccepting()
    {
        using var rig = new MenuRig(privacyAccepted: false, logoSeen: false);
        rig.Click("Exit");
        Assert.True(rig.Runtime.QuitRequested);
        // Asks whether the key exists, since a stored 0 would also mean something had been
        // written.
        Assert.False(rig.Store.Has("PrivacyPolicy"));
    }
}
