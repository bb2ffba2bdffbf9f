// The component keeps its lower-case name: scenes know it by that name.
#pragma warning disable CS8981
using Quorvale.Platform;

/// <summary>The hero's direction arrow: every frame it turns to the point it leads to.</summary>
public sealed class arrow : Component
{
    /// <summary>What it points at first.</summary>
    public SceneObject destination;
    /// <summary>What it points at now.</summary>
    public Transform target;

    protected override void OnBegin()
    {
        if (target == null && destination != null) target = destination.Transform;
    }

    /// <summary>Points at <paramref name="tgt"/> from now on.</summary>
    public void setTarget(Transform tgt) => target = tgt;

    protected override void OnLateFrame()
    {
        if (target == null || target.Object.IsDestroyed) return;
        var here = Transform.Position;
        var to = target.Position;
        // The arrow stays level: it shows the way, not the height.
        to.Y = here.Y;
        if (System.Numerics.Vector3.DistanceSquared(here, to) > 1e-6f) Transform.Face(to);
    }
}
