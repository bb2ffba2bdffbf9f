/*
 * Drives the hero into trigger volumes built by a HomeLifeRig and checks what each TriggerKind
 * does. The pattern is the same throughout: add a volume at (10, 0), call Place to put the hero on
 * it, then read the effect from the rig's Input, Quests or Hero, or from the volume itself. Where
 * leaving matters, a second Place at (20, 0) takes the hero out again. The rig is disposed at the
 * end of each test, so no quest state or volume carries over.
 */
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>Walking into marked volumes: each kind does its part; a name or a tag alone means nothing to the hero.</summary>
public sealed class TriggerDispatchTests
{
    [Fact]
    public void The_home_collider_offers_the_pop_up_while_the_hero_is_inside()
    {
        using var rig = new HomeLifeRig();
        rig.Volume("HomeCollider", TriggerKind.Home, 10f, 0f);
        rig.Frame();
        // Read after a frame with the volume present but the hero elsewhere, so the True below can
        // come only from the move.
        Assert.False(rig.Input.showHomePopUp);
        rig.Place(10f, 0f);
        Assert.True(rig.Input.showHomePopUp);
        rig.Place(20f, 0f);
        Assert.False(rig.Input.showHomePopUp);
    }

    [Theory]
    [InlineData(TriggerKind.Destination)]
    [InlineData(TriggerKind.Handover)]
    [InlineData(TriggerKind.Surface)]
    public void Volumes_the_hero_passes_once_switch_themselves_off(TriggerKind kind)
    {
        using var rig = new HomeLifeRig();
        var v = rig.Volume("Checkpoint", kind, 10f, 0f);
        rig.Place(10f, 0f);
        // The volume ends deactivated while the hero stays live: passing through switches off the
        // volume, not the one who entered.
        Assert.False(v.IsActivated);
        Assert.True(rig.Hero.IsLive);
    }

    [Theory]
    // Names and tags the hero once went by, on volumes that carry no mark.
    [InlineData("Farm Collider", "")]
    [InlineData("HomeCollider", "")]
    [InlineData("Food", "Food")]
    [InlineData("Meat", "")]
    [InlineData("Destination", "Trigger")]
    [InlineData("WaterCollide", "")]
    public void An_unmarked_volume_stays_and_does_nothing_whatever_its_name_or_tag(string name, string tag)
    {
        using var rig = new HomeLifeRig(8);
        // Quest 8 with three "Meat" left is the state in which a volume marked Piece lowers the
        // count to 2. A count still at 3 therefore shows that the missing mark, not the quest,
        // kept the volume inert.
        rig.Quests.target = new[] { "Meat" };
        rig.Quests.Amount = new[] { 3 };
        var v = rig.Volume(name, TriggerKind.None, 10f, 0f);
        // The tag has to be set before Place, because the entry is what could react to it.
        v.Tag = tag;
        rig.Place(10f, 0f);
        Assert.True(v.IsActivated);
        Assert.False(v.IsDestroyed);
        Assert.False(rig.Input.showHomePopUp);
        Assert.Null(rig.Input.chosenFood);
        Assert.True(rig.Hero.IsActivated);
        Assert.Equal(3, rig.Quests.Amount[0]);
    }

    [Fact]
    public void The_deadly_water_kills_the_hero_in_play()
    {
        using var rig = new HomeLifeRig();
        rig.Volume("WaterCollide", TriggerKind.Water, 10f, 0f);
        rig.Place(10f, 0f);
        Assert.False(rig.Hero.IsActivated);
        Assert.True(rig.Quests.death);
    }

    [Theory]
    // (quest, "Meat" left of 3): a piece counts only in the collection quest; elsewhere it is just taken away.
    [InlineData(8, 2)]
    [InlineData(1, 3)]
    [InlineData(0, 3)]
    public void Meat_pieces_count_in_the_collection_quest_only_and_always_go(int quest, int left)
    {
        using var rig = new HomeLifeRig(quest);
        rig.Quests.target = new[] { "Meat" };
        rig.Quests.Amount = new[] { 3 };
        // The volume's name is not equal to the target entry "Meat", yet in quest 8 the amount
        // goes from 3 to 2.
        var piece = rig.Volume("Meat(Clone)", TriggerKind.Piece, 10f, 0f);
        rig.Place(10f, 0f);
        Assert.True(piece.IsDestroyed);
        Assert.Equal(left, rig.Quests.Amount[0]);
    }

    [Fact]
    public void Food_is_chosen_on_entering_and_kept_after_leaving_while_the_bite_needs_the_hero_there()
    {
        using var rig = new HomeLifeRig();
        var food = rig.Volume("Food", TriggerKind.Food, 10f, 0f);
        rig.Place(10f, 0f);
        Assert.Same(food, rig.Input.chosenFood);
        Assert.True(rig.Input.atFood);
        rig.Place(20f, 0f);
        // Two separate states are at work: chosenFood outlasts the visit, while atFood follows the
        // hero's presence. EatBite below is therefore called with food chosen but out of reach,
        // and no frame runs between the two readings of eatProgress that could change it.
        Assert.Same(food, rig.Input.chosenFood);
        Assert.False(rig.Input.atFood);
        // A bite away from the food does nothing.
        float fill = rig.Quests.eatProgress;
        rig.Input.EatBite();
        Assert.Equal(fill, rig.Quests.eatProgress);
    }
}
