using System.Numerics;
using Quorvale.Game.Scenes.QuestKit;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

using Quorvale.Game.Scenes;

namespace Quorvale.Game.Tests.Scenes;

/// <summary>Quest 11 in the main scene: the balloons over the plains burst under fire and count for the quest.</summary>
public class QuestBalloonsTests
{
    static List<SceneObject> Balloons(ScreenRun run)
    {
        var list = new List<SceneObject>();
        foreach (var o in run.Runtime.Objects.All)
            if (o.Name == QuestBalloons.Name && o.IsLive && o.Get<CharacterStatistics>() != null) list.Add(o);
        return list;
    }

    // A gun post 30 units south of a balloon, level with it, aiming north: the fixture shooter.
    static WeaponController ShooterBelow(SceneObject balloon)
    {
        var post = new SceneObject("TestShooter");
        post.Transform.Position = balloon.Transform.Position - new Vector3(0f, 0f, 30f);
        return FlightWeapons.Fit(post, Vector3.Zero);
    }

    [Fact]
    public void Five_balloons_float_over_the_plains_and_shots_that_burst_four_win_the_quest()
    {
        using var run = new ScreenRun("MainScene", s => s.WriteInt("Quest", 11));
        run.Run(0.2f);
        var qm = run.Find<QuestManager>();
        Assert.True(qm.startQuest);
        var balloons = Balloons(run);
        Assert.Equal(5, balloons.Count);
        foreach (var b in balloons)
        {
            var p = b.Transform.Position;
            Assert.Equal(QuestBalloons.Height, p.Y);
            Assert.InRange(p.X, -20f, 40f);
            Assert.InRange(p.Z, 60f, 110f);
            // Clear of the plains and anything standing on them: out of reach on foot.
            var under = p - new Vector3(0f, 4.5f, 0f);
            Assert.True(run.Runtime.Physics.Raycast(under, -Vector3.UnitY, 100f, out var ground), "ground under the balloon");
            Assert.True(ground.Distance > 12f, $"a balloon at {p} floats only {ground.Distance} over {ground.Object?.Name}");
        }

        // The guns: three rounds for the first; its scraps fall where it was.
        var first = balloons[0];
        var guns = ShooterBelow(first);
        for (int i = 0; i < 60 && guns.ShotsLaunched < 3; i++)
        {
            guns.LaunchWeapon();
            run.Frame();
        }
        for (int i = 0; i < 30 && !first.IsDestroyed; i++) run.Frame();
        Assert.True(first.IsDestroyed, "the first balloon burst");
        Assert.Equal(3, qm.Amount[0]);
        Assert.Equal(FlightWeapons.GunBelt - 3, guns.Current!.Ammo);
        Assert.Contains(run.Runtime.Objects.All, o => o.Name.StartsWith(QuestBalloons.Name + "_burst") && o.IsLive);

        // A missile each for three more.
        for (int k = 1; k <= 3; k++)
        {
            var b = balloons[k];
            var rack = ShooterBelow(b);
            rack.SwitchWeapon();
            Assert.True(rack.LaunchWeapon());
            for (int i = 0; i < 90 && !b.IsDestroyed; i++) run.Frame();
            Assert.True(b.IsDestroyed, "balloon " + k + " burst");
        }
        run.Frame();
        Assert.True(qm.success);
        Assert.Single(Balloons(run));
    }
}
