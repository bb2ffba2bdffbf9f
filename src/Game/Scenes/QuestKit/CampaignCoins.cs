namespace Quorvale.Game.Scenes.QuestKit;

/// <summary>
/// The coins each quest of the campaign pays when it is won (docs/campaign.md has the table): enough
/// that the second hero (2000 coins) is within reach after quest 7, about the middle of the campaign,
/// and the third (4000 more) by its end with the day's rewards.
/// </summary>
public static class CampaignCoins
{
    static readonly int[] paid = { 150, 200, 250, 250, 300, 300, 300, 350, 400, 400, 150, 450, 200, 500, 500, 600 };

    /// <summary>Coins quest <paramref name="quest"/> pays; 0 for a quest the campaign does not have.</summary>
    public static int For(int quest) => quest >= 0 && quest < paid.Length ? paid[quest] : 0;

    /// <summary>How many quests the table prices.</summary>
    public static int Count => paid.Length;
}
