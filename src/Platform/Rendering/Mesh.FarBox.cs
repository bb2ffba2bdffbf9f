using System.Numerics;

namespace Quorvale.Platform;

public sealed partial class Mesh
{
    /// <summary>
    /// The box round this mesh in one colour, the average of its faces' colours weighted by their area:
    /// what it looks like from so far that it covers a pixel or two. Lit face by face; empty for an empty mesh.
    /// </summary>
    public Mesh FarBox()
    {
        var sum = Vector4.Zero;
        float area = 0f;
        var p = positions; var c = colors; var ix = indices;
        for (int t = 0; t < ix.Length; t += 3)
        {
            int a = ix[t], b = ix[t + 1], d = ix[t + 2];
            float face = Vector3.Cross(p[b] - p[a], p[d] - p[a]).Length();
            sum += (c[a].ToVector() + c[b].ToVector() + c[d].ToVector()) * (face / 3f);
            area += face;
        }
        if (ix.Length == 0) return new Mesh(Name + " far box", Array.Empty<Vector3>(), null, null, Array.Empty<int>());
        // A mesh of lines or points alone has no area: its plain average stands in.
        if (area <= 0f)
        {
            sum = Vector4.Zero;
            for (int i = 0; i < c.Length; i++) sum += c[i].ToVector();
            area = c.Length;
        }
        var color = Rgba8.From(sum / area);
        var lo = Bounds.Min; var hi = Bounds.Max;
        var corners = new Vector3[8];
        for (int i = 0; i < 8; i++) corners[i] = new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z);
        var tints = new Rgba8[8];
        Array.Fill(tints, color);
        // Outward faces: −X, +X, −Y, +Y, −Z, +Z, each as two triangles.
        int[] box =
        {
            0, 4, 6, 0, 6, 2,
            1, 3, 7, 1, 7, 5,
            0, 1, 5, 0, 5, 4,
            2, 6, 7, 2, 7, 3,
            0, 2, 3, 0, 3, 1,
            4, 5, 7, 4, 7, 6,
        };
        return new Mesh(Name + " far box", corners, null, tints, box);
    }
}
