using System.Numerics;
using Quorvale.Game.Frontend;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>
/// Summons the hero's pet on the pet key or the "SummonPet" control: a summoning shot lands just
/// ahead of the hero and brings the pet, which follows the hero from then on; a second summoning
/// replaces the first pet. The pet's map mark follows it.
/// </summary>
public sealed class PetCall : Component
{
    /// <summary>The hero objects, indexed by the selected character.</summary>
    public List<SceneObject> players = new();
    /// <summary>The summoning shot's template (its pet is in it).</summary>
    public SceneObject? summonShot;
    /// <summary>A puff shown where the pet comes (optional).</summary>
    public SceneObject? puff;
    /// <summary>The pet's map mark, switched on with the first pet.</summary>
    public MinimapMark? mark;
    /// <summary>How far ahead of the hero the shot lands.</summary>
    public float ahead = 1.8f;

    /// <summary>Pets summoned so far.</summary>
    public int Summoned { get; private set; }

    protected override void OnFrame()
    {
        if (Runtime.Actions.Pressed(GameActions.Pet)) SummonPet();
        // The pet comes a frame after its shot: the mark takes it up once it is there.
        if (mark == null || players.Count == 0) return;
        var pet = players[Math.Clamp(gameplay.count, 0, players.Count - 1)]?.Get<CharacterAttack>()?.pet;
        if (pet != null && !pet.IsDestroyed && mark.target != pet)
        {
            mark.target = pet;
            mark.Object.Activate(true);
        }
    }

    /// <summary>Summons the pet beside the active hero, if it is out on foot.</summary>
    public void SummonPet()
    {
        if (summonShot == null || players.Count == 0) return;
        var hero = players[Math.Clamp(gameplay.count, 0, players.Count - 1)];
        if (hero == null || !hero.IsLive) return;
        var at = hero.Transform.Position + hero.Transform.Forward * ahead;
        var shot = summonShot.Copy(at, hero.Transform.Rotation);
        var stats = shot.Get<ProjectileStatistics>();
        if (stats != null) stats.shooter = hero;
        shot.Activate(true);
        Summoned++;
        if (puff != null) puff.Copy(at + new Vector3(0f, 0.5f, 0f), Quaternion.Identity).Activate(true);
    }
}
