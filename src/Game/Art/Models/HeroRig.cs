using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>
/// Puts a four-legged creature's parts together as objects from its part set: one object, one mesh,
/// per rigid part. The heroes and the wild creatures are put together alike; each then hangs its own
/// extras (items, antlers) on the parts and is handed its clips by <see cref="Animate"/>.
/// </summary>
internal static class HeroRig
{
    /// <summary>
    /// The parts of <paramref name="parts"/> under a new root <paramref name="name"/>. A <paramref name="wild"/>
    /// creature carries its tail lower than a hero, which holds it up.
    /// </summary>
    public static SceneObject Assemble(HeroPartSet parts, string name, SceneObject? parent, bool wild)
    {
        var h = parts.Build;
        var root = new SceneObject(name, parent);
        Part(HeroParts.Shadow, root, parts.Footprint, Vector3.Zero, castsShadow: true);
        var rig = new SceneObject(HeroParts.Rig, root);

        var body = Part(HeroParts.Body, rig, parts.Body, new Vector3(0f, h.BodyHeight, 0f));
        var head = Part(HeroParts.Head, body, parts.Head, h.NeckTop);
        Part(HeroParts.Snout, head, parts.Snout, HeroPartMeshes.SnoutPlace(h));
        Part(HeroParts.Jaw, head, parts.Jaw, HeroPartMeshes.JawPlace(h));
        Part(HeroParts.Eyes, head, parts.Eyes, h.Skull);
        for (int side = -1; side <= 1; side += 2)
        {
            var ear = Part(side < 0 ? HeroParts.EarL : HeroParts.EarR, head, parts.Ear, HeroPartMeshes.EarPlace(h, side));
            ear.Transform.LocalRotation = EarRest(h, side);
        }

        var tail = Part(HeroParts.Tail, body, parts.TailRoot, h.TailRoot);
        tail.Transform.LocalRotation = Angles.FromEuler(TailRest(h.Tail, wild), 0f, 0f);
        Part(HeroParts.TailTip, tail, parts.TailEnd, HeroPartMeshes.TailJoint(h));

        for (int i = 0; i < 4; i++)
        {
            var leg = Part(HeroParts.Legs[i], body, i < 2 ? parts.FrontLeg : parts.HindLeg, h.Hip(i));
            Part(HeroParts.Shins[i], leg, parts.LowerLeg, new Vector3(0f, -h.Upper, 0f));
        }
        return root;
    }

    /// <summary>Gives an assembled <paramref name="root"/> its clip player with <paramref name="clips"/>, already playing "idle".</summary>
    public static ClipPlayer Animate(SceneObject root, PoseClip[] clips)
    {
        var player = root.Add<ClipPlayer>();
        foreach (var clip in clips) player.AddClip(clip);
        // Started here rather than through the player's start clip, so a clip the caller plays before the first frame is not replaced.
        player.Play(HeroModels.IdleClip);
        return player;
    }

    /// <summary>
    /// A part object <paramref name="name"/> under <paramref name="parent"/> at <paramref name="at"/>, drawing
    /// <paramref name="mesh"/>, without a shadow of its own unless <paramref name="castsShadow"/>.
    /// </summary>
    public static SceneObject Part(string name, SceneObject parent, Mesh mesh, Vector3 at, bool castsShadow = false)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        var r = o.Add<Renderer>();
        r.Mesh = mesh;
        r.CastsShadow = castsShadow;
        return o;
    }

    static float TailRest(TailShape tail, bool wild) => tail switch
    {
        TailShape.Stub => 40f,
        TailShape.Whip => wild ? -10f : 22f,
        _ => wild ? 20f : 30f,
    };

    static Quaternion EarRest(HeroBuild h, int side) => h.Ears switch
    {
        EarShape.SweptBack => Angles.FromEuler(-38f, 0f, -side * 22f),
        EarShape.Round => Angles.FromEuler(0f, 0f, -side * 28f),
        _ => Angles.FromEuler(0f, 0f, -side * 12f),
    };
}
