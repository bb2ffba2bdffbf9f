using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

// Where the hero stands on getting out: beside the car, on the ground at its own height, never inside
// a wall, another car or a slope. The old rule (six metres along x and one along z) is tried first, as
// players know it, then the driver's door, the other door, behind, in front, and all again further out.
public sealed partial class Tranformation
{
    /// <summary>Room left between the hero's capsule and the car's side at the near spots, metres.</summary>
    public const float ExitGap = 0.6f;
    /// <summary>How far the ground at an exit spot may lie from the hero's feet, metres.</summary>
    public const float ExitStep = 0.3f;
    /// <summary>Open sky over the hero's head an exit spot needs, metres.</summary>
    public const float ExitHeadroom = 2f;

    readonly List<Collider> overlaps = new(8);
    readonly List<RayHit> rays = new(8);

    /// <summary>
    /// The first free spot beside <paramref name="car"/> where <paramref name="hero"/> can stand at its
    /// own height (the hero walks level: a ramp or a kerb under a spot makes it no spot); false when
    /// the car is boxed in on every side.
    /// </summary>
    public bool ExitSpot(Car car, SceneObject hero, out Vector3 spot)
    {
        var mover = hero.Get<CharacterMover>();
        float radius = mover?.Radius ?? 0.5f, height = mover != null ? MathF.Max(mover.Height, 2f * radius) : 2f;
        float foot = mover != null ? mover.Centre.Y - height * 0.5f : 0f;
        float feet = hero.Transform.Position.Y + foot;
        var t = car.Transform;
        var at = t.Position;
        var half = (car.Get<BoxCollider>()?.Size ?? new Vector3(1.8f, 0.6f, 4.2f)) * 0.5f;
        var right = Flat(t.Right, Vector3.UnitX);
        var forward = Flat(t.Forward, Vector3.UnitZ);

        spot = new Vector3(at.X + 6f, hero.Transform.Position.Y, at.Z + 1f);
        if (Free(car, spot, feet, radius, height)) return true;
        for (int ring = 0; ring < 3; ring++)
        {
            float gap = radius + ExitGap + ring * 1.5f;
            if (Try(car, at - right * (half.X + gap), feet, foot, radius, height, out spot)) return true;
            if (Try(car, at + right * (half.X + gap), feet, foot, radius, height, out spot)) return true;
            if (Try(car, at - forward * (half.Z + gap), feet, foot, radius, height, out spot)) return true;
            if (Try(car, at + forward * (half.Z + gap), feet, foot, radius, height, out spot)) return true;
        }
        spot = new Vector3(at.X + 6f, hero.Transform.Position.Y, at.Z + 1f);
        return false;
    }

    bool Try(Car car, Vector3 around, float feet, float foot, float radius, float height, out Vector3 spot)
    {
        spot = new Vector3(around.X, feet - foot, around.Z);
        return Free(car, spot, feet, radius, height);
    }

    static Vector3 Flat(Vector3 v, Vector3 fallback)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-6f ? Vector3.Normalize(v) : fallback;
    }

    // A spot is free when there is walkable ground at the hero's feet, nothing stands between the car
    // and it, and the hero's standing capsule there touches nothing.
    bool Free(Car car, Vector3 spot, float feet, float radius, float height)
    {
        var physics = Runtime.Physics;
        // Looked for from well over the hero's head, so a spot under a ramp or an overhang finds that first and is no spot.
        var from = new Vector3(spot.X, feet + height + ExitHeadroom, spot.Z);
        if (!physics.Raycast(from, -Vector3.UnitY, height + ExitHeadroom + ExitStep, -1, out var hit)) return false;
        if (hit.Normal.Y < 0.7f || MathF.Abs(hit.Point.Y - feet) > ExitStep || OfCar(hit.Collider, car)) return false;
        // Another car's roof, a crate: what moves is not ground to stand on.
        if (hit.Collider.AttachedBody is { Kinematic: false }) return false;
        float bottom = feet + 0.05f;
        // Spheres a quarter radius apart along the capsule's axis cover all of it but a sliver at its skin.
        for (float y = bottom + radius; y <= bottom + height - radius + 1e-3f; y += radius * 0.25f)
            if (physics.OverlapSphere(new Vector3(spot.X, y, spot.Z), radius, -1, overlaps) > 0) return false;
        if (physics.OverlapSphere(new Vector3(spot.X, bottom + height - radius, spot.Z), radius, -1, overlaps) > 0) return false;
        // Not through a wall: nothing but the car itself between the driver's seat and the spot.
        var seat = car.Transform.Position;
        var way = new Vector3(spot.X - seat.X, 0f, spot.Z - seat.Z);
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
