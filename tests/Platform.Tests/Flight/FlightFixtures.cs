using System.Numerics;

namespace Quorvale.Platform.Tests.Flight;

/// <summary>A flying body high over open ground, stepped one physics step per frame.</summary>
static class FlightFixtures
{
    public const float Step = GameClock.StepLength;

    public static FlightBody Flyer(Vector3 at, float heading = 0f)
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Add<BoxCollider>().Size = new Vector3(4000f, 1f, 4000f);
        var flyer = FlightBody.Build("Flyer", at, new Vector3(3f, 1f, 2.5f));
        flyer.Transform.EulerAngles = new Vector3(0f, heading, 0f);
        return flyer;
    }

    public static void Run(Runtime rt, float seconds, Action eachStep = null)
    {
        int steps = (int)MathF.Ceiling(seconds / Step);
        for (int i = 0; i < steps; i++)
        {
            rt.Frame(Step);
            eachStep?.Invoke();
        }
    }

    /// <summary>Heading in degrees, clockwise from +z seen from above.</summary>
    public static float Heading(Transform t) => MathF.Atan2(t.Forward.X, t.Forward.Z) * 180f / MathF.PI;
}
