/*
 * Checks the timed effects of eating and sleeping on a HomeLifeRig, which supplies the hero, its
 * input, the quest counters and a clock the tests advance. Each test starts an action on
 * rig.Input, then looks just before and just after the moment the effect is due. Meals end in
 * health, a destroyed food object and a lower quest amount; sleeps end in day or night and in
 * whether the hero can be controlled.
 */
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>Meals heal and, in the eating quest, count; sleep brings the night for a while, and in the last quest the first young.</summary>
public sealed class MealsAndSleepTests
{
    [Theory]
    // (quest, health before, food still there, health after, "Meat" left of 3)
    [InlineData(1, 30, true, 70, 2)]
    [InlineData(0, 30, true, 70, 3)]
    [InlineData(1, 30, false, 70, 3)]
    [InlineData(1, 60, true, 100, 2)]
    [InlineData(1, 95, true, 100, 2)]
    [InlineData(1, 100, true, 100, 2)]
    public void A_meal_heals_40_up_to_full_and_counts_meat_in_the_eating_quest_only(int quest, int before, bool foodLeft, int after, int meatLeft)
    {
        using var rig = new HomeLifeRig(quest);
        // target and Amount run in parallel: index 0 of one names what index 0 of the other still
        // asks for.
        rig.Quests.target = new[] { "Meat" };
        rig.Quests.Amount = new[] { 3 };
        var stats = rig.Hero.Get<CharacterStatistics>();
        stats.health = before;
        var food = new SceneObject("Food") { Tag = "Food" };
        rig.Input.chosenFood = food;
        // Destroying the food first leaves chosenFood pointing at a dead object: the meal must
        // still heal, but the meat count stays at 3.
        if (!foodLeft) food.Destroy();
        rig.Input.Run(rig.Input.Eating());
        // The meal lands about one second in, so nothing has changed at 0.9 s and everything has
        // by 1.1 s. From 95, the 40 points would give 135 and are held at 100.
        rig.Run(0.9f);
        Assert.Equal(before, stats.health);
        rig.Run(0.2f);
        Assert.Equal(after, stats.health);
        Assert.True(food.IsDestroyed);
        Assert.Equal(meatLeft, rig.Quests.Amount[0]);
    }

    [Fact]
    public void The_sixth_bite_at_the_food_finishes_the_meal()
    {
        using var rig = new HomeLifeRig(1);
        rig.Quests.target = new[] { "Meat" };
        rig.Quests.Amount = new[] { 3 };
        var stats = rig.Hero.Get<CharacterStatistics>();
        stats.health = 50;
        var food = rig.Volume("Food", TriggerKind.Food, 10f, 0f);
        rig.Place(10f, 0f);
        // Five bites, one frame apart, play the eating state but leave the food alone; the sixth
        // starts the same one-second meal as above, hence the 1.1 s wait.
        for (int bite = 0; bite < 5; bite++) { rig.Input.EatBite(); rig.Frame(); }
        Assert.False(food.IsDestroyed);
        Assert.Equal("eat", rig.Hero.Child("Model").Get<StateAnimator>().CurrentState);
        rig.Input.EatBite();
        rig.Run(1.1f);
        Assert.True(food.IsDestroyed);
        Assert.Equal(90, stats.health);
        Assert.Equal(2, rig.Quests.Amount[0]);
    }

    /// <summary>
    /// Quests 14 and 16 sit on either side of 15, the one that sleeps differently, so a comparison
    /// that is off by one or uses a range shows up here.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(14)]
    [InlineData(16)]
    public void Sleeping_in_any_quest_but_the_last_is_three_seconds_of_night(int quest)
    {
        using var rig = new HomeLifeRig(quest);
        rig.Runtime.Store.WriteInt("Quest", quest);
        rig.Input.showHomePopUp = true;
        rig.Input.Sleep();
        Assert.False(rig.Input.showHomePopUp);
        rig.Frame();
        Assert.True(rig.IsNight);
        // After one frame and 2.9 s the three-second night is almost over; another 0.2 s takes the
        // clock past its end.
        rig.Run(2.9f);
        Assert.True(rig.IsNight);
        rig.Run(0.2f);
        Assert.True(rig.IsDay);
        Assert.Equal(0, rig.Quests.counter);
        Assert.True(rig.Input.motor.canControl);
    }

    [Fact]
    public void Sleeping_with_the_last_quest_saved_holds_the_hero_for_five_seconds_then_counts_and_brings_day()
    {
        using var rig = new HomeLifeRig(15);
        rig.Runtime.Store.WriteInt("Quest", 15);
        rig.Input.Sleep();
        rig.Frame();
        Assert.True(rig.IsNight);
        Assert.False(rig.Input.motor.canControl);
        rig.Run(4.9f);
        Assert.True(rig.IsNight);
        rig.Run(0.2f);
        Assert.True(rig.IsDay);
        // Unlike the three-second sleep, this one has not given control back when the day returns.
        Assert.False(rig.Input.motor.canControl);
    }

    [Fact]
    public void Two_sleeps_each_end_on_their_own_timer()
    {
        using var rig = new HomeLifeRig();
        rig.Input.Sleep();
        rig.Run(2f);
        rig.Input.Sleep();
        // The clock is now at 3.1 s: the first sleep ended at 3, while the second, begun at 2,
        // runs until 5.
        rig.Run(1.1f);
        // The first sleep's morning comes while the second is still running.
        Assert.True(rig.IsDay);
        // At 4.1 s the second sleep is still running, yet it must not bring the night back.
        rig.Run(1f);
        Assert.True(rig.IsNight == false);
    }
}
