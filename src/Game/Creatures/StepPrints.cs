using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>On a hero: asks its <see cref="FootprintSystem"/> for a footprint while it walks or runs on the ground.</summary>
public sealed class StepPrints : Component
{
    /// <summary>The scene's footprint system.</summary>
    public FootprintSystem? prints;
    /// <summary>Below this ground speed the hero stands and leaves no prints.</summary>
    public float walkFrom = 0.8f;
    /// <summary>From this ground speed a step is a running one.</summary>
    public float runFrom = 6f;
    /// <summary>True where the hero swims rather than walks (the sea): no prints there.</summary>
    public Func<System.Numerics.Vector3, bool>? inWater;

    CharacterMover? mover;

    protected override void OnBegin() => mover = Get<CharacterMover>();

    protected override void OnFrame()
    {
        if (prints == null || mover == null || !mover.Grounded || !prints.allowTrail) return;
        if (inWater != null && inWater(Transform.Position)) return;
        var v = mover.Velocity;
        float speed = MathF.Sqrt(v.X * v.X + v.Z * v.Z);
        if (speed < walkFrom) return;
        prints.drawFootprint(speed >= runFrom ? FootprintSystem.Running : FootprintSystem.Walking);
    }
}
