using System.Numerics;
using Quorvale.Game.Scenes.World;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.World;

/// <summary>
/// The island built alone (no scene components), with the underwater layer shown as a dive shows it,
/// for pushing swimmers and walkers at the sea's bounds.
/// </summary>
public sealed class SeaWorld : IDisposable
{
    const float Dt = 1f / 60f;
    public Runtime Runtime { get; } = new(new RuntimeOptions { Seed = 1 });
    public WorldPlaces Places { get; }

    public SeaWorld()
    {
        GameBoot.Install(Runtime, warmUp: false);
        Places = WorldBuilder.Build();
        Places.UpWaterObjects.Activate(false);
        Places.UnderWaterObjects.Activate(true);
        Runtime.Frame(Dt);
    }

    /// <summary>A hero-sized mover at <paramref name="at"/> (its feet), pushed <paramref name="by"/> in steps of half a unit; hands back where it ends.</summary>
    public Vector3 Push(Vector3 at, Vector3 by)
    {
        var o = new SceneObject("TestSwimmer");
        o.Transform.Position = at;
        var m = o.Add<CharacterMover>();
        m.Radius = 0.4f;
        m.Height = 1.8f;
        m.Centre = new Vector3(0f, 0.9f, 0f);
        Runtime.Frame(Dt);
        int steps = (int)MathF.Ceiling(by.Length() / 0.5f);
        for (int i = 0; i < steps; i++) m.Move(by / steps);
        var end = o.Transform.Position;
        o.Destroy();
        Runtime.Frame(Dt);
        return end;
    }

    public void Dispose() => Runtime.Dispose();
}
