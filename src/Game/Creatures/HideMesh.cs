using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>On a marker seen only while authoring: at start its light and renderer go, and then this component.</summary>
public sealed class HideMesh : Component
{
    protected override void OnBegin()
    {
        if (Get<Light>() is { } light) light.Enabled = false;
        if (Get<Renderer>() is { } renderer)
        {
            renderer.Enabled = false;
            Object.Remove(renderer);
        }
        Object.Remove(this);
    }
}
