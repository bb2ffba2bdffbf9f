using System.Numerics;

namespace Quorvale.Platform;

// The airspace: a round column over the land the body may fly in. Past its edge the body turns back
// towards the middle by itself; past the edge and the margin, and above the ceiling, it is held.
public sealed partial class FlightBody
{
    /// <summary>Middle of the airspace, x and z.</summary>
    public Vector2 AirspaceCentre;
    /// <summary>Radius of the airspace over the ground; 0 leaves the body free to go anywhere.</summary>
    public float AirspaceRadius;
    /// <summary>How far past <see cref="AirspaceRadius"/> the body may drift while it turns back, metres.</summary>
    public float AirspaceMargin = 60f;
    /// <summary>Highest the body flies, metres; it is held below.</summary>
    public float Ceiling = 400f;

    /// <summary>The farthest from the middle the body can be: the radius and the margin.</summary>
    public float AirspaceLimit => AirspaceRadius + AirspaceMargin;

    /// <summary>How far the body is from the middle of its airspace over the ground.</summary>
    public float FromCentre
    {
        get
        {
            var p = body?.Position ?? Transform.Position;
            return Vector2.Distance(new Vector2(p.X, p.Z), AirspaceCentre);
        }
    }

    /// <summary>True while the body is past the edge of its airspace and turning back.</summary>
    public bool TurningBack { get; private set; }

    // A turn input towards the middle once past the edge, the harder the further out.
    float TurnBack()
    {
        TurningBack = false;
        if (AirspaceRadius <= 0f) return 0f;
        var p = body!.Position;
        var home = new Vector2(AirspaceCentre.X - p.X, AirspaceCentre.Y - p.Z);
        float out_ = home.Length() - AirspaceRadius;
        if (out_ <= 0f) return 0f;
        var f = Transform.Forward;
        var nose = new Vector2(f.X, f.Z);
        if (nose.LengthSquared() < 1e-6f) return 0f;
        TurningBack = true;
        home /= home.Length();
        nose = Vector2.Normalize(nose);
        // Seen from above with x right and z up, a home to the nose's right is a positive cross.
        float cross = nose.X * home.Y - nose.Y * home.X;
        float dot = Vector2.Dot(nose, home);
        float side = cross < 0f ? 1f : -1f;
        if (dot > 0.95f) return 0f;
        return side * Math.Clamp(0.5f + out_ / MathF.Max(1f, AirspaceMargin), 0.5f, 1f);
    }

    // Near the ceiling the nose is brought down.
    float CeilingPitch()
    {
        var p = body!.Position;
        float near = p.Y - (Ceiling - 20f);
        return near > 0f ? -Math.Clamp(near / 20f, 0f, 1f) * MaxPitch * Deg : 0f;
    }

    /// <summary>
    /// <paramref name="v"/> with what would carry the body past the airspace's edge and margin, or over
    /// its ceiling, within one step of <paramref name="dt"/> taken away.
    /// </summary>
    Vector3 HeldInside(Vector3 v, float dt)
    {
        var p = body!.Position;
        if (p.Y + v.Y * dt > Ceiling) v.Y = MathF.Min(v.Y, (Ceiling - p.Y) / dt);
        if (AirspaceRadius <= 0f) return v;
        float limit = AirspaceLimit;
        var at = new Vector2(p.X - AirspaceCentre.X, p.Z - AirspaceCentre.Y);
        var next = at + new Vector2(v.X, v.Z) * dt;
        if (next.Length() <= limit) return v;
        float from = at.Length();
        if (from < 1e-4f) return v;
        var outward = at / from;
        float outSpeed = v.X * outward.X + v.Z * outward.Y;
        // Only what heads outwards is held, down to what reaches the limit (or comes back in, when past it).
        float allowed = (limit - from) / dt;
        if (outSpeed <= allowed) return v;
        float cut = outSpeed - allowed;
        return new Vector3(v.X - outward.X * cut, v.Y, v.Z - outward.Y * cut);
    }
}
