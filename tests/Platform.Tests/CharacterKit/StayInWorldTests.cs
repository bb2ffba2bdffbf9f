using System.Numerics;
using static Quorvale.Platform.Tests.Physics.PhysicsFixtures;

namespace Quorvale.Platform.Tests.CharacterKit;

public sealed class StayInWorldTests
{
    /// <summary>A creature shoved off the edge falls past the lowest height: it comes back home, and after its last return it is removed; each time the log says so.</summary>
    [Fact]
    public void A_creature_pushed_off_the_world_is_brought_back_then_removed()
    {
        using var rt = new Runtime();
        Floor(0f, 10f);
        var mover = Mover(new Vector3(0f, 0f, 0f), 0.4f, 1f);
        mover.Object.Name = "Boar";
        var kit = mover.Object.Add<KitEnemy>();
        var stay = mover.Object.Add<StayInWorld>();
        stay.maxReturns = 2;
        Run(rt, 0.3f);
        var home = stay.Home;

        for (int round = 1; round <= 2; round++)
        {
            mover.Transform.Position = new Vector3(30f, 0f, 0f);
            Run(rt, 2.5f);
            Assert.Equal(round, stay.Returns);
            Assert.True(Vector3.Distance(home, mover.Transform.Position) < 0.5f, $"the boar is at {mover.Transform.Position}");
            Assert.Equal(EnemyState.Idle, kit.State);
        }
        Assert.True(rt.Log.Contains("Boar left the world and was brought back"));

        mover.Transform.Position = new Vector3(30f, 0f, 0f);
        Run(rt, 2.5f);

        Assert.True(mover.Object.IsDestroyed);
        Assert.True(rt.Log.Contains("Boar left the world and was removed"));
    }
}
