using Quorvale.Platform;

/// <summary>On a burning shot: the first character it hits catches fire (the fire rides on it).</summary>
public sealed class CatchFireC : Component
{
    /// <summary>The fire effect template.</summary>
    public SceneObject fire;
    /// <summary>The shot can still set something alight.</summary>
    public bool allowFire = true;

    ProjectileStatistics shot;
    Action<ProjectileStatistics, SceneObject> struck;

    protected override void OnEnable()
    {
        shot = Get<ProjectileStatistics>();
        struck ??= (_, target) => catchFire(target);
        if (shot != null) shot.Struck += struck;
    }

    protected override void OnDisable()
    {
        if (shot != null) shot.Struck -= struck;
    }

    /// <summary>Sets <paramref name="target"/> alight, once per shot.</summary>
    public void catchFire(SceneObject target)
    {
        if (!allowFire || fire == null || target == null || target.IsDestroyed) return;
        var made = fire.Copy(target.Transform.Position, fire.Transform.Rotation, target.Transform);
        made.Activate(true);
        allowFire = false;
    }
}
