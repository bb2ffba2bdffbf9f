using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>Puts a hero creature's parts together as objects from its kit: one object, one mesh, per rigid part.</summary>
internal static class HeroRig
{
    public static SceneObject Assemble(HeroKit kit, string name, SceneObject parent)
    {
        var h = kit.Build;
        var root = new SceneObject(name, parent);
        var shadow = Part(HeroParts.Shadow, root, kit.Footprint, Vector3.Zero);
        shadow.Get<Renderer>().CastsShadow = true;
        var rig = new SceneObject(HeroParts.Rig, root);

        var body = Part(HeroParts.Body, rig, kit.Body, new Vector3(0f, h.BodyHeight, 0f));
        var head = Part(HeroParts.Head, body, kit.Head, h.NeckTop);
        Part(HeroParts.Snout, head, kit.Snout, HeroPartMeshes.SnoutPlace(h));
        Part(HeroParts.Jaw, head, kit.Jaw, HeroPartMeshes.JawPlace(h));
        Part(HeroParts.Eyes, head, kit.Eyes, h.Skull);
        for (int side = -1; side <= 1; side += 2)
        {
            var ear = Part(side < 0 ? HeroParts.EarL : HeroParts.EarR, head, kit.Ear, HeroPartMeshes.EarPlace(h, side));
            ear.Transform.LocalRotation = EarRest(h, side);
        }

        var tail = Part(HeroParts.Tail, body, kit.TailRoot, h.TailRoot);
        tail.Transform.LocalRotation = Angles.FromEuler(h.Tail == TailShape.Stub ? 40f : h.Tail == TailShape.Whip ? 22f : 30f, 0f, 0f);
        Part(HeroParts.TailTip, tail, kit.TailEnd, HeroPartMeshes.TailJoint(h));

        for (int i = 0; i < 4; i++)
        {
            var leg = Part(HeroParts.Legs[i], body, i < 2 ? kit.FrontLeg : kit.HindLeg, h.Hip(i));
            Part(HeroParts.Shins[i], leg, kit.LowerLeg, new Vector3(0f, -h.Upper, 0f));
        }

        foreach (var kind in Enum.GetValues<HeroItem>())
        {
            var meshes = kit.Items[(int)kind];
            for (int i = 0; i < meshes.Length; i++)
                Part(HeroModels.ItemName(kind, i), root.Descendant(HeroItemMeshes.Carrier(kind, i)), meshes[i], Vector3.Zero);
        }

        var player = root.Add<ClipPlayer>();
        foreach (var clip in kit.Clips) player.AddClip(clip);
        // Started here rather than through the player's start clip, so a clip the caller plays before the first frame is not replaced.
        player.Play(HeroModels.IdleClip);
        return root;
    }

    static Quaternion EarRest(HeroBuild h, int side) => h.Ears switch
    {
        EarShape.SweptBack => Angles.FromEuler(-38f, 0f, -side * 22f),
        EarShape.Round => Angles.FromEuler(0f, 0f, -side * 28f),
        _ => Angles.FromEuler(0f, 0f, -side * 12f),
    };

    static SceneObject Part(string name, SceneObject parent, Mesh mesh, Vector3 at)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        var r = o.Add<Renderer>();
        r.Mesh = mesh;
        r.CastsShadow = false;
        return o;
    }
}
