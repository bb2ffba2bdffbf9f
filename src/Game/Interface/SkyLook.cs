using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>
/// The colours of the sky, the fog and the ambient light that go with a scenery group: whenever
/// the group comes on they are what the scene is drawn with (the day's bright blue, the night's deep one).
/// </summary>
public sealed class SkyLook : Component
{
    /// <summary>Sky colour overhead.</summary>
    public Vector4 Top = new(0.30f, 0.56f, 0.93f, 1f);
    /// <summary>Sky colour at the horizon.</summary>
    public Vector4 Horizon = new(0.78f, 0.89f, 0.98f, 1f);
    /// <summary>Fog colour; matches the horizon so far land fades into the sky.</summary>
    public Vector4 Fog = new(0.76f, 0.87f, 0.96f, 1f);
    /// <summary>Light that reaches every surface.</summary>
    public Vector4 Ambient = new(0.52f, 0.55f, 0.62f, 1f);

    protected override void OnEnable()
    {
        var render = Runtime.Render;
        render.Sky.Top = Top;
        render.Sky.Horizon = Horizon;
        render.Fog.Color = Fog;
        render.Ambient = Ambient;
    }
}
