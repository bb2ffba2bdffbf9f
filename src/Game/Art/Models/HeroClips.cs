using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>
/// The clips of a hero creature, posed from its build: idle, a trot for walking, a gallop for
/// running, jumps, the charge-and-bite attack, eating, sleeping and the three selection shows.
/// Every pose function works on plain numbers and part names, so playing a clip allocates nothing.
/// </summary>
internal static partial class HeroClips
{
    const float Tau = MathF.Tau;

    public static PoseClip[] All(HeroBuild h) => new[]
    {
        Idle(h), Walk(h), Run(h), Jump(h, HeroModels.JumpClip), Jump(h, HeroModels.JumpStandingClip),
        Attack(h), Eat(h), Sleep(h), Bounce(h), Bow(h), Roar(h),
    };

    /// <summary>0 before <paramref name="from"/>, 1 after <paramref name="to"/>, eased in between.</summary>
    static float Key(float t, float from, float to)
    {
        float u = Math.Clamp((t - from) / (to - from), 0f, 1f);
        return u * u * (3f - 2f * u);
    }

    /// <summary>Rises from 0 to 1 over <paramref name="a"/>..<paramref name="b"/> and falls back over <paramref name="c"/>..<paramref name="d"/>.</summary>
    static float Hold(float t, float a, float b, float c, float d) => Key(t, a, b) - Key(t, c, d);

    static float Rad(float degrees) => degrees * Angles.DegToRad;

    static void Blink(AnimationPose p, HeroBuild h, float closed)
    {
        if (closed > 0f) p.Shift(HeroParts.Eyes, new Vector3(0f, 0f, -h.HeadRadius * 0.3f * closed));
    }

    static void Ears(AnimationPose p, float pitchL, float pitchR, float droop = 0f)
    {
        p.Turn(HeroParts.EarL, new Vector3(pitchL, 0f, droop));
        p.Turn(HeroParts.EarR, new Vector3(pitchR, 0f, -droop));
    }

    /// <summary>Keeps the legs upright under a body pitched by <paramref name="degrees"/> (positive nose down), folding the lower end's legs so every paw can reach the ground.</summary>
    static void Pitch(HeroBuild h, float degrees, ref LegPose legs)
    {
        float d = h.Torso.Z * 0.58f * MathF.Sin(Rad(MathF.Abs(degrees)));
        legs.Counter(degrees);
        float fold = LegPose.FoldFor(h.LegLength, 2f * d);
        if (degrees > 0f) { legs.Fold(0, fold); legs.Fold(1, fold); }
        else { legs.Fold(2, fold); legs.Fold(3, fold); }
    }

    static PoseClip Idle(HeroBuild h) => new(HeroModels.IdleClip, 4f, (p, t) =>
    {
        float breath = MathF.Sin(Tau * t / 2f);
        p.Shift(HeroParts.Body, new Vector3(0f, h.Torso.Y * 0.025f * breath, 0f));
        p.Turn(HeroParts.Head, new Vector3(-3f + 2f * breath, 18f * MathF.Sin(Tau * t / 4f), 6f * MathF.Sin(Tau * t / 4f + 1f)));
        p.Turn(HeroParts.Tail, new Vector3(4f * breath, 14f * MathF.Sin(Tau * t), 0f));
        p.Turn(HeroParts.TailTip, new Vector3(0f, 18f * MathF.Sin(Tau * t - 1f), 0f));
        p.Turn(HeroParts.Jaw, new Vector3(3f + 2f * breath, 0f, 0f));
        Ears(p, 14f * Hold(t, 1.2f, 1.3f, 1.4f, 1.55f), 14f * Hold(t, 3f, 3.1f, 3.2f, 3.35f));
        Blink(p, h, Hold(t, 2.55f, 2.62f, 2.7f, 2.78f));
    });

    /// <summary>A trot: diagonal pairs swing together, the body dips as the legs spread, head and tail sway.</summary>
    static PoseClip Walk(HeroBuild h) => new(HeroModels.WalkClip, 0.9f, (p, t) =>
    {
        const float reach = 22f;
        float ph = Tau * t / 0.9f;
        var legs = new LegPose();
        for (int i = 0; i < 4; i++)
        {
            float phase = ph + (i == 0 || i == 3 ? 0f : MathF.PI);
            legs.Swing(i, reach * MathF.Sin(phase));
            legs.Bend(i, 42f * MathF.Max(0f, MathF.Cos(phase)));
        }
        legs.Apply(p);
        // The body dips as the legs spread, so the paws on the ground stay planted.
        p.Shift(HeroParts.Body, new Vector3(0f, legs.Ground(h, 0f), 0f));
        p.Turn(HeroParts.Body, new Vector3(0f, 2.5f * MathF.Sin(ph), 2f * MathF.Sin(ph)));
        p.Turn(HeroParts.Head, new Vector3(4f * MathF.Sin(2f * ph + 0.6f), -3f * MathF.Sin(ph), 0f));
        p.Turn(HeroParts.Tail, new Vector3(4f * MathF.Sin(2f * ph), 16f * MathF.Sin(ph), 0f));
        p.Turn(HeroParts.TailTip, new Vector3(0f, 22f * MathF.Sin(ph - 1f), 0f));
        p.Turn(HeroParts.Jaw, new Vector3(6f, 0f, 0f));
        Ears(p, 6f * MathF.Sin(2f * ph + 0.4f), 6f * MathF.Sin(2f * ph + 0.9f));
    });

