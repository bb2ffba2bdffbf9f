/*
 * Builds the hero clips that are acts rather than gaits: the bite, eating, sleeping and the
 * selection shows. Each method returns a PoseClip whose function computes the whole pose from the
 * time and the build, with Hold envelopes timing the phases. A new LegPose is filled first and
 * applied, then usually asked through Ground how far to shift the body so the paws meet the floor.
 * The pitch given to the legs, to Ground and to the body's turn must therefore agree.
 * HeroClips.All collects the clips.
 */
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

internal static partial class HeroClips
{
    /// <summary>Draws back low, lunges forward with the jaw wide and snaps it shut at the end of the reach.</summary>
    static PoseClip Attack(HeroBuild h) => new(HeroModels.AttackClip, 0.8f, (p, t) =>
    {
        // The windup fades over the same 0.25 to 0.4 s in which the lunge rises, so their sum
        // stays 1 from 0.25 to 0.55 s; the tail and ears, driven by that sum, hold still through
        // the strike.
        float windup = Hold(t, 0f, 0.25f, 0.25f, 0.4f);
        float lunge = Hold(t, 0.25f, 0.4f, 0.55f, 0.8f);
        // The jaw is fully open at 0.38 s, just before the lunge peaks at 0.4, and shut by 0.5
        // while the reach is still held.
        float open = Hold(t, 0.26f, 0.38f, 0.46f, 0.5f);
        var legs = new LegPose();
        float fold = 28f * windup + 12f * lunge;
        for (int i = 0; i < 4; i++)
        {
            legs.Fold(i, fold);
            legs.Swing(i, i < 2 ? 26f * lunge : -24f * lunge);
        }
        // Positive is nose down: the body tips back 5 degrees in the windup and 7 forward in the
        // lunge.
        float pitch = 7f * lunge - 5f * windup;
        legs.Counter(pitch);
        legs.Apply(p);
        // The travel is in the clip and returns to zero by 0.8 s. With a torso half-length of 0.56
        // it runs from -0.112 back to 0.336 forward.
        p.Shift(HeroParts.Rig, new Vector3(0f, 0f, h.Torso.Z * (0.6f * lunge - 0.2f * windup)));
        p.Shift(HeroParts.Body, new Vector3(0f, legs.Ground(h, pitch), 0f));
        p.Turn(HeroParts.Body, new Vector3(pitch, 0f, 0f));
        p.Turn(HeroParts.Head, new Vector3(12f * windup - 14f * lunge, 0f, 0f));
        p.Turn(HeroParts.Jaw, new Vector3(44f * open, 0f, 0f));
        p.Turn(HeroParts.Tail, new Vector3(18f * (windup + lunge), 0f, 0f));
        Ears(p, -34f * (windup + lunge), -34f * (windup + lunge));
    }, ClipWrap.Once);

    /// <summary>Nose down to the ground, chewing, the tail wagging slowly.</summary>
    static PoseClip Eat(HeroBuild h) => new(HeroModels.EatClip, 1.2f, (p, t) =>
    {
        var legs = new LegPose();
        // Pitch already counters the body's tilt and folds the front legs, so no separate Counter
        // call is needed.
        Pitch(h, 5f, ref legs);
        legs.Apply(p);
        // Runs from 0 to 1 every 0.4 s; three chews and one tail wag fill the 1.2 s, so the end
        // pose meets the start.
        float chew = 0.5f + 0.5f * MathF.Sin(Tau * t / 0.4f);
        p.Shift(HeroParts.Body, new Vector3(0f, legs.Ground(h, 5f), 0f));
        p.Turn(HeroParts.Body, new Vector3(5f, 0f, 0f));
        p.Turn(HeroParts.Head, new Vector3(55f + 4f * chew, 6f * MathF.Sin(Tau * t / 1.2f), 0f));
        p.Turn(HeroParts.Jaw, new Vector3(20f * chew, 0f, 0f));
        p.Turn(HeroParts.Tail, new Vector3(6f, 12f * MathF.Sin(Tau * t / 1.2f), 0f));
        p.Turn(HeroParts.TailTip, new Vector3(0f, 14f * MathF.Sin(Tau * t / 1.2f - 1f), 0f));
        Ears(p, 10f, 10f);
    });

