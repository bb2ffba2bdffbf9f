using System.Numerics;

namespace Quorvale.Platform;

public sealed partial class CharacterMover
{
    /// <summary>Up by the step height, across, and down onto walkable ground; nothing changes if that fails.</summary>
    bool TryStepUp(ref Vector3 pos, Vector3 flat, Vector3 edge)
    {
        // Across far enough that the round bottom comes down on the step, not beside it.
        float length = flat.Length();
        float lean = MathF.Sqrt(MathF.Max(0f, 1f - walkable * walkable));
        float reach = new Vector2(edge.X - pos.X, edge.Z - pos.Z).Length() - prim.Radius * lean * 0.9f + Skin;
        if (reach > length) flat *= MathF.Min(reach, prim.Radius) / length;
        var p = pos;
        var up = new Vector3(0f, StepOffset, 0f);
        float rise = StepOffset;
        if (World.SweepCapsule(this, prim, p, up, out var hit))
        {
            if (hit.Fraction <= 0f) return false;
            rise *= hit.Fraction;
            p += up * hit.Fraction + hit.Normal * Skin;
        }
        else p += up;
        var before = p;
        if (World.SweepCapsule(this, prim, p, flat, out hit))
        {
            if (hit.Fraction <= 0f) return false;
            p += flat * hit.Fraction + hit.Normal * Skin;
        }
        else p += flat;
        var gone = new Vector2(p.X - before.X, p.Z - before.Z).Length();
        if (gone < MathF.Min(0.5f * flat.Length(), 0.01f) + 1e-5f) return false;
        var down = new Vector3(0f, -(rise + Skin * 2f), 0f);
        if (!World.SweepCapsule(this, prim, p, down, out hit) || hit.Fraction <= 0f || hit.Normal.Y < walkable) return false;
        p += down * hit.Fraction + hit.Normal * Skin;
        if (p.Y <= pos.Y + 1e-4f) return false;
        pos = p;
        grounded = true;
        groundNormal = hit.Normal;
        return true;
    }

    /// <summary>Keeps a walking mover on the ground over small drops and down slopes.</summary>
    void Snap(ref Vector3 pos)
    {
        var down = new Vector3(0f, -MathF.Max(StepOffset, Skin * 4f), 0f);
        if (!World.SweepCapsule(this, prim, pos, down, out var hit)) return;
        if (hit.Fraction <= 0f) { grounded = true; return; }
        if (hit.Normal.Y < walkable) return;
        pos += down * hit.Fraction + hit.Normal * Skin;
        grounded = true;
        groundNormal = hit.Normal;
    }
}
