/*
 * Checks the pop-up's two actions, LeaveCallMate for the family and SleepWakeUp for the hero. Most
 * tests wire a HomePopUp by hand onto a HomeLifeRig through the PopUp helper, which hands back the
 * followers and the caption to inspect. The last one uses the real main scene, because it needs
 * family members that exist but are not yet active. Following is read from allowFollowing on each
 * CharacterFollower, and the caption names what the next press will do.
 */
using Quorvale.Game.Tests.Hero;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Interface;

/// <summary>The home pop-up: sleep for the hero in play, and the family's stay or follow.</summary>
public sealed class HomePopUpTests
{
    /// <summary>
    /// Builds the button with its caption in a child object, two heroes in the list, and two
    /// followers whose master is the rig's hero. With withMate false the mate is still created and
    /// returned but not assigned to the pop-up, which is how the missing-mate case is made.
    /// </summary>
    static (HomePopUp popUp, CharacterFollower mate, CharacterFollower child, Label caption) PopUp(HomeLifeRig rig, bool withMate = true)
    {
        var o = new SceneObject("HomePopUp");
        var button = new SceneObject("LeaveCallMate", o);
        var caption = new SceneObject("Text", button).Add<Label>();
        caption.Text = HomePopUp.CallText;
        var popUp = o.Add<HomePopUp>();
        popUp.leaveCallButton = button.Add<Button>();
        var other = HeroKitOther();
        // The inactive hero takes the first slot, so the pop-up has to pick the rig's hero for
        // being active and not for being first in the list.
        other.Activate(false);
        popUp.playerList[0] = other;
        popUp.playerList[1] = rig.Hero;
        var mate = new SceneObject("mate").Add<CharacterFollower>();
        var child = new SceneObject("childHorse1").Add<CharacterFollower>();
        mate.master = child.master = rig.Hero;
        if (withMate) popUp.Mate = mate.Object;
        popUp.Child = child.Object;
        return (popUp, mate, child, caption);
    }

    static SceneObject HeroKitOther() => Quorvale.Game.Scenes.HeroKit.Build(1, new System.Numerics.Vector3(50f, 0f, 0f));

    [Fact]
    public void The_family_button_calls_both_along_then_leaves_both_at_home()
    {
        using var rig = new HomeLifeRig();
        var (popUp, mate, child, caption) = PopUp(rig);
        rig.Frame();
        // (mate follows, young follows) before a press → both after it, and the caption.
        (bool mate, bool child, bool after, string text)[] presses =
        {
            (false, false, true, HomePopUp.LeaveText),
            (true, true, false, HomePopUp.CallText),
            (true, false, false, HomePopUp.CallText),
            (false, true, false, HomePopUp.CallText),
        };
        // Both flags are set by hand before each press, so no row leans on the follow state left
        // by the one before. The rule the rows pin down: if either follows, the press leaves both
        // at home; only when neither does are both called. So (true, false) gives false for both,
        // and the caption offers to call again.
        foreach (var p in presses)
        {
            mate.allowFollowing = p.mate;
            child.allowFollowing = p.child;
            popUp.LeaveCallMate();
            Assert.Equal(p.after, mate.allowFollowing);
            Assert.Equal(p.after, child.allowFollowing);
            Assert.Equal(p.text, caption.Text);
        }
    }

    [Fact]
    public void Called_along_the_family_walks_after_the_hero()
    {
        using var rig = new HomeLifeRig();
        var (popUp, mate, _, _) = PopUp(rig);
        // The mate starts 20 units to the side and gets six seconds to arrive. It should then
        // stand at its stopDistance from the hero, within 0.01, neither short of it nor on top of
        // him.
        mate.Transform.Position = new System.Numerics.Vector3(-20f, 0f, 0f);
        popUp.LeaveCallMate();
        rig.Run(6f);
        float d = System.Numerics.Vector3.Distance(mate.Transform.Position, rig.Hero.Transform.Position);
        Assert.InRange(d, mate.stopDistance - 0.01f, mate.stopDistance + 0.01f);
    }

    [Fact]
    public void Without_a_mate_the_family_button_says_so_and_changes_nothing()
    {
        using var rig = new HomeLifeRig();
        var (popUp, _, child, caption) = PopUp(rig, withMate: false);
        // Taking the log's length first limits the search below to lines written by this press.
        long from = rig.Runtime.Log.Count;
        popUp.LeaveCallMate();
        Assert.True(rig.Runtime.Log.Contains("Please assign mate and child object in HomePopUp script", from));
        // The child is assigned and could have been called, but without a mate the whole press is
        // dropped, caption included.
        Assert.False(child.allowFollowing);
        Assert.Equal(HomePopUp.CallText, caption.Text);
    }

    [Fact]
    public void Sleep_puts_the_active_hero_of_the_list_to_sleep()
    {
        using var rig = new HomeLifeRig();
        var (popUp, _, _, _) = PopUp(rig);
        // A frame has to pass before player is read, since the pop-up fills it in from the list
        // while running.
        rig.Frame();
        Assert.Same(rig.Hero, popUp.player);
        popUp.SleepWakeUp();
        rig.Frame();
        // Night has come one frame after the call, and 3.1 seconds later it is day again without a
        // second press.
        Assert.True(rig.IsNight);
        rig.Run(3.1f);
        Assert.True(rig.IsDay);
    }

    // Before the story brings the family home, Call called no one and nothing came.
    [Fact]
    public void With_no_one_of_the_family_home_yet_the_button_says_so_and_calls_no_one()
    {
        using var run = new Frontend.ScreenRun("MainScene", st => st.WriteInt("Quest", 0));
        QuestStart.IntoPlay(run);
        var popUp = run.Find<HomePopUp>();
        // Checks the starting state itself: with a family member already live, the press would
        // call someone and the rest would prove nothing.
        Assert.False(popUp.Mate.IsLive || popUp.Child.IsLive, "the family is home already: the case shows nothing");
        // Inactive objects are searched too, so the caption is found even while the pop-up is
        // hidden.
        var caption = popUp.leaveCallButton.Object.GetInTree<Label>(includeInactive: true);
        popUp.LeaveCallMate();
        run.Frame();
        var hud = run.Find<CanvasScript>();
        Assert.True(hud.notifier.IsLive, "the button said nothing");
        Assert.Contains(HomePopUp.NobodyHomeText, hud.notifier.GetInTree<Label>(includeInactive: true).Text);
        Assert.False(popUp.Mate.Get<CharacterFollower>().allowFollowing);
        Assert.Equal(HomePopUp.CallText, caption.Text);
        // Once the mate is home, the same press calls it along.
        popUp.Mate.Activate(true);
        // Only the mate has been switched on, so one family member at home is enough for the press
        // to work.
        popUp.LeaveCallMate();
        Assert.True(popUp.Mate.Get<CharacterFollower>().allowFollowing);
        Assert.Equal(HomePopUp.LeaveText, caption.Text);
    }
}
