using Quorvale.Platform;

/// <summary>
/// Passes the deaths of the run's characters to the quest manager on the same object: a creature's
/// death counts its name toward the running quest, the hero's death is game over. It listens while
/// it is live and stops when its object goes.
/// </summary>
public sealed class KitReports : Component
{
    /// <summary>The quest manager told of deaths; the one on this object when not set.</summary>
    public QuestManager questM;

    CharacterEvents events;
    Action<CharacterStatistics> onHero, onOther;

    protected override void OnEnable()
    {
        questM ??= Get<QuestManager>();
        events = Runtime.Characters;
        onHero ??= HeroDied;
        onOther ??= CharacterDied;
        events.HeroDied += onHero;
        events.CharacterDied += onOther;
    }

    protected override void OnDisable()
    {
        if (events == null) return;
        events.HeroDied -= onHero;
        events.CharacterDied -= onOther;
    }

    void HeroDied(CharacterStatistics hero)
    {
        if (questM != null && questM.IsLive) questM.GameOver();
    }

    void CharacterDied(CharacterStatistics creature)
    {
        if (questM != null && questM.IsLive) questM.targetKilled(creature.Object);
    }
}
