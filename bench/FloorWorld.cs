using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Quorvale.Platform;
using Quorvale.Samples;

namespace Quorvale.Bench;

/// <summary>
/// The stress scene's physics with nothing of ours around it: the physics library stepping the same
/// terrain and the same 200 bodies on the same schedule of 0.02 s steps in 1/60 s frames, with the library's
/// own defaults for its worker threads.
/// </summary>
public sealed class FloorWorld : IDisposable
{
    readonly World world = new() { AllowDeactivation = false };
    readonly bool multiThreaded;
    float accumulator;

    public FloorWorld(bool multiThreaded)
    {
        this.multiThreaded = multiThreaded;
        int n = BenchStressScene.TerrainPoints;
        var vertices = new JVector[n * n];
        for (int x = 0; x < n; x++)
        for (int z = 0; z < n; z++)
            vertices[x * n + z] = new JVector(x, BenchStressScene.Height(x, z), z);
        var indices = new List<int>((n - 1) * (n - 1) * 6);
        for (int x = 0; x < n - 1; x++)
        for (int z = 0; z < n - 1; z++)
        {
            int a = x * n + z, b = a + 1, c = a + n, d = c + 1;
            indices.AddRange(new[] { a, b, c, c, b, d });
        }
        var mesh = new TriangleMesh(vertices, indices.ToArray(), true);
        var terrain = world.CreateRigidBody();
        terrain.MotionType = MotionType.Static;
        var triangles = TriangleShape.CreateAllShapes(mesh).ToList();
        terrain.AddShapes(triangles, MassInertiaUpdateMode.Preserve);
        // Terrain that never moves need not be tracked for movement each step, as the game's layer does too.
        foreach (var t in triangles) world.DynamicTree.DeactivateProxy(t);

        for (int i = 0; i < BenchStressScene.BodyCount; i++)
        {
            var body = world.CreateRigidBody();
            var p = BenchStressScene.BodyStart(i);
            body.Position = new JVector(p.X, p.Y, p.Z);
            body.AddShape(BenchStressScene.IsBox(i)
                ? new BoxShape(BenchStressScene.BoxSize)
                : new SphereShape(BenchStressScene.BallRadius), MassInertiaUpdateMode.Preserve);
            body.SetMassInertia(1f);
        }
    }

    /// <summary>Steps taken so far.</summary>
    public long Steps { get; private set; }

    /// <summary>One 1/60 s frame: as many 0.02 s steps as have come due.</summary>
    public void Frame()
    {
        accumulator += 1f / 60f;
        while (accumulator >= GameClock.StepLength - 1e-6f)
        {
            accumulator -= GameClock.StepLength;
            world.Step(GameClock.StepLength, multiThreaded);
            Steps++;
        }
    }

    public void Dispose() => world.Dispose();
}
