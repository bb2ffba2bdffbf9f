using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

// Where the hero stands on getting out: beside the car, on the ground, never inside a wall, another
// car or a slope. The old rule (six metres along x and one along z, at the hero's own height) is tried
// first, as players know it, then the driver's door, the other door, behind, in front and further out.
public sealed partial class Tranformation
{
    /// <summary>Room left between the hero's capsule and the car's side at the near spots, metres.</summary>
    public const float ExitGap = 0.6f;
    /// <summary>How much higher or lower than the car's wheels the ground may be at an exit spot, metres.</summary>
    public const float ExitClimb = 1.2f;

    readonly List<Collider> overlaps = new(8);
    readonly List<RayHit> rays = new(8);

    /// <summary>The first free spot on the ground beside <paramref name="car"/> for <paramref name="hero"/>; over the roof when none is.</summary>
    public Vector3 ExitSpot(Car car, SceneObject hero)
    {
        var mover = hero.Get<CharacterMover>();
        float radius = mover?.Radius ?? 0.5f, height = mover != null ? MathF.Max(mover.Height, 2f * radius) : 2f;
        float foot = mover != null ? mover.Centre.Y - height * 0.5f : 0f;
        var t = car.Transform;
        var at = t.Position;
        var half = (car.Get<BoxCollider>()?.Size ?? new Vector3(1.8f, 0.6f, 4.2f)) * 0.5f;
        var right = Flat(t.Right, Vector3.UnitX);
        var forward = Flat(t.Forward, Vector3.UnitZ);
        float floor = Floor(car, at);

        if (Free(car, new Vector3(at.X + 6f, 0f, at.Z + 1f), floor, radius, height, out var ground)) return Stand(ground, foot);
        for (int ring = 0; ring < 3; ring++)
        {
            float gap = radius + ExitGap + ring * 1.5f;
            if (Free(car, at - right * (half.X + gap), floor, radius, height, out ground)) return Stand(ground, foot);
            if (Free(car, at + right * (half.X + gap), floor, radius, height, out ground)) return Stand(ground, foot);
            if (Free(car, at - forward * (half.Z + gap), floor, radius, height, out ground)) return Stand(ground, foot);
            if (Free(car, at + forward * (half.Z + gap), floor, radius, height, out ground)) return Stand(ground, foot);
        }
        // Boxed in on every side: on the roof, which is always clear of the car itself.
        return Stand(at + new Vector3(0f, half.Y + 0.05f, 0f), foot);
    }

    static Vector3 Stand(Vector3 ground, float foot) => ground + new Vector3(0f, 0.02f - foot, 0f);

    static Vector3 Flat(Vector3 v, Vector3 fallback)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-6f ? Vector3.Normalize(v) : fallback;
    }

    // The height of the road under the car: the first thing below its centre that is not the car.
    float Floor(Car car, Vector3 at)
    {
        Runtime.Physics.RaycastAll(at, -Vector3.UnitY, 6f, -1, rays);
        for (int i = 0; i < rays.Count; i++)
            if (!OfCar(rays[i].Collider, car)) return rays[i].Point.Y;
        return at.Y - 1f;
    }

    // A spot is free when the ground under it is near the car's own, walkable, in plain reach from the
    // car, and the hero's standing capsule there touches nothing.
    bool Free(Car car, Vector3 spot, float floor, float radius, float height, out Vector3 ground)
    {
        ground = default;
        var physics = Runtime.Physics;
        var from = new Vector3(spot.X, floor + height + 0.5f, spot.Z);
        if (!physics.Raycast(from, -Vector3.UnitY, height + 0.5f + ExitClimb + 1f, -1, out var hit)) return false;
        if (hit.Normal.Y < 0.7f || MathF.Abs(hit.Point.Y - floor) > ExitClimb || OfCar(hit.Collider, car)) return false;
        // Another car's roof, a crate: what moves is not ground to stand on.
        if (hit.Collider.AttachedBody is { Kinematic: false }) return false;
        ground = hit.Point;
        float bottom = ground.Y + 0.05f;
        // Spheres half a radius apart along the capsule's axis cover all of it but a sliver at its skin.
        for (float y = bottom + radius; y <= bottom + height - radius + 1e-3f; y += radius * 0.5f)
            if (physics.OverlapSphere(new Vector3(ground.X, y, ground.Z), radius, -1, overlaps) > 0) return false;
        if (physics.OverlapSphere(new Vector3(ground.X, bottom + height - radius, ground.Z), radius, -1, overlaps) > 0) return false;
        // Not through a wall: nothing but the car itself between the driver's seat and the spot.
        var seat = car.Transform.Position;
        var waist = new Vector3(ground.X, bottom + height * 0.5f, ground.Z);
        var way = waist - seat;
        float reach = way.Length();
        if (reach > 1e-3f)
        {
            physics.RaycastAll(seat, way, reach, -1, rays);
            for (int i = 0; i < rays.Count; i++)
                if (!OfCar(rays[i].Collider, car)) return false;
        }
        return true;
    }

    static bool OfCar(Collider c, Car car)
    {
        for (var t = c.Object.Transform; t != null; t = t.Parent)
            if (t == car.Transform) return true;
        return false;
    }
}
