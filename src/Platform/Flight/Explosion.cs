using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// A burst where a shot strikes: it swells from its template's size to <see cref="EndScale"/> times
/// that over <see cref="Seconds"/> while its renderers fade out, then goes back to the reserve.
/// </summary>
public sealed class Explosion : Component, IReusable
{
    /// <summary>Seconds it lasts.</summary>
    public float Seconds = 0.6f;
    /// <summary>Its size at the end, as a factor of the start.</summary>
    public float EndScale = 4f;

    float age;
    Vector3 start = Vector3.One;
    readonly List<Renderer> looks = new(4);
    Vector4[] colours = Array.Empty<Vector4>();

    protected internal override void OnBegin()
    {
        start = Transform.LocalScale;
        looks.Clear();
        Object.GetAllInTree(true, looks);
        colours = new Vector4[looks.Count];
        for (int i = 0; i < looks.Count; i++) colours[i] = looks[i].Color;
    }

    /// <summary>Handed out again: at its first moment, its template's size and colours.</summary>
    public void Reuse(Component template)
    {
        age = 0f;
        start = template.Transform.LocalScale;
        Transform.LocalScale = start;
        for (int i = 0; i < looks.Count && i < colours.Length; i++) looks[i].Color = colours[i];
    }

    protected internal override void OnFrame()
    {
        age += Runtime.Clock.Delta;
        float u = Math.Clamp(age / MathF.Max(Seconds, 1e-3f), 0f, 1f);
        Transform.LocalScale = start * (1f + (EndScale - 1f) * u);
        float fade = 1f - u * u;
        for (int i = 0; i < looks.Count && i < colours.Length; i++)
            looks[i].Color = colours[i] with { W = colours[i].W * fade };
        if (u >= 1f) CopyReserve.Give(Object);
    }
}
