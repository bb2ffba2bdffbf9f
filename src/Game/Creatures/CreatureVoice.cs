using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>A fighting creature's cry: heard when it notices the hero and charges, and when it is struck.</summary>
public sealed class CreatureVoice : Component, IStruck, IReusable
{
    /// <summary>The cry.</summary>
    public SoundClip? cry;

    SoundSource? source;
    CharacterStatistics? stats;
    KitEnemy? kit;
    EnemyState last;

    protected override void OnBegin()
    {
        source = Get<SoundSource>();
        stats = Get<CharacterStatistics>();
        kit = Get<KitEnemy>();
        if (kit != null) kit.StateChanged += Changed;
    }

    protected override void OnRemove()
    {
        if (kit != null) kit.StateChanged -= Changed;
    }

    void Changed(KitEnemy enemy, EnemyState state)
    {
        if (state == EnemyState.Chase && last == EnemyState.Idle) Cry();
        last = state;
    }

    /// <summary>Handed out again: it has not cried yet.</summary>
    public void Reuse(Component template) => last = EnemyState.Idle;

    /// <summary>The struck message.</summary>
    public void Flinch(Vector3 direction)
    {
        if (stats == null || stats.health > 0) Cry();
    }

    void Cry()
    {
        if (cry != null && source != null) source.PlayOnce(cry);
    }
}
