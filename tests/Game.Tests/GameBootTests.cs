using Quorvale.Game;
using Quorvale.Game.Art;
using Quorvale.Platform;

namespace Quorvale.Game.Tests;

public class GameBootTests
{
    [Fact]
    public void EverySoundTheGameNamesLoadsAfterBoot()
    {
        using var rt = new Runtime();
        GameBoot.Install(rt, warmUp: false);
        foreach (var name in new[] { "click", "bonus", "Hustle", "Police Siren 2", "coins_sound", "Idle", "sfx_click" })
            Assert.Equal(name, rt.Audio.Load(name)?.Name);
        Assert.False(rt.Log.Contains("no sound named"));
    }
}
