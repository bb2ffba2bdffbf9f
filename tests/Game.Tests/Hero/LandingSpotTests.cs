using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>
/// Where the hero stands on landing, in the driving yard with a few things of the test's own: a
/// house with a flat roof, a crate that can be pushed, and a sea east of x = 20 that the yard pretends.
/// </summary>
public sealed class LandingSpotTests
{
    const float SeaFrom = 20f;
    static readonly Vector3 RoofAt = new(-30f, 3f, 20f), RoofSize = new(10f, 6f, 10f);
    static readonly Vector3 CrateAt = new(-40f, 0.5f, -40f);

    static DriveRun Yard()
    {
        var run = new DriveRun();
        var house = new SceneObject("House");
        house.Transform.Position = RoofAt;
        house.Add<BoxCollider>().Size = RoofSize;
        var crate = new SceneObject("Crate");
        crate.Transform.Position = CrateAt;
        crate.Add<BoxCollider>().Size = new Vector3(3f, 1f, 3f);
        crate.Add<RigidBody>().Mass = 50f;
        run.Forms.onWater = p => p.X > SeaFrom;
        run.Run.Run(0.2f);
        return run;
    }

    public static TheoryData<string, Vector3, Vector3, float> Places => new()
    {
        // what is below, where the body is, where the hero should stand, how far off it may be
        { "open ground", new Vector3(-20f, 30f, -20f), new Vector3(-20f, 0f, -20f), 0.01f },
        { "a flat roof", new Vector3(-30f, 25f, 20f), new Vector3(-30f, 6f, 20f), 0.01f },
        { "inside a wall", DriveYardScene.WallAt, DriveYardScene.WallAt with { Y = 0f }, 4f },
        // The shore is 25 m off; the spots are tried a ring at a time, so the one taken is on the next ring out at most.
        { "the sea", new Vector3(45f, 15f, -30f), new Vector3(45f, 0f, -30f), 25f + 2f * Tranformation.LandRing },
        { "a crate that moves", CrateAt + new Vector3(0f, 8f, 0f), CrateAt with { Y = 0f }, 5f },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_hero_lands_on_free_ground_at_or_nearest_below_the_flying_body(string below, Vector3 from, Vector3 expected, float within)
    {
        using var run = Yard();
        var hero = run.Hero;
        var mover = hero.Get<CharacterMover>();
        Assert.True(run.Forms.LandingSpot(hero, from, out var spot), below);
        float feet = spot.Y + mover.Centre.Y - MathF.Max(mover.Height, 2f * mover.Radius) * 0.5f;
        Assert.Equal(expected.Y, feet, 0.05f);
        Assert.True(Vector2.Distance(new Vector2(spot.X, spot.Z), new Vector2(expected.X, expected.Z)) <= within + 0.01f, $"{below}: stands at {spot}");
        Assert.False(spot.X > SeaFrom, $"{below}: in the sea at {spot}");
        // Stood there, the hero's capsule touches nothing.
        var overlaps = new List<Collider>();
        int hits = run.Runtime.Physics.OverlapSphere(new Vector3(spot.X, feet + mover.Radius + 0.06f, spot.Z), mover.Radius, ~(1 << HeroRig.HeroLayer), overlaps);
        Assert.True(hits == 0, $"{below}: the hero stands in {(hits > 0 ? overlaps[0].Object.Name : "")}");
    }

    [Fact]
    public void With_no_free_ground_anywhere_the_hero_lands_where_it_took_off()
    {
        using var run = Yard();
        var stood = run.Hero.Transform.Position;
        run.Run.Tap(Key.Digit1);
        run.Run.Run(Tranformation.ShiftSeconds + 0.1f);
        Assert.True(run.Forms.flying);
        run.Forms.onWater = _ => true;
        Assert.False(run.Forms.LandingSpot(run.Hero, run.Forms.ActiveFlyer.Transform.Position, out _));
        run.Run.Tap(Key.Digit2);
        run.Run.Run(Tranformation.ShiftSeconds + 0.1f);
        Assert.False(run.Forms.flying);
        Assert.True(Vector3.Distance(stood, run.Hero.Transform.Position) < 0.01f, $"at {run.Hero.Transform.Position}");
    }

    [Fact]
    public void A_hero_landed_on_a_roof_stands_on_it_and_falls_to_the_ground_when_it_walks_off()
    {
        using var run = Yard();
        run.Stand(new Vector3(-30f, 0f, 10f));
        run.Run.Tap(Key.Digit1);
        run.Run.Run(Tranformation.ShiftSeconds + 0.1f);
        run.Forms.ActiveFlyer.Transform.Position = new Vector3(-30f, 20f, 22f);
        run.Run.Tap(Key.Digit2);
        run.Run.Run(Tranformation.ShiftSeconds + 0.1f);
        Assert.True(run.Forms.raised);
        run.Run.Run(1f);
        Assert.Equal(RoofAt.Y + RoofSize.Y / 2f, run.Hero.Transform.Position.Y, 0.05f);
        Assert.False(run.Forms.Get<UnderwaterSetting>().stay);
        // The hero faces north, towards the roof's edge 3 m away.
        run.Hero.Transform.EulerAngles = Vector3.Zero;
        run.Runtime.Input.FeedKeyDown(Key.W);
        run.Run.Run(1.5f);
        run.Runtime.Input.FeedKeyUp(Key.W);
        run.Run.Run(1f);
        Assert.False(run.Forms.raised);
        Assert.True(run.Forms.Get<UnderwaterSetting>().stay);
        Assert.Equal(0f, run.Hero.Transform.Position.Y, 0.05f);
        Assert.True(run.Hero.Transform.Position.Z > RoofAt.Z + RoofSize.Z / 2f, $"off the roof at {run.Hero.Transform.Position}");
    }

    [Fact]
    public void Walking_into_a_take_off_volume_takes_off()
    {
        using var run = Yard();
        var pad = new SceneObject(Names.FlightNames.WalkToFly);
        pad.Transform.Position = new Vector3(-20f, 1f, -20f);
        var box = pad.Add<BoxCollider>();
        box.Size = new Vector3(3f, 2f, 3f);
        box.IsTrigger = true;
        Names.TriggerMark.Set(pad, Names.TriggerKind.Fly);
        run.Stand(new Vector3(-20f, 0f, -20f));
        run.Run.Run(Tranformation.ShiftSeconds + 0.1f);
        Assert.True(run.Forms.flying);
    }
}
