namespace Quorvale.Game.Creatures;

// The component keeps its lower-case name: scenes and scripts know it by that name.
#pragma warning disable CS8981
using Quorvale.Game.Frontend;
using Quorvale.Platform;

/// <summary>
/// A simple mover that glides straight towards a target at a steady speed and stops on it; the menu
/// backdrop's fish use it. It faces its target whenever its collider enters a trigger.
/// </summary>
public sealed class patrolling : Component
{
    /// <summary>Glide towards <see cref="Target"/> while set.</summary>
    public bool moving = false;

    /// <summary>Where to glide to.</summary>
    public Transform? Target;

    /// <summary>Units per second.</summary>
    public float Speed = 10f;

    /// <summary>The mover's animator, told "walk" at start (optional).</summary>
    public StateAnimator? Anim;

    /// <summary>The scene's quest manager, found at start; menus have none.</summary>
    public IQuestRun? QuestM;

    protected override void OnBegin()
    {
        Runtime.Log.Write("OK");
        Anim?.SetFlag("walk", true);
        QuestM = Runtime.Objects.FindComponent<IQuestRun>();
    }

    protected override void OnVolumeEnter(Collider other)
    {
        // Told both when something enters this object's volume and when this object enters one: only the latter turns it.
        if (other.IsTrigger && Target != null && !Target.Object.IsDestroyed) Transform.Face(Target.Position);
    }

    protected override void OnLateFrame()
    {
        if (!moving || Target == null || Target.Object.IsDestroyed) return;
        var here = Transform.Position;
        var to = Target.Position - here;
        float step = Speed * Runtime.Clock.FrameDelta;
        float distance = to.Length();
        Transform.Position = distance <= step || distance < 1e-6f ? Target.Position : here + to * (step / distance);
    }
}
