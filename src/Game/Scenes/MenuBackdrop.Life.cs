/*
 * Fills the menu backdrop with its moving parts: two camera flights, a school of sixteen fish and
 * swaying kelp. Cameras and School only prepare motion: they hand clips, an animator, fish and
 * target points to the MainMenuCutScene, so that component must exist before they are called. Kelp
 * needs no such driver, since each frond starts its own clip player. Both random generators have
 * fixed seeds, so the layout repeats from run to run and shifts if a draw is added, removed or
 * reordered.
 */
using System.Numerics;
using Quorvale.Game.Art;
using Quorvale.Game.Creatures;
using Quorvale.Game.Interface;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

public static partial class MenuBackdrop
{
    /// <summary>The camera's two shots: eye and look point.</summary>
    static readonly Vector3 LeftEye = new(-6.5f, 4.4f, -4f), LeftLook = new(-1.5f, 3.4f, 12f);
    static readonly Vector3 RightEye = new(6.5f, 3.1f, -3f), RightLook = new(2f, 4.2f, 12f);

    /// <summary>The name of the camera object the shots pose.</summary>
    public const string CameraName = "BackdropCamera";

    static void Cameras(SceneObject root, MainMenuCutScene cut)
    {
        var rig = new SceneObject("CameraRig", root);
        var cam = new SceneObject(CameraName, rig) { Tag = Tags.MainCamera };
        // This resting pose is also where the Right clip starts, so a first flip to Right leaves
        // it without a jump.
        cam.Transform.LocalPosition = LeftEye;
        cam.Transform.LocalRotation = Angles.LookRotation(LeftLook - LeftEye, Vector3.UnitY);
        var camera = cam.Add<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClip = 200f;

        // Each clip begins at the pose where the other ends, so they join up only when played
        // alternately.
        cut.Left = Glide("Left", RightEye, RightLook, LeftEye, LeftLook);
        cut.Right = Glide("Right", LeftEye, LeftLook, RightEye, RightLook);
        var anim = rig.Add<StateAnimator>();
        anim.AddState(cut.Left.Name, cut.Left);
        anim.AddState(cut.Right.Name, cut.Right);
        // The camera waits on its authored shot until the first flip chooses one.
        anim.EntryState = null;
        cut.Anim = anim;
    }

    // Glides from one shot to the other in the first half of the flip, then drifts gently until the next one.
    static PoseClip Glide(string name, Vector3 fromEye, Vector3 fromLook, Vector3 toEye, Vector3 toLook)
    {
        var fromTurn = Angles.LookRotation(fromLook - fromEye, Vector3.UnitY);
        var toTurn = Angles.LookRotation(toLook - toEye, Vector3.UnitY);
        return new PoseClip(name, 6f, (p, t) =>
        {
            float u = Math.Clamp(t / 3.2f, 0f, 1f);
            // Smoothstep eases both ends of the glide: at t = 0.8, u goes from 0.25 to about 0.16,
            // and from t = 3.2 on it stays 1.
            u = u * u * (3f - 2f * u);
            // The half sine is zero at t = 0 and t = 6, so the drift peaks mid-clip and leaves
            // both end poses exact.
            var drift = new Vector3(0.6f, 0.3f, 0.5f) * MathF.Sin(MathF.PI * t / 6f);
            p.SetPosition(CameraName, Vector3.Lerp(fromEye, toEye, u) + drift);
            p.SetRotation(CameraName, Quaternion.Slerp(fromTurn, toTurn, u));
        }, ClipWrap.Clamp);
    }

