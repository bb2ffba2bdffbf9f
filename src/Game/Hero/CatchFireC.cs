using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>On a burning shot: the first character it hits catches fire (the fire rides on it).</summary>
public sealed class CatchFireC : Component, IReusable
{
    /// <summary>The fire effect template.</summary>
    public SceneObject? fire;
    /// <summary>The shot can still set something alight.</summary>
    public bool allowFire = true;

    ProjectileStatistics? shot;
    readonly Action<ProjectileStatistics, SceneObject> struck;

    public CatchFireC() => struck = (_, target) => catchFire(target);

    protected override void OnEnable()
    {
        shot = Get<ProjectileStatistics>();
        if (shot != null) shot.Struck += struck;
    }

    protected override void OnDisable()
    {
        if (shot != null) shot.Struck -= struck;
    }

    /// <summary>Handed out again: a new shot sets fire again.</summary>
    public void Reuse(Component template) => allowFire = ((CatchFireC)template).allowFire;

    /// <summary>Sets <paramref name="target"/> alight, once per shot.</summary>
    public void catchFire(SceneObject target)
    {
        if (!allowFire || fire == null || target == null || !target.IsLive) return;
        // The shot's own blow may have killed it: a body's creature waits in the reserve for its next
        // life, and a fire left on it would burn that one.
        if (target.Get<CharacterStatistics>() is { dead: true }) return;
        var made = CopyReserve.Take(fire, target.Transform.Position, fire.Transform.Rotation);
        made.Transform.SetParent(target.Transform, true);
        made.Activate(true);
        allowFire = false;
    }
}
