using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>Darkens each skill button by how much of its cool-down is still to run.</summary>
public sealed class SkillCooldowns : Component
{
    /// <summary>The shades over the two skill buttons.</summary>
    public Image? shock, fire;
    /// <summary>The hero; the object tagged "Player" when not set.</summary>
    public SceneObject? player;

    CharacterAttack? attack;

    protected override void OnFrame()
    {
        if (player == null || !player.IsLive)
        {
            player = Runtime.Objects.FindTagged(Tags.Player);
            attack = player?.Get<CharacterAttack>();
        }
        if (attack == null) return;
        if (shock != null) shock.Fill = attack.skillsHeld ? 1f : attack.SkillCooldownFill(0);
        if (fire != null) fire.Fill = attack.skillsHeld ? 1f : attack.SkillCooldownFill(1);
    }
}
