using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>
/// The panel offered while the hero is at home: a sleep button, and a button that tells the mate and
/// the young to stay at home or to come along (or says none of them is home yet). It does not show or
/// hide itself.
/// </summary>
public sealed class HomePopUp : Component
{
    /// <summary>Caption of the family button while they stay: pressing it calls them along.</summary>
    public const string CallText = "Call";
    /// <summary>Caption of the family button while they follow: pressing it leaves them at home.</summary>
    public const string LeaveText = "Leave";
    /// <summary>What the family button says, in the notifier, while no one of the family is at home yet.</summary>
    public const string NobodyHomeText = "Your family is not at home yet";

    /// <summary>The hero object of each playable character.</summary>
    public SceneObject?[] playerList = new SceneObject?[3];
    /// <summary>The hero in play, picked on the first frame (the last active one of the list).</summary>
    public SceneObject? player;
    /// <summary>The first-frame pick is still pending.</summary>
    public bool startFlow = true;
    /// <summary>The mate, with its follower.</summary>
    public SceneObject? Mate;
    /// <summary>A young, with its follower.</summary>
    public SceneObject? Child;
    /// <summary>The stay/follow button; its caption is a text among its children.</summary>
    public Button? leaveCallButton;
    /// <summary>The sleep button.</summary>
    public Button? sleepWakeUpButton;
    /// <summary>The first follower of the scene, found at start.</summary>
    public CharacterFollower? aifriend;

    protected override void OnBegin() => aifriend = Runtime.Objects.FindComponent<CharacterFollower>();

    protected override void OnFrame()
    {
        if (!startFlow) return;
        for (int i = 0; i < playerList.Length; i++)
            if (playerList[i] is { IsLive: true } hero) player = hero;
        startFlow = false;
    }

    /// <summary>The sleep button: the hero in play goes to sleep.</summary>
    public void SleepWakeUp()
    {
        // A press in the very frame the pop-up first shows comes before the pick.
        if (startFlow) OnFrame();
        player?.Get<IHeroScreen>()?.Sleep();
    }

    /// <summary>The family button: both stop following when either follows now, otherwise both start.</summary>
    public void LeaveCallMate()
    {
        if (Mate == null || Child == null)
        {
            Runtime.Log.Write("Please assign mate and child object in HomePopUp script");
            return;
        }
        // Before the story brings them home the button called no one, and nothing came: it says so instead.
        if (!Mate.IsLive && !Child.IsLive)
        {
            Runtime.Objects.FindComponent<CanvasScript>()?.Announce(NobodyHomeText);
            return;
        }
        var mate = Mate.Get<CharacterFollower>();
        var child = Child.Get<CharacterFollower>();
        bool following = (mate != null && mate.allowFollowing) || (child != null && child.allowFollowing);
        if (mate != null) mate.allowFollowing = !following;
        if (child != null) child.allowFollowing = !following;
        var caption = leaveCallButton?.Object.GetInTree<Label>(includeInactive: true);
        if (caption != null) caption.Text = following ? CallText : LeaveText;
    }
}
