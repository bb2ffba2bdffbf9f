using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>Walking into named and tagged volumes: each row of the dispatch does its part, all matching rows run.</summary>
public sealed class TriggerDispatchTests
{
    [Fact]
    public void The_home_collider_offers_the_pop_up_while_the_hero_is_inside()
    {
        using var rig = new HomeLifeRig();
        rig.Volume("HomeCollider", "", 10f, 0f);
        rig.Frame();
        Assert.False(rig.Input.showHomePopUp);
        rig.Place(10f, 0f);
        Assert.True(rig.Input.showHomePopUp);
        rig.Place(20f, 0f);
        Assert.False(rig.Input.showHomePopUp);
    }

    [Theory]
    // A destination tagged "Trigger" matches two rows: both switch it off, and the hero is still there.
    [InlineData("Destination", "Trigger")]
    [InlineData("Destination", "")]
    [InlineData("Checkpoint", "Trigger")]
    [InlineData("Rock", "Surface")]
    public void Volumes_the_hero_passes_once_switch_themselves_off(string name, string tag)
    {
        using var rig = new HomeLifeRig();
        var v = rig.Volume(name, tag, 10f, 0f);
        rig.Place(10f, 0f);
        Assert.False(v.IsActivated);
        Assert.True(rig.Hero.IsLive);
    }

    [Fact]
    public void A_plain_named_volume_stays()
    {
        using var rig = new HomeLifeRig();
        var v = rig.Volume("Farm Collider", "", 10f, 0f);
        rig.Place(10f, 0f);
        Assert.True(v.IsActivated);
        Assert.False(rig.Input.showHomePopUp);
    }

    [Fact]
    public void The_deadly_water_kills_the_hero_in_play()
    {
        using var rig = new HomeLifeRig();
        rig.Volume("WaterCollide", "", 10f, 0f);
        rig.Place(10f, 0f);
        Assert.False(rig.Hero.IsActivated);
        Assert.True(rig.Quests.death);
    }

    [Theory]
    // (quest, name): a piece counts only in the collection quest; elsewhere it is just taken away.
    [InlineData(8, "Meat", 2)]
    [InlineData(8, "Meat(Clone)", 2)]
    [InlineData(1, "Meat", 3)]
    [InlineData(0, "Meat(Clone)", 3)]
    public void Meat_pieces_count_in_the_collection_quest_only_and_always_go(int quest, string name, int left)
    {
        using var rig = new HomeLifeRig(quest);
        rig.Quests.target = new[] { "Meat" };
        rig.Quests.Amount = new[] { 3 };
        var piece = rig.Volume(name, "", 10f, 0f);
        rig.Place(10f, 0f);
        Assert.True(piece.IsDestroyed);
        Assert.Equal(left, rig.Quests.Amount[0]);
    }

    [Fact]
    public void Food_is_chosen_on_entering_and_kept_after_leaving_while_the_bite_needs_the_hero_there()
    {
        using var rig = new HomeLifeRig();
        var food = rig.Volume("Food", "Food", 10f, 0f);
        rig.Place(10f, 0f);
        Assert.Same(food, rig.Input.chosenFood);
        Assert.True(rig.Input.atFood);
        rig.Place(20f, 0f);
        Assert.Same(food, rig.Input.chosenFood);
        Assert.False(rig.Input.atFood);
        // A bite away from the food does nothing.
        float fill = rig.Quests.eatProgress;
        rig.Input.EatBite();
        Assert.Equal(fill, rig.Quests.eatProgress);
    }
}
