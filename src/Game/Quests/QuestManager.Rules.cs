namespace Quorvale.Game.Questing;

// What the catalogue's rules say of the running quest, for the manager itself and for the components
// that report its targets: they ask here instead of knowing quest numbers.
public sealed partial class QuestManager
{
    /// <summary>The catalogue's definition of the running quest; null when the catalogue has no such quest.</summary>
    public AllQuests? Current => Catalogue?.Entry(questId);

    /// <summary>The rules of the running quest.</summary>
    public QuestRules Rules => RulesOf(questId);

    /// <summary>The rules of quest <paramref name="quest"/> in the catalogue beside the manager; <see cref="QuestRules.None"/> without one.</summary>
    public QuestRules RulesOf(int quest) => Catalogue?.RulesOf(quest) ?? QuestRules.None;

    /// <summary>In the running quest the pieces the hero touches are collected, and each counts.</summary>
    public bool CollectsPieces => Rules.Way == ReachedBy.Collect;

    /// <summary>In the running quest every meal the hero finishes counts.</summary>
    public bool CountsMeals => Rules.Way == ReachedBy.Eat;

    /// <summary>Sleeping at home wins quest <paramref name="quest"/> (the quest stored to play next).</summary>
    public bool SleepFinishes(int quest) => RulesOf(quest).Way == ReachedBy.Sleep;

    Quests? Catalogue => quests ??= Get<Quests>();
}
