using Quorvale.Platform;

namespace Quorvale.Game.Vehicles;

/// <summary>
/// One of a plane's part triggers: whatever runs into it breaks the parts it stands for (the left
/// wing, the right wing, or the middle, which takes the whole plane). The plane's own falling parts
/// do not count: a wing dropping past the body must not break the body.
/// </summary>
public sealed class SmashyplaneTrigger : Component
{
    /// <summary>The plane this trigger belongs to.</summary>
    public SmashyPlane? myParent;

    /// <summary>Which parts a run-in breaks; more than one may be set.</summary>
    public bool isLeft, isRight, isBody;

    /// <summary>When true the trigger does nothing.</summary>
    public bool triggered;

    protected override void OnVolumeEnter(Collider other)
    {
        if (triggered || myParent == null || other.IsTrigger || OfThisPlane(other.Object)) return;
        if (isLeft) myParent.smashLeftWing();
        if (isRight) myParent.smashRightWing();
        if (isBody) myParent.smashMiddle();
    }

    bool OfThisPlane(SceneObject? o)
    {
        var plane = myParent!.Transform;
        for (var t = o?.Transform; t != null; t = t.Parent)
            if (t == plane) return true;
        return false;
    }
}
