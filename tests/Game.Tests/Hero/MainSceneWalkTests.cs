/*
 * Runs the main scene with a scripted walk and checks where the hero ends up: at x 60, on the
 * ground, pressed against the windmill's near face.
 */
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>The walk on the island itself: open ground covers speed × time, the windmill's wall stops the hero.</summary>
[Collection(FrontendCollection.Name)]
public sealed class MainSceneWalkTests
{
    [Fact]
    public void Walking_from_the_quest_start_covers_the_distance_and_stops_at_the_windmill()
    {
        gameplay.count = 0;
        using var run = GameScript.RunFile("MainScene", "main_walk.play", DataDir.Fresh());
        Assert.Empty(run.Failures);
        var hero = run.Runtime.Objects.FindTagged("Player");
        Assert.Equal("Hero0", hero.Name);
        var mill = run.Runtime.Objects.FindAny("Windmill").Get<BoxCollider>();
        // The near face is the centre less half the depth, which relies on the mill standing
        // square to the axes.
        float face = mill.Transform.Position.Z - mill.Size.Z / 2f;
        float radius = hero.Get<CharacterMover>().Radius;
        var p = hero.Transform.Position;
        // The hero's centre halts one radius from the face; 0.05 short is tolerated, but hardly
        // any overlap.
        Assert.InRange(p.Z, face - radius - 0.05f, face - radius + 0.001f);
        Assert.Equal(60f, p.X, 0.05f);
        Assert.Equal(0f, p.Y, 0.01f);
    }
}
