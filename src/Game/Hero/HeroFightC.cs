using Quorvale.Game.Interface;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>
/// Ties the hero's attacks to what the player sees and hears: each strike of the combo plays the bite
/// and a swipe, a landed strike is heard, the skills fire through <see cref="SpecialAttackC"/> from
/// the effect points, the fury action marks the enemies for the furious attack (and pressed again
/// charges the nearest), and the hero cries when hurt.
/// </summary>
public sealed class HeroFightC : Component
{
    /// <summary>The animator state each strike plays.</summary>
    public string strikeState = "attack";
    /// <summary>Heard at each strike, on a hit, and when the hero is hurt.</summary>
    public SoundClip? swipeSound, hitSound, hurtSound;

    CharacterAttack? attack;
    CharacterStatistics? stats;
    SpecialAttackC? special;
    FuriousAttack? furious;
    AnimatorDriver? driver;
    SoundSource? voice;
    CharacterEvents? events;
    readonly Action<CharacterAttack, int> onStrike, onSkill;
    readonly Action<CharacterAttack, CharacterStatistics, string> onLanded;
    readonly Action<CharacterStatistics, string> onHurt;

    public HeroFightC()
    {
        onStrike = Strike;
        onSkill = Skill;
        onLanded = Landed;
        onHurt = Hurt;
    }

    protected override void OnEnable()
    {
        attack = Get<CharacterAttack>();
        stats = Get<CharacterStatistics>();
        special = Get<SpecialAttackC>();
        furious = Get<FuriousAttack>();
        driver = Get<AnimatorDriver>();
        voice = Get<SoundSource>();
        if (attack != null)
        {
            attack.MeleeStruck += onStrike;
            attack.SkillRequested += onSkill;
            attack.MeleeLanded += onLanded;
        }
        events = Runtime.Characters;
        events.Damaged += onHurt;
    }

    protected override void OnDisable()
    {
        if (attack != null)
        {
            attack.MeleeStruck -= onStrike;
            attack.SkillRequested -= onSkill;
            attack.MeleeLanded -= onLanded;
        }
        if (events != null) events.Damaged -= onHurt;
    }

    protected override void OnFrame()
    {
        if (furious == null || Runtime.Clock.Scale <= 0f || !Runtime.Actions.Pressed(GameActions.Fury) || furious.Charging) return;
        // The first press marks the enemies; a second one, for those without a pointer, charges the nearest.
        if (furious.enableAttack) furious.ChargeNearest();
        else furious.showTargets();
    }

    protected override void OnVolumeEnter(Collider other)
    {
        // A potion picked up: the bars heal the hero and the potion is used up.
        if (TriggerMark.KindOf(other.Object) != TriggerKind.Potion) return;
        bars ??= Runtime.Objects.FindComponent<NewHealthBarC>();
        if (bars == null) return;
        bars.increaseHealth(NewHealthBarC.PotionHealth);
        other.Object.Destroy();
    }

    NewHealthBarC? bars;

    void Strike(CharacterAttack a, int step)
    {
        driver?.AttackAnimation(strikeState);
        Play(swipeSound);
    }

    void Landed(CharacterAttack a, CharacterStatistics target, string answer) => Play(hitSound);

    void Skill(CharacterAttack a, int type)
    {
        if (special == null) return;
        var point = type < a.effectPoints.Count ? a.effectPoints[type] : Transform;
        var effect = type + 1 < a.skillTemplates.Count ? a.skillTemplates[type + 1] : null;
        special.launchAttack(type, point, effect);
    }

    void Hurt(CharacterStatistics who, string shown)
    {
        if (who == stats && shown != CharacterStatistics.Evaded) Play(hurtSound);
    }

    void Play(SoundClip? clip)
    {
        if (clip != null && voice != null) voice.PlayOnce(clip);
    }
}
