namespace Quorvale.Game.Questing;

// The component keeps its lower-case name: scenes know it by that name.
#pragma warning disable CS8981
using Quorvale.Platform;

/// <summary>The hero's direction arrow: every frame it turns to the point it leads to.</summary>
public sealed class arrow : Component
{
    /// <summary>What it points at first.</summary>
    public SceneObject? destination;
    /// <summary>What it points at now.</summary>
    public Transform? target;
    /// <summary>A panel that opens over the hero's head (the eat prompt): while it shows, the arrow is not drawn.</summary>
    public SceneObject? giveWayTo;

    Renderer? look;

    protected override void OnBegin()
    {
        if (target == null && destination != null) target = destination.Transform;
        look = Get<Renderer>();
    }

    /// <summary>Points at <paramref name="tgt"/> from now on.</summary>
    public void setTarget(Transform tgt) => target = tgt;

    protected override void OnLateFrame()
    {
        // Half hidden behind the prompt it read as a stray yellow block; at the food it has led the way.
        if (look != null)
        {
            bool shown = giveWayTo == null || !giveWayTo.IsLive;
            if (look.Enabled != shown) look.Enabled = shown;
        }
        if (target == null || target.Object.IsDestroyed) return;
        var here = Transform.Position;
        var to = target.Position;
        // The arrow stays level: it shows the way, not the height.
        to.Y = here.Y;
        if (System.Numerics.Vector3.DistanceSquared(here, to) > 1e-6f) Transform.Face(to);
    }
}
