using System.Numerics;
using System.Runtime.InteropServices;

namespace Quorvale.Desktop;

/// <summary>One copy of a mesh in an instanced draw, as the instanced world shader reads it from its buffer.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct Instance
{
    /// <summary>Object to world (row vectors); read by the shader as the column-vector matrix it is.</summary>
    public Matrix4x4 Model;
    /// <summary>The columns of the normal matrix (the inverse of the model's 3×3 part); w unused.</summary>
    public Vector4 Normal0, Normal1, Normal2;
    /// <summary>The material colour, multiplying the vertex colours.</summary>
    public Vector4 Color;

    public static Instance Of(in Matrix4x4 model, Vector4 color)
    {
        Matrix4x4.Invert(model, out var inv);
        return new Instance
        {
            Model = model,
            Normal0 = new Vector4(inv.M11, inv.M21, inv.M31, 0f),
            Normal1 = new Vector4(inv.M12, inv.M22, inv.M32, 0f),
            Normal2 = new Vector4(inv.M13, inv.M23, inv.M33, 0f),
            Color = color,
        };
    }
}
