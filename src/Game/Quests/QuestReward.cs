namespace Quorvale.Game.Questing;

/// <summary>What finishing a quest unlocks: a customisation item, and the notice that announces it.</summary>
/// <param name="Key">The store key of the item's kind, raised to <paramref name="Value"/> (never lowered).</param>
/// <param name="Value">The highest item of that kind now unlocked.</param>
/// <param name="Number">The image the unlock notice shows.</param>
/// <param name="Level">The reward level: each level's notice is shown once.</param>
/// <param name="Item">The item's name as the customisation screen lists it.</param>
public sealed record QuestReward(string Key, int Value, int Number, int Level, string Item);
