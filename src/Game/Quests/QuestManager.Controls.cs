using System.Collections;
using Quorvale.Game.Hero;
using Quorvale.Platform;

namespace Quorvale.Game.Questing;

// What the player can touch: the heads-up display, the action buttons, the arrow, the quest info
// panel, the camera, the young and the attack controls.
public sealed partial class QuestManager
{
    // The heads-up display's action buttons, by their place among the canvas's children.
    static readonly int[] ActionButtons = { 1, 5, 12, 15, 16, 17 };

    // While the hero flies, the walking controls stay away as they do while it drives.
    bool Flying => Get<Tranformation>() is { flying: true };

    // Neither flying nor at the wheel: the walking controls may come back.
    bool OnFoot => Get<Tranformation>() is not { flying: true } and not { driving: true };

    /// <summary>The hero's arrow points at <paramref name="pos"/>.</summary>
    public void setArrowDirection(Transform pos)
    {
        var pointer = Pick(arrow)?.Get<arrow>();
        if (pointer != null) pointer.target = pos;
    }

    /// <summary>Hides the destination marker and the hero's arrow.</summary>
    public void disableArrow()
    {
        TargetPoint?.Activate(false);
        Pick(arrow)?.Activate(false);
    }

    /// <summary>Shows the heads-up display and the controls.</summary>
    public void showGUI()
    {
        if (OnFoot) CFPP?.Activate(true);
        if (OnFoot) Get<dogsactive>()?.enableComponents();
        canvas?.Activate(true);
        KeepCarControls();
    }

    /// <summary>Hides the heads-up display and the controls.</summary>
    public void hideGUI()
    {
        canvas?.Activate(false);
        Get<dogsactive>()?.disableComponents();
        CFPP?.Activate(false);
    }

    /// <summary>Shows the action buttons only.</summary>
    public void showbutton() => SetButtons(true);

    /// <summary>Hides the action buttons only.</summary>
    public void hidebutton() => SetButtons(false);

    void SetButtons(bool on)
    {
        if (on && OnFoot) CFPP?.Activate(true);
        if (!on) CFPP?.Activate(false);
        var dress = Get<dogsactive>();
        if (on && OnFoot) dress?.enableComponents();
        else dress?.disableComponents();
        if (canvas == null) return;
        foreach (int i in ActionButtons)
            if (i < canvas.ChildCount) canvas.Child(i).Activate(on);
        KeepCarControls();
    }

    /// <summary>Opens the quest info panel with the running quest's task.</summary>
    public void OpenInfoPanel()
    {
        Runtime.Ads.ShowNativeBanner();
        hidebutton();
        questInfoPanel?.Activate(true);
        SetText(questInfoPanel?.Child("Text"), quests?.quest ?? "");
    }

    /// <summary>Closes the quest info panel.</summary>
    public void CloseInfoPanel()
    {
        Runtime.Ads.HideNativeBanner();
        showbutton();
        questInfoPanel?.Activate(false);
    }

    /// <summary>Restarts the follow camera.</summary>
    public void CameraOnOff() => Run(CameraRestart());

    IEnumerator CameraRestart()
    {
        var follow = MainCam?.Get<VehicleCamera>();
        if (follow == null) yield break;
        follow.Enabled = false;
        yield return Wait.Seconds(0.05f);
        follow.Enabled = true;
    }

    /// <summary>The first young comes and follows the hero.</summary>
    public void enableChild1() => Bring(childHorse1);

    /// <summary>The second young comes and follows the hero.</summary>
    public void enableChild2() => Bring(childHorse2);

    static void Bring(SceneObject? young)
    {
        if (young == null) return;
        young.Activate(true);
        var follower = young.Get<CharacterFollower>();
        if (follower != null) follower.allowFollowing = true;
    }

    /// <summary>The furious attack control; the attack itself belongs to the hero's combat.</summary>
    public void startFuriousAttack() { if (Pick(players)?.Get<FuriousAttack>() is { IsLive: true } fury) fury.showTargets(); }

    /// <summary>The attack control: the hero strikes.</summary>
    public void Hit() => Pick(players)?.Get<CharacterAttack>()?.Hit();

    /// <summary>The attack component's jump.</summary>
    public void Jump() => Pick(players)?.Get<CharacterAttack>()?.Jump();
}
