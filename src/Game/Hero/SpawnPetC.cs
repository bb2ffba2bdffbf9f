using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>
/// On a summoning shot: replaces the shooter's pet with a new one from <see cref="petTemplate"/>
/// where the shot landed, then removes the shot.
/// </summary>
public sealed class SpawnPetC : Component
{
    /// <summary>The pet's template.</summary>
    public SceneObject? petTemplate;
    /// <summary>Height added to the shot's position for the pet.</summary>
    public float additionY = 0.3f;

    protected override void OnBegin()
    {
        var shooter = Get<ProjectileStatistics>()?.shooter;
        var attack = shooter?.Get<CharacterAttack>();
        if (attack?.pet != null && !attack.pet.IsDestroyed) attack.pet.Get<CharacterStatistics>()?.Death();
        if (petTemplate != null && shooter != null)
        {
            var at = Transform.Position + new System.Numerics.Vector3(0f, additionY, 0f);
            var pet = petTemplate.Copy(at, shooter.Transform.Rotation);
            pet.Activate(true);
            var follower = pet.Get<CharacterFollower>();
            if (follower != null) follower.master = shooter;
            if (attack != null) attack.pet = pet;
        }
        Object.Destroy();
    }
}
