using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

// Where the hero stands on landing: on the ground under the flying body, a roof or a hill top as
// much as the land, never in the sea, inside a wall or on something that moves. When the spot below
// is no spot, the nearest free ground round it is taken, then the first on the way back towards the
// middle of the airspace, and at the very last the place the hero took off from.
public sealed partial class Tranformation
{
    /// <summary>Layers the landing looks for ground on; the hero's own and the flying bodies' are left out by the scene.</summary>
    public int landMask = -1;
    /// <summary>True where a point of the ground is water the hero cannot stand in (the sea), when the scene has any.</summary>
    public Func<Vector3, bool>? onWater;

    /// <summary>Steepest ground the hero lands on: the up part of its normal.</summary>
    public const float LandFlat = 0.7f;
    /// <summary>Metres between the rings of spots tried round the one below.</summary>
    public const float LandRing = 3f;
    /// <summary>Rings tried round the spot below before looking back towards the middle.</summary>
    public const int LandRings = 10;
    /// <summary>Metres between the spots tried on the way back towards the middle.</summary>
    public const float LandStride = 6f;

    Vector3 tookOffAt;
    bool tookOff;

    /// <summary>
    /// The first free spot for <paramref name="hero"/> to stand on at or below <paramref name="from"/>,
    /// or nearest round it, or on the way from it to the middle of the airspace; false when there is none.
    /// </summary>
    public bool LandingSpot(SceneObject hero, Vector3 from, out Vector3 spot)
    {
        var mover = hero.Get<CharacterMover>();
        float radius = mover?.Radius ?? 0.5f, height = mover != null ? MathF.Max(mover.Height, 2f * radius) : 2f;
        float foot = mover != null ? mover.Centre.Y - height * 0.5f : 0f;
        float top = from.Y + 1f;
        for (int ring = 0; ring <= LandRings; ring++)
        {
            float r = ring * LandRing;
            int count = ring == 0 ? 1 : 6 * ring;
            for (int k = 0; k < count; k++)
            {
                float a = k * MathF.Tau / count;
                if (Stand(from.X + MathF.Cos(a) * r, from.Z + MathF.Sin(a) * r, top, foot, radius, height, out spot)) return true;
            }
        }
        var centre = ActiveFlyer?.Get<FlightBody>()?.AirspaceCentre ?? Vector2.Zero;
        var way = centre - new Vector2(from.X, from.Z);
        float length = way.Length();
        if (length > 1e-3f)
        {
            way /= length;
            var side = new Vector2(-way.Y, way.X);
            for (float d = LandRings * LandRing; d <= length; d += LandStride)
            {
                var p = new Vector2(from.X, from.Z) + way * d;
                if (Stand(p.X, p.Y, top, foot, radius, height, out spot)) return true;
                if (Stand(p.X + side.X * LandRing, p.Y + side.Y * LandRing, top, foot, radius, height, out spot)) return true;
                if (Stand(p.X - side.X * LandRing, p.Y - side.Y * LandRing, top, foot, radius, height, out spot)) return true;
            }
        }
        spot = from;
        return false;
    }

    // Nowhere to land: back where the hero took off, which was ground it stood on.
    Vector3 FallbackSpot(SceneObject hero) => tookOff ? tookOffAt : hero.Transform.Position;

    // The hero's place standing on the first ground under (x, z) below the height top, when it is free.
    bool Stand(float x, float z, float top, float foot, float radius, float height, out Vector3 spot)
    {
        spot = default;
        var physics = Runtime.Physics;
        if (!physics.Raycast(new Vector3(x, top, z), -Vector3.UnitY, top + 50f, landMask, out var hit)) return false;
        if (hit.Normal.Y < LandFlat) return false;
        // Another car's roof, a crate: what moves is not ground to stand on.
        if (hit.Collider.AttachedBody is { Kinematic: false }) return false;
        var ground = hit.Point;
        if (onWater != null && onWater(ground)) return false;
        float bottom = ground.Y + 0.05f;
        for (float y = bottom + radius; y <= bottom + height - radius + 1e-3f; y += radius * 0.5f)
            if (physics.OverlapSphere(new Vector3(x, y, z), radius, landMask, overlaps) > 0) return false;
        if (physics.OverlapSphere(new Vector3(x, bottom + height - radius, z), radius, landMask, overlaps) > 0) return false;
        spot = new Vector3(x, ground.Y - foot, z);
        return true;
    }

    void RememberTakeOff(SceneObject hero)
    {
        tookOffAt = hero.Transform.Position;
        tookOff = true;
    }
}
