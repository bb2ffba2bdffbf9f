using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

internal static partial class HeroPartMeshes
{
    /// <summary>Where the tail's tip half hangs from the tail's root half, in the tail's space.</summary>
    public static Vector3 TailJoint(HeroBuild h) => new(0f, 0f, -h.TailLength * (h.Tail == TailShape.Bushy ? 0.42f : 0.5f));

    public static Mesh TailRoot(HeroBuild h)
    {
        var b = new MeshBuilder();
        float len = h.TailLength;
        var joint = TailJoint(h);
        switch (h.Tail)
        {
            case TailShape.Bushy:
                Shapes.Ball(b, Matrix4x4.Identity, joint * 0.68f, new Vector3(len * 0.17f, len * 0.17f, len * 0.33f), h.Fur, 5, 8);
                break;
            case TailShape.Whip:
                Shapes.Tube(b, Matrix4x4.Identity, new Vector3(0f, 0f, 0.03f), joint, 0.045f, 0.035f, 6, h.Fur);
                break;
            default:
                Shapes.Ball(b, Matrix4x4.Identity, joint * 0.6f, new Vector3(len * 0.35f, len * 0.32f, len * 0.55f), h.Fur, 5, 8);
                break;
        }
        return b.Build(h.Name + " tail");
    }

    public static Mesh TailEnd(HeroBuild h)
    {
        var b = new MeshBuilder();
        float len = h.TailLength;
        switch (h.Tail)
        {
            case TailShape.Bushy:
                Shapes.Ball(b, Matrix4x4.Identity, new Vector3(0f, 0f, -len * 0.14f), new Vector3(len * 0.21f, len * 0.21f, len * 0.32f), h.Fur, 5, 8);
                Shapes.Ball(b, Matrix4x4.Identity, new Vector3(0f, 0f, -len * 0.4f), new Vector3(len * 0.15f, len * 0.15f, len * 0.17f), h.Belly, 4, 6);
                break;
            case TailShape.Whip:
                Shapes.Tube(b, Matrix4x4.Identity, Vector3.Zero, new Vector3(0f, 0f, -len * 0.5f), 0.035f, 0.012f, 6, h.Fur);
                Shapes.Ball(b, Matrix4x4.Identity, new Vector3(0f, 0f, -len * 0.5f), new Vector3(0.035f, 0.035f, 0.06f), h.Belly, 4, 6);
                break;
            default:
                Shapes.Ball(b, Matrix4x4.Identity, new Vector3(0f, 0f, -len * 0.1f), new Vector3(len * 0.25f), h.Belly, 4, 6);
                break;
        }
        return b.Build(h.Name + " tail tip");
    }

    /// <summary>An upper leg hanging down from its joint; hind legs have a fuller thigh.</summary>
    public static Mesh UpperLeg(HeroBuild h, bool hind)
    {
        var b = new MeshBuilder();
        float r = h.LegRadius;
        Shapes.Tube(b, Matrix4x4.Identity, new Vector3(0f, r * 0.6f, 0f), new Vector3(0f, -h.Upper, 0f), r * (hind ? 1.55f : 1.2f), r, 7, h.Fur);
        return b.Build(h.Name + (hind ? " thigh" : " upper arm"));
    }

    /// <summary>The paw's height: the lower leg's last stretch.</summary>
    public static float PawHeight(HeroBuild h) => MathF.Min(h.LegRadius * 0.9f, 0.085f);

    /// <summary>The paw's centre in the lower leg's space.</summary>
    public static Vector3 PawCenter(HeroBuild h) => new(0f, -h.Lower + PawHeight(h) * 0.5f, h.LegRadius * 0.3f);

    /// <summary>The paw's radii.</summary>
    public static Vector3 PawRadii(HeroBuild h) => new(h.LegRadius * 1.25f, PawHeight(h) * 0.5f, h.LegRadius * 1.55f);

    /// <summary>A lower leg hanging down from the knee, with a ball to hide the joint and the paw on the ground.</summary>
    public static Mesh LowerLeg(HeroBuild h)
    {
        var b = new MeshBuilder();
        float r = h.LegRadius, paw = PawHeight(h);
        Shapes.Ball(b, Matrix4x4.Identity, Vector3.Zero, new Vector3(r * 1.02f), h.Fur, 4, 7);
        Shapes.Tube(b, Matrix4x4.Identity, Vector3.Zero, new Vector3(0f, -(h.Lower - paw * 0.8f), 0f), r, r * 0.88f, 7, h.Fur);
        Shapes.Ball(b, Matrix4x4.Identity, PawCenter(h), PawRadii(h), h.Paw, 4, 8);
        return b.Build(h.Name + " lower leg");
    }

    /// <summary>A mesh with no triangles whose box spans the creature's footprint: it gives the creature one shadow on the ground.</summary>
    public static Mesh Footprint(HeroBuild h)
    {
        var t = h.Torso;
        var corners = new[] { new Vector3(-t.X * 1.05f, 0f, -t.Z * 1.05f), new Vector3(t.X * 1.05f, 0f, t.Z * 1.2f) };
        return new Mesh(h.Name + " shadow", corners, null, null, Array.Empty<int>());
    }
}
