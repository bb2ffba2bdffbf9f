using System.Collections;
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Samples;

/// <summary>
/// The stress scene of the benchmark: a 64 × 64 terrain with 200 simulated boxes and balls that are
/// kept awake, 50 trigger volumes among them, 1,000 objects with a per-frame component and 20 timed
/// sequences that never end. The layout is public so the benchmark can build the same physics alone.
/// </summary>
public static class BenchStressScene
{
    /// <summary>Grid points along each side of the terrain, one metre apart.</summary>
    public const int TerrainPoints = 64;
    /// <summary>Simulated boxes and balls.</summary>
    public const int BodyCount = 200;
    /// <summary>Trigger volumes scattered among them.</summary>
    public const int VolumeCount = 50;
    /// <summary>Objects with a per-frame component (bodies and volumes included).</summary>
    public const int ObjectCount = 1000;
    /// <summary>Timed sequences that never end.</summary>
    public const int SequenceCount = 20;
    /// <summary>Edge length of the boxes.</summary>
    public const float BoxSize = 0.8f;
    /// <summary>Radius of the balls.</summary>
    public const float BallRadius = 0.45f;

    /// <summary>Terrain height at grid point (x, z), one metre apart from the world origin.</summary>
    public static float Height(int x, int z)
        => 0.6f * MathF.Sin(0.35f * x) * MathF.Cos(0.3f * z) + 0.3f * MathF.Sin(0.17f * (x + z));

    /// <summary>Where body <paramref name="i"/> is dropped from: rows over the middle of the terrain.</summary>
    public static Vector3 BodyStart(int i)
    {
        int x = 12 + (i % 20) * 2, z = 12 + (i / 20) * 4;
        return new Vector3(x, Height(x, z) + 1.5f + (i % 3) * 0.3f, z);
    }

    /// <summary>Even bodies are boxes, odd ones balls.</summary>
    public static bool IsBox(int i) => i % 2 == 0;

    [Scene("BenchStress")]
    public static void Build(Scene scene)
    {
        new SceneObject("StressSettings").Add<KeepAwake>();
        var heights = new float[TerrainPoints, TerrainPoints];
        for (int x = 0; x < TerrainPoints; x++)
        for (int z = 0; z < TerrainPoints; z++)
            heights[x, z] = Height(x, z);
        new SceneObject("Terrain").Add<MeshCollider>().SetHeightField(heights, 1f);

        for (int i = 0; i < BodyCount; i++)
        {
            var o = new SceneObject(IsBox(i) ? "Crate" : "Ball");
            o.Transform.Position = BodyStart(i);
            if (IsBox(i)) o.Add<BoxCollider>().Size = new Vector3(BoxSize);
            else o.Add<SphereCollider>().Radius = BallRadius;
            o.Add<RigidBody>();
            o.Add<Ticker>();
        }
        for (int i = 0; i < VolumeCount; i++)
        {
            var o = new SceneObject("Volume");
            float x = 8f + Scatter(i * 2) * 48f, z = 8f + Scatter(i * 2 + 1) * 48f;
            o.Transform.Position = new Vector3(x, Height((int)x, (int)z) + 1f, z);
            var box = o.Add<BoxCollider>();
            box.Size = new Vector3(3f, 2f, 3f);
            box.IsTrigger = true;
            o.Add<Ticker>();
            o.Add<Tally>();
        }
        for (int i = 0; i < ObjectCount - BodyCount - VolumeCount; i++)
        {
            var o = new SceneObject("Prop");
            o.Transform.Position = new Vector3(Scatter(i * 3 + 7) * 64f, 3f + Scatter(i * 3 + 8) * 4f, Scatter(i * 3 + 9) * 64f);
            o.Add<Ticker>().Turns = true;
            if (i < SequenceCount) o.Add<Pulse>().Run();
        }
    }

    // A fixed scatter in 0..1, the same in every run.
    static float Scatter(int i)
    {
        float s = MathF.Sin(i * 12.9898f + 1.7f) * 43758.547f;
        return s - MathF.Floor(s);
    }

    /// <summary>Keeps every body awake while the scene is open, so each step does the whole work.</summary>
    sealed class KeepAwake : Component
    {
        bool before = true;
        protected override void OnEnable() { before = Runtime.Physics.AllowSleep; Runtime.Physics.AllowSleep = false; }
        protected override void OnDisable() => Runtime.Physics.AllowSleep = before;
    }

    /// <summary>A little math on its transform every frame; props also turn.</summary>
    sealed class Ticker : Component
    {
        public bool Turns;
        float phase, sum;
        protected override void OnFrame()
        {
            phase += Runtime.Clock.Delta;
            if (Turns) Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, phase * 0.5f);
            else sum += Transform.Position.Y * MathF.Sin(phase) * 0.001f;
        }
    }

    /// <summary>Counts what comes and goes.</summary>
    sealed class Tally : Component
    {
        int inside;
        protected override void OnVolumeEnter(Collider other) => inside++;
        protected override void OnVolumeLeave(Collider other) => inside--;
    }

    /// <summary>A timed sequence that never ends: a pause, a wobble, a frame or two.</summary>
    sealed class Pulse : Component
    {
        readonly WaitSeconds pause = new(0.25f);
        public void Run() => Run(Beat());
        IEnumerator Beat()
        {
            float k = 0f;
            while (true)
            {
                yield return pause;
                k += 0.1f;
                Transform.LocalScale = new Vector3(1f + 0.1f * MathF.Sin(k));
                yield return null;
                yield return null;
            }
        }
    }
}
