using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>
/// The clips only wild creatures have: the wind-up and lunge of their attack (slow enough to be
/// seen coming), the flinch of a creature struck, and the fall of one that dies.
/// </summary>
internal static class CreatureClips
{
    static float Key(float t, float from, float to)
    {
        float u = Math.Clamp((t - from) / (to - from), 0f, 1f);
        return u * u * (3f - 2f * u);
    }

    static float Hold(float t, float a, float b, float c, float d) => Key(t, a, b) - Key(t, c, d);

    /// <summary>Draws far back and low for most of a second, head down and ears flat, then lunges with the jaw wide.</summary>
    public static PoseClip Attack(HeroBuild h) => new(CreatureModels.AttackClip, 1f, (p, t) =>
    {
        float windup = Hold(t, 0f, 0.5f, 0.6f, 0.72f);
        float lunge = Hold(t, 0.6f, 0.72f, 0.8f, 1f);
        float open = Hold(t, 0.55f, 0.68f, 0.76f, 0.85f);
        float shake = windup * MathF.Sin(MathF.Tau * t / 0.09f);
        var legs = new LegPose();
        for (int i = 0; i < 4; i++)
        {
            legs.Fold(i, 30f * windup + 10f * lunge);
            legs.Swing(i, i < 2 ? 28f * lunge : -26f * lunge);
        }
        float pitch = 8f * lunge + 6f * windup;
        legs.Counter(pitch);
        legs.Apply(p);
        p.Shift(HeroParts.Rig, new Vector3(0f, 0f, h.Torso.Z * (0.8f * lunge - 0.35f * windup)));
        p.Shift(HeroParts.Body, new Vector3(0f, legs.Ground(h, pitch), 0f));
        p.Turn(HeroParts.Body, new Vector3(pitch, 0f, 2f * shake));
        p.Turn(HeroParts.Head, new Vector3(18f * windup - 16f * lunge, 0f, 0f));
        p.Turn(HeroParts.Jaw, new Vector3(10f * windup + 40f * open, 0f, 0f));
        p.Turn(HeroParts.Tail, new Vector3(-20f * windup + 15f * lunge, 12f * shake, 0f));
        p.Turn(HeroParts.EarL, new Vector3(-45f * windup, 0f, 0f));
        p.Turn(HeroParts.EarR, new Vector3(-45f * windup, 0f, 0f));
    }, ClipWrap.Once);

    /// <summary>A jolt back from the blow, head thrown up, ears pinned, then back to stand.</summary>
    public static PoseClip Hurt(HeroBuild h) => new(CreatureModels.HurtClip, 0.35f, (p, t) =>
    {
        float jolt = Hold(t, 0f, 0.06f, 0.12f, 0.35f);
        p.Shift(HeroParts.Rig, new Vector3(0f, 0f, -h.Torso.Z * 0.25f * jolt));
        p.Turn(HeroParts.Body, new Vector3(-10f * jolt, 0f, 6f * jolt));
        p.Turn(HeroParts.Head, new Vector3(-25f * jolt, 10f * jolt, 0f));
        p.Turn(HeroParts.Jaw, new Vector3(30f * jolt, 0f, 0f));
        p.Turn(HeroParts.EarL, new Vector3(-50f * jolt, 0f, 0f));
        p.Turn(HeroParts.EarR, new Vector3(-50f * jolt, 0f, 0f));
        p.Turn(HeroParts.Tail, new Vector3(-30f * jolt, 0f, 0f));
    }, ClipWrap.Once);

    /// <summary>Staggers, rolls onto its side and lies still with its eyes shut; the last pose holds.</summary>
    public static PoseClip Death(HeroBuild h) => new(CreatureModels.DeathClip, 1.1f, (p, t) =>
    {
        float stagger = Hold(t, 0f, 0.2f, 0.35f, 0.5f);
        float fall = Key(t, 0.3f, 0.75f);
        float settle = Key(t, 0.75f, 1.1f);
        var legs = new LegPose();
        for (int i = 0; i < 4; i++)
        {
            legs.Fold(i, 25f * stagger);
            legs.Swing(i, (i < 2 ? 25f : -20f) * fall);
            legs.Bend(i, 20f * fall - 10f * settle);
        }
        legs.Apply(p);
        float roll = 88f * fall;
        p.Turn(HeroParts.Rig, new Vector3(0f, 0f, roll));
        p.Shift(HeroParts.Rig, new Vector3(h.BodyHeight * fall, h.Torso.X * 0.9f * fall, 0f));
        p.Shift(HeroParts.Body, new Vector3(0f, legs.Ground(h, 0f) * stagger, 0f));
        p.Turn(HeroParts.Head, new Vector3(-20f * stagger + 30f * fall, 0f, -15f * fall));
        p.Turn(HeroParts.Jaw, new Vector3(20f * stagger + 12f * fall, 0f, 0f));
        p.Turn(HeroParts.EarL, new Vector3(-30f * fall, 0f, 0f));
        p.Turn(HeroParts.EarR, new Vector3(-30f * fall, 0f, 0f));
        p.Turn(HeroParts.Tail, new Vector3(-10f * fall, 30f * fall, 0f));
        float closed = Key(t, 0.6f, 0.9f);
        if (closed > 0f) p.Shift(HeroParts.Eyes, new Vector3(0f, 0f, -h.HeadRadius * 0.3f * closed));
    }, ClipWrap.Clamp);
}