    /// <summary>Lying on its belly, front paws forward, head down, tail curled round, eyes shut, breathing slowly.</summary>
    static PoseClip Sleep(HeroBuild h) => new(HeroModels.SleepClip, 3f, (p, t) =>
    {
        float breath = MathF.Sin(Tau * t / 3f);
        // Height of the torso's centre when lying, slightly under its half-height so the belly
        // presses on the ground.
        float rest = h.Torso.Y * 0.9f;
        float hip = rest - h.HipDrop;
        // The angle from upright at which a straight leg from the lowered hip just touches the
        // ground. For the stocky build the hip is at 0.126 and the leg 0.33 long, giving about
        // 67.6 degrees. The clamp keeps Acos within its domain.
        float reach = MathF.Acos(Math.Clamp(hip / h.LegLength, 0f, 1f)) * Angles.RadToDeg;
        var legs = new LegPose();
        for (int i = 0; i < 4; i++)
        {
            legs.Swing(i, reach + 4f);
            legs.Bend(i, i < 2 ? -6f : 8f);
            if (i >= 2) legs.Splay(i, 18f);
        }
        legs.Apply(p);
        // Lowers the body from standing to resting height directly, without Ground: 0.252 - 0.456
        // = -0.204 for the stocky build, plus the breath.
        p.Shift(HeroParts.Body, new Vector3(0f, rest - h.BodyHeight + h.Torso.Y * 0.03f * breath, 0f));
        p.Turn(HeroParts.Head, new Vector3(30f + 2f * breath, 18f, 4f));
        p.Shift(HeroParts.Head, new Vector3(0f, -h.HeadRadius * 0.45f, h.HeadRadius * 0.1f));
        p.Turn(HeroParts.Tail, new Vector3(-34f, 68f, 0f));
        p.Turn(HeroParts.TailTip, new Vector3(0f, 50f, 0f));
        Ears(p, -22f, -22f, 26f);
        // Fully closed for the whole clip, which draws the eyes back into the skull.
        Blink(p, h, 1f);
    });

    /// <summary>Selection show of the stocky one: two happy hops with a head tilt and a fast wag.</summary>
    static PoseClip Bounce(HeroBuild h) => new(HeroModels.SelectAnimNames[0], 1.6f, (p, t) =>
    {
        // Time within the current hop; it wraps to 0 at 0.8 s, so both hops share one set of
        // timings.
        float u = t % 0.8f;
        float crouch = Hold(u, 0f, 0.14f, 0.14f, 0.22f) + 0.6f * Hold(u, 0.64f, 0.72f, 0.72f, 0.8f);
        float air = Hold(u, 0.2f, 0.3f, 0.55f, 0.66f);
        // Flight progress from 0.2 to 0.68 s. The arc 4v(1 - v) is 0 at both ends and peaks at 1
        // when u is 0.44.
        float v = Math.Clamp((u - 0.2f) / 0.48f, 0f, 1f);
        var legs = new LegPose();
        float fold = 28f * crouch;
        for (int i = 0; i < 4; i++)
        {
            legs.Fold(i, fold);
            legs.Swing(i, i < 2 ? 22f * air : -20f * air);
            legs.Bend(i, i < 2 ? 55f * air : 28f * air);
        }
        legs.Apply(p);
        // The head tilts the other way on the second hop; the sine in its turn is zero at the
        // switch, so nothing jumps.
        float side = t < 0.8f ? 1f : -1f;
        p.Shift(HeroParts.Rig, new Vector3(0f, (h.LegLength * 0.6f + 0.12f) * 4f * v * (1f - v), 0f));
        // The ground correction fades out in the air, where tucked legs would otherwise drag the
        // body down.
        p.Shift(HeroParts.Body, new Vector3(0f, legs.Ground(h, 0f) * (1f - air), 0f));
        p.Turn(HeroParts.Head, new Vector3(-8f * air, 0f, 16f * side * MathF.Sin(MathF.PI * u / 0.8f)));
        p.Turn(HeroParts.Tail, new Vector3(20f, 32f * MathF.Sin(Tau * t / 0.25f), 0f));
        p.Turn(HeroParts.TailTip, new Vector3(0f, 30f * MathF.Sin(Tau * t / 0.25f - 1f), 0f));
        p.Turn(HeroParts.Jaw, new Vector3(18f, 0f, 0f));
        Ears(p, 12f - 30f * air, 12f - 30f * air);
    }, ClipWrap.Once);

