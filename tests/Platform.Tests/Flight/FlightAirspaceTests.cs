/*
 * Flies a body at full throttle against the edge or the ceiling of its airspace and checks the
 * farthest point it reaches. Each test opens a Runtime, builds a flyer and lets Run step it, with
 * a callback after each frame that gathers the maximum, so an overshoot that is flown back from
 * still counts. Upper bounds carry half a unit of slack.
 */
using System.Numerics;
using static Quorvale.Platform.Tests.Flight.FlightFixtures;

namespace Quorvale.Platform.Tests.Flight;

public class FlightAirspaceTests
{
    // Out from the middle in a straight line at full speed, in each direction, by force and directly.
    [Theory]
    [InlineData(0f, false)]
    [InlineData(90f, false)]
    [InlineData(200f, false)]
    [InlineData(315f, false)]
    [InlineData(45f, true)]
    [InlineData(180f, true)]
    public void A_body_never_leaves_its_airspace_by_more_than_the_margin(float heading, bool direct)
    {
        using var rt = new Runtime();
        var flyer = Flyer(new Vector3(100f, 60f, -50f), heading);
        flyer.AirspaceCentre = new Vector2(100f, -50f);
        flyer.AirspaceRadius = 300f;
        flyer.AirspaceMargin = 40f;
        flyer.Throttle = 1f;
        flyer.DirectVelocity = direct;
        float farthest = 0f;
        bool turned = false;
        Run(rt, 60f, () =>
        {
            farthest = MathF.Max(farthest, flyer.FromCentre);
            turned |= flyer.TurningBack;
        });
        Assert.True(farthest <= flyer.AirspaceLimit + 0.5f, $"reached {farthest} of {flyer.AirspaceLimit}");
        // Without this, a body that stayed near the middle would pass the bound above.
        Assert.True(farthest > flyer.AirspaceRadius, "it got to the edge");
        Assert.True(turned, "it was turned back");
    }

    [Fact]
    public void A_body_pinned_against_the_edge_by_its_input_is_still_held()
    {
        using var rt = new Runtime();
        var flyer = Flyer(new Vector3(0f, 60f, 0f));
        flyer.AirspaceRadius = 200f;
        flyer.AirspaceMargin = 20f;
        flyer.Throttle = 1f;
        float farthest = 0f;
        // The player turns away from home as hard as the edge turns it back.
        Run(rt, 40f, () =>
        {
            farthest = MathF.Max(farthest, flyer.FromCentre);
            // Set after the frame, so the counter-turn works from the next step on; it drops to 0
            // whenever the body is not being turned back.
            flyer.TurnInput = flyer.TurningBack ? -1f : 0f;
        });
        Assert.True(farthest <= flyer.AirspaceLimit + 0.5f, $"reached {farthest}");
    }

    [Fact]
    public void A_climbing_body_stays_below_the_ceiling()
    {
        using var rt = new Runtime();
        var flyer = Flyer(new Vector3(0f, 100f, 0f));
        flyer.Ceiling = 180f;
        flyer.Throttle = 1f;
        flyer.AxisInput = new Vector2(0f, 1f);
        float highest = 0f;
        Run(rt, 30f, () => highest = MathF.Max(highest, flyer.Transform.Position.Y));
        Assert.True(highest <= 180.5f, $"reached {highest}");
        // From 100 it has to gain more than 70 units, so a body that never climbs fails here.
        Assert.True(highest > 170f, "it climbed to the ceiling");
    }
}
