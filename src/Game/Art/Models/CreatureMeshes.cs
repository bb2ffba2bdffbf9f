/*
 * Builds the headgear mesh for one creature look out of tapered tubes. Every offset and thickness
 * is a multiple of the head radius, so the gear keeps its proportions on any head, and each piece
 * is made twice, mirrored in X by a side of -1 and 1.
 */
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>What wild creatures wear on their heads: antlers, horns and tusks, in the head's space.</summary>
internal static class CreatureMeshes
{
    /// <summary>
    /// A look without headgear matches no case and yields a mesh built from an empty builder, not
    /// null.
    /// </summary>
    public static Mesh Gear(CreatureLook look)
    {
        var h = look.Build;
        var b = new MeshBuilder();
        var skull = h.Skull;
        float r = h.HeadRadius;
        var c = look.GearColour;
        switch (look.Gear)
        {
            case Headgear.Antlers:
                for (int side = -1; side <= 1; side += 2)
                {
                    // Each point is an offset from the one before, so moving root carries the
                    // whole antler. For the deer, with a radius of 0.2, root, mid and top stand
                    // 0.16, 0.38 and 0.56 above the skull point.
                    var root = skull + new Vector3(side * r * 0.35f, r * 0.8f, -r * 0.05f);
                    var mid = root + new Vector3(side * r * 0.5f, r * 1.1f, -r * 0.25f);
                    var top = mid + new Vector3(side * r * 0.2f, r * 0.9f, r * 0.2f);
                    Shapes.Tube(b, Matrix4x4.Identity, root, mid, r * 0.09f, r * 0.07f, 5, c);
                    // Starts at the radius the lower tube ended with, so the beam has no step at
                    // the joint; an end radius of 0 makes a point.
                    Shapes.Tube(b, Matrix4x4.Identity, mid, top, r * 0.07f, 0f, 5, c);
                    Shapes.Tube(b, Matrix4x4.Identity, Vector3.Lerp(root, mid, 0.5f), Vector3.Lerp(root, mid, 0.5f) + new Vector3(side * r * 0.1f, r * 0.5f, r * 0.45f), r * 0.06f, 0f, 5, c);
                    Shapes.Tube(b, Matrix4x4.Identity, mid, mid + new Vector3(side * r * 0.6f, r * 0.4f, -r * 0.2f), r * 0.05f, 0f, 5, c);
                }
                break;
            case Headgear.Horns:
                for (int side = -1; side <= 1; side += 2)
                {
                    var root = skull + new Vector3(side * r * 0.3f, r * 0.75f, r * 0.05f);
                    var bend = root + new Vector3(side * r * 0.15f, r * 0.55f, -r * 0.45f);
                    // The tip drops slightly while running further back, which gives the horn its
                    // curl.
                    var tip = bend + new Vector3(side * r * 0.1f, -r * 0.1f, -r * 0.5f);
                    Shapes.Tube(b, Matrix4x4.Identity, root, bend, r * 0.14f, r * 0.1f, 6, c);
                    Shapes.Tube(b, Matrix4x4.Identity, bend, tip, r * 0.1f, 0f, 6, c);
                }
                break;
            case Headgear.Tusks:
                for (int side = -1; side <= 1; side += 2)
                {
                    // Tusks hang on the snout rather than the skull, so they follow its length and
                    // width: the boar's sit 0.27 * 0.55 * 0.7, about 0.10, to each side.
                    var root = HeroPartMeshes.SnoutPlace(h) + new Vector3(side * r * h.SnoutWidth * 0.7f, -r * 0.15f, r * h.SnoutLength * 0.2f);
                    var tip = root + new Vector3(side * r * 0.25f, r * 0.6f, r * 0.3f);
                    Shapes.Tube(b, Matrix4x4.Identity, root, tip, r * 0.11f, 0f, 6, c);
                }
                break;
        }
        return b.Build(h.Name + " headgear");
    }
}
