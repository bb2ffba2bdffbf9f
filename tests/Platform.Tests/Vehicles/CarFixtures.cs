using System.Numerics;

namespace Quorvale.Platform.Tests.Vehicles;

/// <summary>A long flat road and cars on it, stepped one physics step per frame.</summary>
static class CarFixtures
{
    public const float Step = GameClock.StepLength;

    public static SceneObject Road(float size = 1200f)
    {
        var o = new SceneObject("Road");
        o.Transform.Position = new Vector3(0f, -0.5f, 0f);
        o.Add<BoxCollider>().Size = new Vector3(size, 1f, size);
        return o;
    }

    public static Car Car(Vector3 at, float heading = 0f)
    {
        var car = Platform.Car.Build("Car", at + new Vector3(0f, 0.75f, 0f));
        car.Transform.EulerAngles = new Vector3(0f, heading, 0f);
        return car;
    }

    public static void Run(Runtime rt, float seconds)
    {
        int steps = (int)MathF.Ceiling(seconds / Step);
        for (int i = 0; i < steps; i++) rt.Frame(Step);
    }

    /// <summary>Steps until <paramref name="done"/> holds or the time runs out; returns the seconds taken.</summary>
    public static float RunUntil(Runtime rt, Func<bool> done, float most)
    {
        float t = 0f;
        while (t < most && !done())
        {
            rt.Frame(Step);
            t += Step;
        }
        return t;
    }

    public static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