    /// <summary>
    /// Adds each fish and its two targets at the same index of the three lists, which must stay in
    /// step.
    /// </summary>
    static void School(SceneObject root, MainMenuCutScene cut)
    {
        var school = new SceneObject("School", root);
        var rng = new Random(5);
        float R(float from, float to) => from + (float)rng.NextDouble() * (to - from);
        for (int i = 0; i < 16; i++)
        {
            // The last fish is the big one: it has a fixed height, depth and speed, keeps its
            // built scale, and swims behind the others, whose depth stays below 13.
            bool big = i == 15;
            var fish = FishModels.Build(big ? FishModels.RideKind : i % 4, school);
            fish.Name = "Fish" + i;
            float y = big ? 6.5f : R(1.8f, 6.2f), z = big ? 22f : R(3f, 13f);
            // The school starts on the right, with x between 4.8 and 11.8.
            fish.Transform.Position = new Vector3(SideX * 0.4f + R(0f, 7f), y, z);
            if (!big) fish.Transform.LocalScale = new Vector3(R(1.5f, 2.2f));
            // Targets1 lie on the left, x from -12 to -8, and Targets2 on the right, x from 8 to
            // 12; the scatter in y and z keeps the fish from converging on one point.
            var t1 = Mark("Target1_" + i, school, new Vector3(-SideX + R(0f, 4f), y + R(-0.8f, 0.8f), z + R(-2f, 2f)));
            var t2 = Mark("Target2_" + i, school, new Vector3(SideX - R(0f, 4f), y + R(-0.8f, 0.8f), z + R(-2f, 2f)));
            var mover = fish.Add<patrolling>();
            mover.moving = true;
            mover.Speed = big ? 2.2f : R(3.4f, 4.4f);
            mover.Anim = SwimAnimator(fish);
            cut.Fishes.Add(fish);
            cut.Targets1.Add(t1);
            cut.Targets2.Add(t2);
        }
    }

    static Transform Mark(string name, SceneObject parent, Vector3 at)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = at;
        return o.Transform;
    }

    // Idles until its mover says "walk", then swims.
    static StateAnimator SwimAnimator(SceneObject fish)
    {
        var player = fish.Need<ClipPlayer>();
        var anim = fish.Add<StateAnimator>();
        anim.AddState(FishModels.IdleClip, player.Need(FishModels.IdleClip));
        anim.AddState(FishModels.SwimClip, player.Need(FishModels.SwimClip));
        // This is the only rule, so nothing here leads from swimming back to idling.
        anim.AddRule(new StateAnimatorRule(FishModels.IdleClip, FishModels.SwimClip, 0.3f).WhenFlag("walk"));
        return anim;
    }

    static void Kelp(SceneObject parent)
    {
        const int pieces = 4;
        var tones = new[] { Rgba8.Hex(0x3DAA4F), Rgba8.Hex(0x55C25A), Rgba8.Hex(0x2E9A5E) };
        var sway = new PoseClip("sway", 4f, (p, t) =>
        {
            for (int k = 0; k < pieces; k++)
            {
                // A full turn takes the clip's 4 seconds, so its end matches its start; each piece
                // lags the one below by 0.7 radians, which sends the bend up the frond.
                float ph = MathF.Tau * t / 4f - k * 0.7f;
                p.Turn(KelpParts[k], new Vector3(6f * MathF.Sin(ph), 0f, 9f * MathF.Sin(ph + 0.9f)));
            }
        });
        var rng = new Random(3);
        for (int f = 0; f < 14; f++)
        {
            float side = f % 2 == 0 ? -1f : 1f;
            var frond = new SceneObject("Kelp", parent);
            // Fronds alternate sides and stay at least 5 units off the centre line, leaving the
            // middle open.
            frond.Transform.Position = new Vector3(side * (5f + (float)rng.NextDouble() * 14f), 0f, 3f + (float)rng.NextDouble() * 26f);
            frond.Transform.EulerAngles = new Vector3(0f, (float)rng.NextDouble() * 360f, 0f);
            var piece = frond;
            float length = 1.1f + (float)rng.NextDouble() * 0.8f;
            var mesh = Reef.KelpPiece(length, tones[f % tones.Length]);
            for (int k = 0; k < pieces; k++)
            {
                var next = new SceneObject(KelpParts[k], piece);
                // Pieces nest, each one length above its parent, so turns add up towards the tip;
                // with length 1.5 the fourth piece starts 4.5 up.
                next.Transform.LocalPosition = k == 0 ? Vector3.Zero : new Vector3(0f, length, 0f);
                var look = next.Add<Renderer>();
                look.Mesh = mesh;
                look.CastsShadow = false;
                piece = next;
            }
            var player = frond.Add<ClipPlayer>();
            player.AddClip(sway);
            // Fronds share one clip, and differing speeds pull them out of step.
            player.Speed = 0.75f + (float)rng.NextDouble() * 0.5f;
            player.Play("sway");
        }
    }

    /// <summary>
    /// The clip finds the pieces by these names, so there must be at least as many as Kelp has
    /// pieces.
    /// </summary>
    static readonly string[] KelpParts = { "Kelp0", "Kelp1", "Kelp2", "Kelp3" };
}
