/*
 * Each test plays a whole script file in a scene with a fresh data folder, then reads the hero's
 * final place from the runtime the run leaves behind. The script's own failures are checked first,
 * since a position means little if a step went wrong. Expected places are worked out from collider
 * faces, the mover's radius and the run speed.
 */
using Quorvale.Game.Scenes;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>The walk as a player plays it: the program's loop, the scene and the script's stick or keys.</summary>
public sealed class HeroWalkScriptTests
{
    [Fact]
    public void Walking_to_the_wall_turning_about_and_walking_back_ends_where_speed_and_time_say()
    {
        using var run = GameScript.RunFile("HeroYard", "hero_walk.play", DataDir.Fresh(), setup: _ => gameplay.count = 1);
        Assert.Empty(run.Failures);
        var hero = run.Runtime.Objects.FindTagged("Player");
        float radius = hero.Get<CharacterMover>().Radius;
        float atWall = HeroYardScene.WallFace - radius;
        float back = HeroKit.RunSpeed * 2f;
        var p = hero.Transform.Position;
        // The walk back is two seconds at run speed, give or take 3%; the extra 0.05 allows for
        // stopping a little short of the wall.
        Assert.InRange(p.Z, atWall - back * 1.03f - 0.05f, atWall - back * 0.97f);
        Assert.InRange(MathF.Abs(p.X), 0f, 0.5f);
        Assert.Equal(180f, hero.Transform.EulerAngles.Y, 2f);
    }

    [Fact]
    public void Walking_the_island_from_the_quest_start_covers_the_distance_and_stops_at_the_windmill()
    {
        using var run = GameScript.RunFile("MainScene", "main_walk.play", DataDir.Fresh());
        Assert.Empty(run.Failures);
        var hero = run.Runtime.Objects.FindTagged("Player");
        Assert.Equal("Hero0", hero.Name);
        var mill = run.Runtime.Objects.FindAny("Windmill").Get<BoxCollider>();
        // The hero comes from lower Z, so it meets the face half the box's depth before the
        // centre.
        float face = mill.Transform.Position.Z - mill.Size.Z / 2f;
        float radius = hero.Get<CharacterMover>().Radius;
        var p = hero.Transform.Position;
        Assert.InRange(p.Z, face - radius - 0.05f, face - radius + 0.001f);
        Assert.Equal(60f, p.X, 0.05f);
        Assert.Equal(0f, p.Y, 0.01f);
    }
}
