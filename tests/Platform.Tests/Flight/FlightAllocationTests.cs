/*
 * Measures the managed bytes allocated while a flyer weaves about a small airspace with a camera
 * following it, and expects none beyond the physics library's own count.
 */
using System.Numerics;
using static Quorvale.Platform.Tests.Flight.FlightFixtures;

namespace Quorvale.Platform.Tests.Flight;

public class FlightAllocationTests
{
    [Fact]
    public void Flying_turning_and_holding_at_the_edge_allocate_nothing_per_step()
    {
        using var rt = new Runtime();
        var flyer = Flyer(new Vector3(0f, 60f, 0f));
        flyer.AirspaceRadius = 150f;
        flyer.Throttle = 1f;
        var cam = new SceneObject("Cam").Add<FlightCamera>();
        cam.Target = flyer.Transform;
        float t = 0f;
        void Wiggle()
        {
            t += Step;
            flyer.AxisInput = new Vector2(MathF.Sin(t), MathF.Sin(t * 0.3f));
            flyer.TurnInput = MathF.Cos(t * 0.5f);
        }
        // Converted to a delegate once; handing the local function to Run would allocate a new one
        // inside the measured stretch.
        Action wiggle = Wiggle;
        // Ten unmeasured seconds let first-use allocations happen before the counters are read.
        Run(rt, 10f, wiggle);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long library = rt.Physics.LibraryAllocatedBytes;
        Run(rt, 20f, wiggle);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        library = rt.Physics.LibraryAllocatedBytes - library;
        Assert.Equal(0, bytes - library);
    }
}
