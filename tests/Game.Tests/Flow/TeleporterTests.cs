/*
 * Walks a character into a teleporter volume and checks where it ends up and which spawn name its
 * statistics carry. Walk builds a small world of two registered scenes, a trigger box and a moving
 * hero, and hands back the runtime, which the caller must dispose. The last test does the same in
 * the real yard scene, steering with the touch stick through ScreenRun.
 */
using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Flow;

public class TeleporterTests
{
    const float Frame = 1f / 60f;

    /// <summary>A teleporter volume at the origin and a character 3 m away that walks through it.</summary>
    static (Runtime rt, CharacterStatistics stats) Walk(string tag, bool colliderOnChild = false, string map = "Level1")
    {
        var rt = new Runtime();
        // The target scene is registered before the walk begins; a map name outside these
        // registrations is what the missing-map test relies on.
        rt.Scenes.Register("Level1", _ => new SceneObject("PlayerSpawn2"));
        rt.Scenes.Register("Start", _ => { });
        rt.Scenes.LoadNow("Start");
        var door = new SceneObject("Teleporter");
        var volume = door.Add<BoxCollider>();
        volume.Size = new Vector3(2f, 2f, 2f);
        volume.IsTrigger = true;
        var teleporter = door.Add<TeleporterC>();
        teleporter.teleportToMap = map;
        teleporter.spawnPointName = "PlayerSpawn2";

        var hero = new SceneObject("Hero") { Tag = tag };
        var stats = hero.Add<CharacterStatistics>();
        // With the collider on a child, the teleporter is touched by an object that has the tag
        // but no statistics of its own, which it must find on the parent.
        var body = colliderOnChild ? new SceneObject("Body", hero) { Tag = tag } : hero;
        body.Add<BoxCollider>().Size = new Vector3(0.6f, 1.6f, 0.6f);
        hero.Transform.Position = new Vector3(-3f, 0f, 0f);
        // At 4 m/s, 90 frames cover 6 m, from x = -3 to x = 3, right through the box. The
        // colliders meet at x = -1.3 (half widths 1 and 0.3), after about 26 frames. The loop
        // stops early once another scene is active.
        for (int i = 0; i < 90 && rt.Scenes.Active.Name == "Start"; i++)
        {
            if (hero.Exists) hero.Transform.Position += new Vector3(4f * Frame, 0f, 0f);
            rt.Frame(Frame);
        }
        return (rt, stats);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hero_walking_in_is_sent_to_the_map_with_its_spawn_marker(bool colliderOnChild)
    {
        var (rt, stats) = Walk("Player", colliderOnChild);
        using (rt)
        {
            rt.Frame(Frame);
            Assert.Equal("Level1", rt.Scenes.Active.Name);
            Assert.Equal("PlayerSpawn2", stats.spawnPointName);
        }
    }

    [Fact]
    public void Anyone_else_walks_through()
    {
        var (rt, stats) = Walk("Enemy");
        using (rt)
        {
            // The walk ran its full 90 frames, so the enemy has crossed the volume and not merely
            // stopped short of it.
            Assert.Equal("Start", rt.Scenes.Active.Name);
            Assert.Equal("", stats.spawnPointName);
        }
    }

    [Fact]
    public void A_map_missing_from_the_build_is_reported_and_the_hero_stays()
    {
        var (rt, stats) = Walk("Player", map: "NoSuchMap");
        using (rt)
        {
            Assert.Equal("Start", rt.Scenes.Active.Name);
            Assert.True(rt.Log.Contains("no scene named \"NoSuchMap\""));
            // The spawn name is written even though the load fails, so it does not by itself prove
            // that the hero has travelled.
            Assert.Equal("PlayerSpawn2", stats.spawnPointName);
        }
    }

    [Fact]
    public void The_gate_in_the_heros_yard_takes_the_hero_to_the_main_scenes_start()
    {
        using var run = new ScreenRun("HeroYard");
        var hero = run.Runtime.Objects.FindTagged("Player");
        var stats = hero.Get<CharacterStatistics>();
        // Cleared first, so that the name found after the gate must have been set on the way
        // through.
        stats.spawnPointName = "";
        // The hero starts 3 m short of the gate on z, and the stick pushed fully forward has up to
        // 120 frames to take it through.
        hero.Transform.Place(HeroYardScene.Gate - new Vector3(0f, 0f, 3f), Quaternion.Identity);
        run.Runtime.Touch.FeedStick(new Vector2(0f, 1f));
        for (int i = 0; i < 120 && !run.IsOpen("MainScene"); i++) run.Frame();

        Assert.True(run.IsOpen("MainScene"), "the gate did not lead on");
        Assert.Equal(HeroRig.SpawnName, stats.spawnPointName);
        run.Runtime.Touch.FeedStick(Vector2.Zero);
        // The quest's intro keeps the hero out of the world's sight; it is looked for once the intro is over.
        QuestStart.PastIntro(run);
        // The stick held through the gate may carry the new hero a few frames' run from its start.
        var inMain = run.Runtime.Objects.FindTagged("Player");
        // The main scene has a hero of its own; the one that walked through the yard is not
        // carried over.
        Assert.NotSame(hero, inMain);
        Assert.InRange(Vector3.Distance(run.Object(HeroRig.SpawnName).Transform.Position, inMain.Transform.Position), 0f, HeroKit.RunSpeed * 4f * ScreenRun.Dt);
    }
}