    /// <summary>Selection show of the lean one: a play bow, chest down and tail high and wagging, then up again.</summary>
    static PoseClip Bow(HeroBuild h) => new(HeroModels.SelectAnimNames[1], 2.2f, (p, t) =>
    {
        float bow = Hold(t, 0f, 0.35f, 1.7f, 2.1f);
        float pitch = 15f * bow;
        var legs = new LegPose();
        Pitch(h, pitch, ref legs);
        legs.Swing(0, 14f * bow);
        legs.Swing(1, 14f * bow);
        legs.Apply(p);
        // Scaled by the bow, so the wag starts and ends at rest.
        float wag = MathF.Sin(Tau * t / 0.3f) * bow;
        p.Shift(HeroParts.Body, new Vector3(0f, legs.Ground(h, pitch), 0f));
        p.Turn(HeroParts.Body, new Vector3(pitch, 4f * wag, 0f));
        // Cancels the body's pitch and lifts the nose 12 degrees more: -27 at full bow against the
        // body's 15.
        p.Turn(HeroParts.Head, new Vector3(-pitch - 12f * bow, 0f, 10f * MathF.Sin(Tau * t / 1.1f) * bow));
        p.Turn(HeroParts.Tail, new Vector3(28f * bow, 28f * wag, 0f));
        p.Turn(HeroParts.TailTip, new Vector3(0f, 30f * MathF.Sin(Tau * t / 0.3f - 1f) * bow, 0f));
        p.Turn(HeroParts.Jaw, new Vector3(22f * bow, 0f, 0f));
        Ears(p, 10f * bow, 10f * bow);
    }, ClipWrap.Once);

    /// <summary>Selection show of the heavy one: rears up on its hind legs pawing the air, roars, and stomps down.</summary>
    static PoseClip Roar(HeroBuild h) => new(HeroModels.SelectAnimNames[2], 2.4f, (p, t) =>
    {
        float rear = Hold(t, 0f, 0.45f, 1.5f, 1.85f);
        float roar = Hold(t, 0.5f, 0.7f, 1.3f, 1.5f);
        // Starts at 1.85 s, exactly when the rearing ends, so the legs give as the front paws
        // land.
        float stomp = Hold(t, 1.85f, 1.92f, 1.95f, 2.2f);
        // Negative is nose up. Ground below gets this pitch with mask 0b1100, bits 2 and 3, the
        // hind legs.
        float pitch = -30f * rear;
        var legs = new LegPose();
        legs.Counter(pitch);
        float paddle = MathF.Sin(Tau * t / 0.5f) * rear;
        // The paddle has opposite signs on the two front legs, so they alternate between 14 and 54
        // degrees at full height.
        legs.Swing(0, 34f * rear + 20f * paddle);
        legs.Swing(1, 34f * rear - 20f * paddle);
        legs.Bend(0, 60f * rear);
        legs.Bend(1, 60f * rear);
        float fold = 24f * stomp;
        for (int i = 0; i < 4; i++) legs.Fold(i, fold);
        legs.Apply(p);
        float shake = 2.5f * stomp * MathF.Sin(Tau * t / 0.08f);
        // Standing on the hind paws; the front ones paw the air.
        p.Shift(HeroParts.Body, new Vector3(0f, legs.Ground(h, pitch, 0b1100), 0f));
        p.Turn(HeroParts.Body, new Vector3(pitch, 0f, shake));
        p.Turn(HeroParts.Head, new Vector3(-18f * roar + 8f * stomp, 0f, 5f * MathF.Sin(Tau * t / 0.15f) * roar));
        p.Turn(HeroParts.Jaw, new Vector3(8f * rear + 40f * roar, 0f, 0f));
        p.Turn(HeroParts.Tail, new Vector3(-20f * rear + 25f * stomp, 0f, 0f));
        Ears(p, -30f * roar, -30f * roar);
    }, ClipWrap.Once);
}
