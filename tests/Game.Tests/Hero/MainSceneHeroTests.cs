using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Game.Scenes.World;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>The main scene holds a hero for every character; the selected one plays, from its quest's start.</summary>
public sealed class MainSceneHeroTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 6)]
    [InlineData(2, 3)]
    public void The_selected_hero_is_the_one_active_followed_and_driven_at_its_quests_start(int character, int quest)
    {
        using var run = new ScreenRun("MainScene", store =>
        {
            store.WriteInt("Quest", quest);
            gameplay.count = character;
        });
        var players = run.Runtime.Objects.All.Where(o => o.Tag == HeroKit.Tag && o.Parent == null).OrderBy(o => o.Name).ToList();
        Assert.Equal(new[] { "Hero0", "Hero1", "Hero2" }, players.Select(p => p.Name));
        for (int i = 0; i < players.Count; i++) Assert.Equal(i == character, players[i].IsActivated);
        var hero = players[character];
        Assert.Same(hero, run.Runtime.Objects.FindTagged("Player"));
        Assert.Same(hero.Transform, run.Find<VehicleCamera>().target);

        var start = WorldLayout.ZoneStarts[quest];
        Assert.Equal(new Vector3(start.X, 0f, start.Y), hero.Transform.Position);
        Assert.Equal(start.Z, hero.Transform.EulerAngles.Y, 1f);
        run.Runtime.Touch.FeedStick(new Vector2(0f, 1f));
        run.Run(1f);
        Assert.Equal(HeroKit.RunSpeed, Vector3.Distance(new Vector3(start.X, 0f, start.Y), hero.Transform.Position), 0.3f);
        foreach (var other in players.Where(p => p != hero))
            Assert.Equal(new Vector3(start.X, 0f, start.Y), other.Transform.Position);
    }
}
