using System.Numerics;
using static Quorvale.Platform.Tests.Vehicles.CarFixtures;

namespace Quorvale.Platform.Tests.Vehicles;

public class CarAllocationTests
{
    /// <summary>Drives its car round and round, braking, reversing and pulling the handbrake in turn.</summary>
    sealed class Driver : Component
    {
        float t;
        protected internal override void OnStep()
        {
            var car = Get<Car>()!;
            t += Runtime.Clock.Delta;
            int phase = (int)(t / 3f) % 4;
            car.Throttle = phase == 2 ? -1f : 1f;
            car.Steer = MathF.Sin(t * 0.7f);
            car.Handbrake = phase == 3;
        }
    }

    [Fact]
    public void Cars_driving_braking_skidding_and_bumping_allocate_nothing_per_frame()
    {
        using var rt = new Runtime();
        Road(200f);
        for (int i = 0; i < 4; i++)
        {
            var car = Car(new Vector3(i * 5f - 7.5f, 0f, 0f), heading: i * 90f);
            car.TopSpeed = 50f;
            car.Object.Add<Driver>();
        }
        var upside = Car(new Vector3(30f, 0.6f, 30f));
        upside.Transform.EulerAngles = new Vector3(0f, 0f, 180f);

        // Long enough for the runtime to settle its compiled code and the library its contact pools.
        Run(rt, 20f);
        Assert.True(upside.Transform.Up.Y > 0.9f, "the overturned car was righted");
        // Over again, so the righting runs while the bytes are counted.
        upside.Transform.Position = new Vector3(30f, 1.4f, 30f);
        upside.Transform.EulerAngles = new Vector3(0f, 0f, 180f);
        upside.Body!.WakeUp();
        long library = rt.Physics.LibraryAllocatedBytes;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        Run(rt, 10f);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        library = rt.Physics.LibraryAllocatedBytes - library;

        Assert.True(upside.Transform.Up.Y > 0.9f, "the overturned car was righted again");
        Assert.Contains(rt.Objects.FindComponents<Car>(), c => MathF.Abs(c.Speed) > 10f);
        // Ours allocates nothing; the library's contact pools still grow a little now and then.
        Assert.Equal(0, bytes - library);
        Assert.True(library < 16 * 360, $"the library allocated {library} bytes");
    }
}
