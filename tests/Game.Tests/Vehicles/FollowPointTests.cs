/*
 * FollowPoint is run on a bare runtime, with a counting quest in place of the game's own. Walker
 * makes the target and the walker and wires them to that quest; the tests then step frames and
 * read position, tag, dead flag and GameOvers. xUnit builds a new instance per case, so the count
 * starts at zero.
 */
using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Vehicles;

/// <summary>A walker after a point: it gets there and stops, and its death loses a quest not yet won.</summary>
public sealed class FollowPointTests : IDisposable
{
    const float Dt = 1f / 60f;

    /// <summary>
    /// Stands in for the quest manager: the test sets success by hand, and GameOver calls are
    /// counted so that a double loss would show.
    /// </summary>
    sealed class Quest : IVehicleQuest
    {
        public bool success { get; set; }
        public int GameOvers;
        public void reached(string targetName) { }
        public void GameOver() => GameOvers++;
    }

    readonly Runtime runtime = new(new RuntimeOptions { Seed = 1 });
    readonly Quest quest = new();

    void Run(float seconds)
    {
        // Rounded, because a quotient just under a whole number would lose a frame to the cast.
        for (int i = 0, n = (int)MathF.Round(seconds / Dt); i < n; i++) runtime.Frame(Dt);
    }

    FollowPoint Walker(Vector3 at, Vector3 to, float speed = 2f)
    {
        var point = new SceneObject("Point");
        point.Transform.Position = to;
        var o = new SceneObject("Sheep") { Tag = Tags.Dummy };
        o.Transform.Position = at;
        var f = o.Add<FollowPoint>();
        f.target = point.Transform;
        f.speed = speed;
        f.questM = quest;
        return f;
    }

    [Fact]
    public void It_walks_at_half_its_pace_facing_the_point_and_stops_on_it()
    {
        var f = Walker(Vector3.Zero, new Vector3(10f, 0f, 0f), speed: 2f);
        Run(4f);
        // One unit a second: four along, facing +x.
        Assert.InRange(f.Transform.Position.X, 3.9f, 4.1f);
        Assert.True(Vector3.Dot(f.Transform.Forward, Vector3.UnitX) > 0.99f);
        // Six units remain at one unit a second, so ten seconds leave four to spare. The
        // comparison is exact: it must land on the point, neither short nor past.
        Run(10f);
        Assert.Equal(new Vector3(10f, 0f, 0f), f.Transform.Position);
        Assert.Equal(Tags.Untagged, f.Object.Tag);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Its_death_loses_the_quest_only_while_the_quest_is_not_won(bool won, int gameOvers)
    {
        var f = Walker(Vector3.Zero, Vector3.Zero);
        quest.success = won;
        f.hurtSound = new SoundClip("hurt", new float[100], 22050);
        runtime.Frame(Dt);
        f.Dead();
        Assert.Equal(gameOvers, quest.GameOvers);
        // It dies in both cases; winning first spares the quest, not the walker.
        Assert.True(f.dead);
    }

    [Theory]
    [InlineData(8f, true)]
    [InlineData(1f, false)]
    public void A_car_running_into_it_kills_it_when_fast_enough(float carSpeed, bool dies)
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Add<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        // Its target is its own place, so it stands still and the car does all the approaching.
        var f = Walker(new Vector3(0f, 0.6f, 0f), new Vector3(0f, 0.6f, 0f));
        f.Object.Add<BoxCollider>().Size = new Vector3(0.8f, 1.2f, 1.2f);
        var car = new SceneObject("Car") { Tag = Tags.Vehicle };
        car.Transform.Position = new Vector3(-4f, 0.6f, 0f);
        car.Add<BoxCollider>().Size = new Vector3(2f, 1.2f, 2f);
        var body = car.Add<RigidBody>();
        body.Mass = 1000f;
        body.Friction = 0f;
        runtime.Frame(Dt);
        // Driven on at its speed until it has reached the walker.
        for (int i = 0; i < 240 && car.Transform.Position.X < -1.5f; i++)
        {
            // The vertical speed is kept so that gravity still acts on the car.
            body.Velocity = new Vector3(carSpeed, body.Velocity.Y, 0f);
            runtime.Frame(Dt);
        }
        Run(0.2f);
        // It got there either way: the slow car touched it too.
        Assert.True(car.Transform.Position.X > -1.6f, "the car stopped at " + car.Transform.Position.X);
        Assert.Equal(dies, f.dead);
        Assert.Equal(dies ? 1 : 0, quest.GameOvers);
    }

    public void Dispose() => runtime.Dispose();
}