    /// <summary>A rotary gallop: hind pair then front pair strike just apart, the body rocks and flies between strides, ears pinned back.</summary>
    static PoseClip Run(HeroBuild h) => new(HeroModels.RunClip, 0.5f, (p, t) =>
    {
        float ph = Tau * t / 0.5f;
        var legs = new LegPose();
        for (int i = 0; i < 4; i++)
        {
            float offset = Tau * (i == 0 ? 0.5f : i == 1 ? 0.6f : i == 2 ? 0f : 0.1f);
            float phase = ph - offset;
            bool front = i < 2;
            legs.Swing(i, (front ? 44f : 38f) * MathF.Sin(phase) + (front ? 6f : -8f));
            legs.Bend(i, (front ? 80f : 62f) * MathF.Max(0f, MathF.Cos(phase)));
        }
        float pitch = 8f * MathF.Sin(ph - Tau * 0.3f);
        legs.Counter(pitch);
        legs.Apply(p);
        // The body flies between strides, but no paw goes through the ground.
        float lift = MathF.Max(h.LegLength * (0.1f * MathF.Sin(ph + 0.8f) - 0.06f), legs.Ground(h, pitch));
        p.Shift(HeroParts.Body, new Vector3(0f, lift, 0f));
        p.Turn(HeroParts.Body, new Vector3(pitch, 0f, 0f));
        p.Turn(HeroParts.Head, new Vector3(10f - pitch + 6f * MathF.Sin(ph + 1f), 0f, 0f));
        p.Turn(HeroParts.Tail, new Vector3(-22f + 8f * MathF.Sin(ph), 6f * MathF.Sin(ph + 0.5f), 0f));
        p.Turn(HeroParts.TailTip, new Vector3(-10f * MathF.Sin(ph - 1f), 8f * MathF.Sin(ph - 0.5f), 0f));
        p.Turn(HeroParts.Jaw, new Vector3(14f, 0f, 0f));
        Ears(p, -42f + 5f * MathF.Sin(2f * ph), -42f + 5f * MathF.Sin(2f * ph + 1f));
    });

    /// <summary>Crouch, spring, tuck and land; the creature hops off the ground in the clip itself.</summary>
    static PoseClip Jump(HeroBuild h, string name) => new(name, 1f, (p, t) =>
    {
        float crouch = Hold(t, 0f, 0.18f, 0.18f, 0.3f) + 0.7f * Hold(t, 0.78f, 0.86f, 0.86f, 1f);
        float air = Hold(t, 0.22f, 0.35f, 0.68f, 0.82f);
        float pitch = -12f * Hold(t, 0.18f, 0.3f, 0.3f, 0.5f) + 10f * Hold(t, 0.5f, 0.7f, 0.78f, 0.95f);
        var legs = new LegPose();
        float fold = 32f * crouch;
        for (int i = 0; i < 4; i++)
        {
            legs.Fold(i, fold);
            bool front = i < 2;
            legs.Swing(i, front ? 30f * air : -34f * air);
            legs.Bend(i, front ? 70f * air : 30f * air);
        }
        legs.Counter(pitch);
        legs.Apply(p);
        // The model leaves the ground in the clip itself: the walking hero is held at the surface's height.
        float u = Math.Clamp((t - 0.25f) / 0.55f, 0f, 1f);
        float height = (h.LegLength * 0.9f + 0.25f) * 4f * u * (1f - u);
        p.Shift(HeroParts.Rig, new Vector3(0f, height, 0f));
        p.Shift(HeroParts.Body, new Vector3(0f, legs.Ground(h, pitch) * (1f - air), 0f));
        p.Turn(HeroParts.Body, new Vector3(pitch, 0f, 0f));
        p.Turn(HeroParts.Head, new Vector3(-10f * air - 0.5f * pitch, 0f, 0f));
        p.Turn(HeroParts.Tail, new Vector3(22f * air - 10f * crouch, 0f, 0f));
        p.Turn(HeroParts.Jaw, new Vector3(4f + 10f * air, 0f, 0f));
        Ears(p, -25f * air, -25f * air);
    }, ClipWrap.Once);
}
