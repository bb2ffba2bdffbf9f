/*
 * Steps a flying body through its inputs and switches and compares its height, speed, heading and
 * tilt with what they should bring. Each test opens a Runtime, builds the flyer above ground whose
 * top is at height 0, sets the inputs once and lets Run advance it while they hold. Where a change
 * is judged, the state before it is read first, after a stretch of flight.
 */
using System.Numerics;
using static Quorvale.Platform.Tests.Flight.FlightFixtures;

namespace Quorvale.Platform.Tests.Flight;

public class FlightBodyTests
{
    [Fact]
    public void Without_input_the_simple_mode_flies_level_at_the_throttles_speed()
    {
        using var rt = new Runtime();
        var flyer = Flyer(new Vector3(0f, 100f, 0f));
        Run(rt, 12f);
        Assert.InRange(flyer.Transform.Position.Y, 99f, 101f);
        Assert.InRange(flyer.Speed, flyer.TargetSpeed - 1f, flyer.TargetSpeed + 1f);
        // The flyer starts at heading 0, along +z, so progress shows in Z and sideways drift in X.
        Assert.True(flyer.Transform.Position.Z > 100f, "it flew along its nose");
        Assert.InRange(MathF.Abs(flyer.Transform.Position.X), 0f, 1f);
        Assert.True(flyer.Transform.Up.Y > 0.99f, "the wings stayed level");
    }

    /// <summary>
    /// A row sets one input and leaves the rest at 0. The test adds turn and bank together, so a
    /// row with opposite values there would expect no turn at all.
    /// </summary>
    public static TheoryData<string, float, float, float, float> Inputs => new()
    {
        // name, pitch, bank, turn, speed-up
        { "climb", 1f, 0f, 0f, 0f },
        { "dive", -1f, 0f, 0f, 0f },
        { "turn right", 0f, 0f, 1f, 0f },
        { "turn left", 0f, 0f, -1f, 0f },
        { "bank right", 0f, 1f, 0f, 0f },
        { "speed up", 0f, 0f, 0f, 1f },
        { "slow down", 0f, 0f, 0f, -1f },
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void Each_input_moves_the_body_its_own_way(string name, float pitch, float bank, float turn, float speedUp)
    {
        using var rt = new Runtime();
        var flyer = Flyer(new Vector3(0f, 200f, 0f));
        // Three seconds without input first, so the baseline speed and heading come from settled
        // flight and not from the start.
        Run(rt, 3f);
        var from = flyer.Transform.Position;
        float speed = flyer.Speed, heading = Heading(flyer.Transform);
        // Bank goes in X and pitch in Y, the reverse of the parameter order.
        flyer.AxisInput = new Vector2(bank, pitch);
        flyer.TurnInput = turn;
        flyer.SpeedUpInput = speedUp;
        Run(rt, 2f);
        var at = flyer.Transform.Position;
        float turned = Angles.Delta(heading, Heading(flyer.Transform));
        if (pitch > 0f) Assert.True(at.Y > from.Y + 5f, $"{name}: rose from {from.Y} to {at.Y}");
        else if (pitch < 0f) Assert.True(at.Y < from.Y - 5f, $"{name}: fell from {from.Y} to {at.Y}");
        else Assert.InRange(at.Y, from.Y - 2f, from.Y + 2f);
        // Heading grows clockwise seen from above, so a right turn comes out positive; turn or
        // bank alone has to bring more than 20° in two seconds.
        if (turn + bank > 0f) Assert.True(turned > 20f, $"{name}: turned {turned}°");
        else if (turn + bank < 0f) Assert.True(turned < -20f, $"{name}: turned {turned}°");
        else Assert.InRange(turned, -2f, 2f);
        // Right.Y falls below 0 when the right wing is down, so its negation carries the sign of a
        // right turn: turn 1 needs a negative Right.Y.
        if (turn != 0f) Assert.True(MathF.Sign(-flyer.Transform.Right.Y) == MathF.Sign(turn), $"{name}: it banks into the turn");
        if (speedUp > 0f) Assert.True(flyer.Speed > speed + 5f, $"{name}: {speed} to {flyer.Speed}");
        else if (speedUp < 0f) Assert.True(flyer.Speed < speed - 5f, $"{name}: {speed} to {flyer.Speed}");
    }

    [Fact]
    public void Letting_go_of_the_inputs_levels_the_body_again()
    {
        using var rt = new Runtime();
        var flyer = Flyer(new Vector3(0f, 200f, 0f));
        flyer.AxisInput = new Vector2(0f, 1f);
        flyer.TurnInput = 1f;
        Run(rt, 2f);
        flyer.AxisInput = Vector2.Zero;
        flyer.TurnInput = 0f;
        Run(rt, 3f);
        Assert.True(flyer.Transform.Up.Y > 0.98f, $"level again, up {flyer.Transform.Up}");
        // Level wings could still go with a climb or a sink, so the vertical speed is checked too.
        Assert.InRange(flyer.Body!.Velocity.Y, -1f, 1f);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Only_outside_the_simple_mode_a_slow_body_sinks(bool simple, bool sinks)
    {
        using var rt = new Runtime();
        var flyer = Flyer(new Vector3(0f, 200f, 0f));
        flyer.SimpleControl = simple;
        flyer.MinSpeed = 6f;
        flyer.Throttle = 0f;
        Run(rt, 4f);
        float y = flyer.Transform.Position.Y;
        // From 200, the sinking body has to lose more than 10 units in four seconds and the other
        // may drift only 2, so the two outcomes cannot overlap.
        if (sinks) Assert.True(y < 190f, $"stalled to {y}");
        else Assert.InRange(y, 198f, 202f);
    }

    [Fact]
    public void The_direct_velocity_switch_sets_the_speed_at_once()
    {
        using var rt = new Runtime();
        var flyer = Flyer(new Vector3(0f, 50f, 0f));
        flyer.DirectVelocity = true;
        flyer.Throttle = 1f;
        Run(rt, 0.1f);
        // After about five steps the full speed must be there; at heading 0 it lies along Z.
        Assert.InRange(flyer.Body!.Velocity.Z, flyer.MaxSpeed - 0.5f, flyer.MaxSpeed + 0.5f);
    }

    [Fact]
    public void A_frozen_body_stays_where_it_is_and_flies_on_when_released()
    {
        using var rt = new Runtime();
        var flyer = Flyer(new Vector3(0f, 80f, 0f));
        Run(rt, 1f);
        flyer.Body!.Frozen = true;
        var held = flyer.Transform.Position;
        Run(rt, 2f);
        Assert.True(Vector3.Distance(held, flyer.Transform.Position) < 0.01f);
        flyer.Body.Frozen = false;
        Run(rt, 3f);
        Assert.True(flyer.Transform.Position.Z > held.Z + 10f, "flies on after the release");
        // The release must not cost height either: the body stays within 2 units of its starting
        // 80.
        Assert.InRange(flyer.Transform.Position.Y, 78f, 82f);
    }

    [Fact]
    public void A_body_flying_into_the_ground_stops_on_it()
    {
        using var rt = new Runtime();
        var flyer = Flyer(new Vector3(0f, 20f, 0f));
        flyer.Throttle = 1f;
        flyer.AxisInput = new Vector2(0f, -1f);
        Run(rt, 6f);
        // The ground's top is at 0, so the body's position may end at most half a unit below it.
        Assert.True(flyer.Transform.Position.Y > -0.5f, $"not through the ground: {flyer.Transform.Position}");
    }
}
