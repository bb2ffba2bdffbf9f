using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>A spawn marker: its look is for authoring, so in play its renderer is off.</summary>
public sealed class Spawner : Component
{
    protected override void OnBegin()
    {
        if (Get<Renderer>() is { } renderer) renderer.Enabled = false;
    }
}
