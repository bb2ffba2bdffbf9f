using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>A map icon: it keeps its size on the minimap whatever the zoom, by growing with the map camera's view.</summary>
public sealed class MinimapElement : Component
{
    /// <summary>The map camera, found by the tag "MinimapCamera" at start.</summary>
    public Camera? minimapCamera;

    protected override void OnBegin() => minimapCamera = Runtime.Objects.FindTagged(Tags.MinimapCamera)?.Get<Camera>();

    protected override void OnFrame()
    {
        if (minimapCamera == null) return;
        float s = minimapCamera.OrthographicSize;
        Transform.LocalScale = new Vector3(s / 5f, s / 10f, s / 5f);
    }
}
