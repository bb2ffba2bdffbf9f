using System.Numerics;
using Quorvale.Game.Scenes.World;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.World;

/// <summary>
/// Walking into scenery stops the hero at the surface it sees: it never ends up inside a mountain,
/// where the rock would hide it from its own camera.
/// </summary>
public sealed class SceneryContactTests
{
    public static IEnumerable<object[]> Ridges()
    {
        for (int i = 0; i < WorldLayout.Ridges.Length; i++) yield return new object[] { i };
    }

    [Theory]
    [MemberData(nameof(Ridges))]
    public void A_hero_walking_into_a_ridge_stops_outside_its_rock(int ridge)
    {
        using var run = new ScreenRun("MainScene");
        QuestStart.PastIntro(run);
        var hero = run.Runtime.Objects.FindTagged("Player");
        var mid = WorldLayout.RidgeMiddle(ridge);
        // Come at the ridge's middle square on, from the first of its two areas.
        var side = Vector2.Normalize(WorldLayout.Ridges[ridge].a - mid);
        var start = mid + side * 45f;
        hero.Transform.Position = new Vector3(start.X, 0f, start.Y);
        hero.Transform.EulerAngles = new Vector3(0f, MathF.Atan2(-side.X, -side.Y) * 180f / MathF.PI, 0f);
        run.Frame();
        run.Runtime.Touch.FeedStick(new Vector2(0f, 1f));
        run.Run(8f);

        var p = hero.Transform.Position;
        var walked = new Vector2(p.X, p.Z) - start;
        Assert.True(walked.Length() > 15f, $"the hero was stopped after {walked.Length():0.0} units, before reaching the ridge");
        var rock = run.Runtime.Objects.FindAny("MountainRocks").Get<Renderer>();
        var chest = p + new Vector3(0f, 1f, 0f);
        Assert.False(MeshRay.Hits(rock.Mesh, rock.Transform.LocalToWorld, chest, Vector3.UnitY, 500f),
            $"the hero stands inside the rock at ({p.X:0.0}, {p.Z:0.0})");
    }
}
