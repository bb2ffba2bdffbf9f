namespace Quorvale.Platform;

/// <summary>
/// Something that takes damage from weapons: a shot or a blast that reaches it says how much and
/// who fired. A game component implements it; without one, a character's statistics take the hit.
/// </summary>
public interface IDamageable
{
    /// <summary>Takes <paramref name="damage"/> from a shot fired by <paramref name="killer"/> (null when unknown).</summary>
    void ApplyDamage(int damage, SceneObject? killer);
}
