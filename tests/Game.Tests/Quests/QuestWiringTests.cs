using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Quests;

/// <summary>
/// A scene that leaves parts of the quests unwired: what is missing is passed over and the rest of
/// the quest goes on as it would.
/// </summary>
public class QuestWiringTests
{
    [Fact]
    public void Without_its_boxes_the_manager_still_pauses_and_resumes_and_its_other_controls_pass_over_what_is_missing()
    {
        // The fixture wires no pause menu, info panel, eat prompt, young, camera or hero.
        using var run = QuestFixture.Open(0);
        var qm = QuestFixture.Manager(run);
        qm.OnOffMenu();
        Assert.True(qm.pause);
        Assert.Equal(QuestManager.HeldScale, run.Runtime.Clock.Scale);
        qm.OnOffMenu();
        Assert.False(qm.pause);
        Assert.Equal(1f, run.Runtime.Clock.Scale);

        qm.OpenInfoPanel();
        qm.CloseInfoPanel();
        qm.enableChild1();
        qm.enableChild2();
        qm.Hit();
        qm.Jump();
        qm.startFuriousAttack();
        qm.CameraOnOff();
        qm.showEat();
        qm.hideEat();
        run.Run(0.5f);
        Assert.True(qm.startQuest);
    }

    [Fact]
    public void Without_its_boxes_a_lost_quest_holds_the_game_and_time_up_sets_the_quest_up_again()
    {
        using var run = QuestFixture.Open(0);
        var qm = QuestFixture.Manager(run);
        qm.targetKilled("A");
        qm.GameOver();
        run.Run(3.1f);
        Assert.Equal(QuestManager.HeldScale, run.Runtime.Clock.Scale);
        // No hero to stand up: play goes on all the same.
        qm.Revive();
        Assert.Equal(1f, run.Runtime.Clock.Scale);

        qm.StartCountdown();
        qm.TimeUp();
        Assert.False(qm.startQuest);
        run.Run(3.1f);
        Assert.True(qm.startQuest);
        Assert.Equal(new[] { 2, 1 }, qm.Amount);
    }

    const string Loose = "LooseQuestParts";

    // The quests' companions on an object of their own, with no quest manager, template, panel or hero to find.
    static ScreenRun OpenLoose() => new(Loose, beforeStart: run => run.Runtime.Scenes.Register(Loose, _ =>
    {
        var o = new SceneObject("Parts");
        o.Add<CollectionQuest>().positions.Add(new SceneObject("Spot").Transform);
        o.Add<PlayerTriggerEvents>();
        o.Add<PointsAndDestinations>();
        o.Add<QuestProgress>();
        o.Add<Tutorials>();
        o.Add<FreeQuests>();
        o.Add<Target>();
        o.Add<arrow>();
    }));

    [Fact]
    public void Companions_that_find_no_manager_and_no_wiring_do_nothing()
    {
        using var run = OpenLoose();
        var collection = run.Find<CollectionQuest>();
        collection.StartQuest();
        run.Find<PlayerTriggerEvents>().verifyVehicle("Cart");
        run.Find<PlayerTriggerEvents>().pointNext();
        run.Find<PointsAndDestinations>().Action();
        run.Find<Tutorials>().tutorialOk();
        run.Find<FreeQuests>().StartFreeQuest(4);
        run.Run(1.5f);
        Assert.Null(collection.Current);
        Assert.Equal(0, run.Find<QuestProgress>().GetQuestID());
        Assert.True(run.IsOpen(Loose));
    }
}
