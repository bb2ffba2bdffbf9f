using Quorvale.Game.Tests.Frontend;

namespace Quorvale.Game.Tests.Hero;

/// <summary>A flight as a player flies it: the program's loop, the main scene and the script's keys.</summary>
public sealed class FlightScriptTests
{
    [Fact]
    public void Flying_to_the_city_landing_on_a_roof_and_flying_home_ends_on_the_ground_at_home()
    {
        using var run = GameScript.RunFile("MainScene", "flight_city.play", DataDir.Fresh());
        Assert.Empty(run.Failures);
        var forms = run.Runtime.Objects.FindComponent<Tranformation>();
        Assert.False(forms.flying);
        Assert.True(forms.Get<UnderwaterSetting>().stay, "back on the land, the hero is held at its height again");
    }
}
