using System.Collections;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>
/// The unlock notifier: a quest reward asks it to announce the item just won, and it shows the
/// item's notice for 3 s, once per reward level. One lives at a time; it survives scene loads, so a
/// notice raised at the end of a quest is still seen on the character selection that follows.
/// </summary>
public sealed class ChangeGadgetsUnlock : Component
{
    /// <summary>The state animation the notice panel plays when it opens.</summary>
    public const string OpenState = "Notifier_Open";

    static readonly RunLocal<ChangeGadgetsUnlock?> live = new();

    /// <summary>The one live notifier of the run.</summary>
    public static ChangeGadgetsUnlock? instance { get => live.Value; set => live.Value = value; }

    /// <summary>The object whose canvas shows the notice; destroying it ends the notifier.</summary>
    public SceneObject? MainCanvas;

    /// <summary>The seven notices, by image index.</summary>
    public SceneObject[]? UnlockedObjects_Images;

    protected override void OnBegin()
    {
        if (instance != null && instance != this && !instance.IsRemoved)
        {
            Object.Destroy();
            return;
        }
        instance = this;
        var root = Object;
        while (root.Parent != null) root = root.Parent;
        root.SurviveLoads();
        SetCanvas(false);
    }

    /// <summary>
    /// Shows the notice canvas for 3 s, with the image of <paramref name="Number"/> when reward level
    /// <paramref name="LevelNumber"/> has not been announced before. Under a full-screen advert the
    /// notice waits for it to close, so its three seconds are seen.
    /// </summary>
    public void UnlockedObjects(int Number, int LevelNumber)
    {
        var store = Runtime.Store;
        // A player who never opened the customisation screen has no notice shown yet, not level 0's.
        int announced = store.Has(StoreKeys.UnlockNotice) ? store.ReadInt(StoreKeys.UnlockNotice) : -1;
        if (announced < LevelNumber)
        {
            store.WriteInt(StoreKeys.UnlockNotice, LevelNumber);
            if (UnlockedObjects_Images != null && Number >= 0 && Number < UnlockedObjects_Images.Length)
                UnlockedObjects_Images[Number]?.Activate(true);
        }
        if (AdBreak.CoversScreen(Runtime)) Run(AfterAdvert());
        else Open();
    }

    void Open()
    {
        SetCanvas(true);
        var opening = MainCanvas?.GetInTree<WidgetAnimation>(true);
        if (opening != null && opening.Has(OpenState)) opening.Play(OpenState);
        Run(OffCanvas());
    }

    Func<bool>? advertShowing;

    IEnumerator AfterAdvert()
    {
        var runtime = Runtime;
        advertShowing ??= () => AdBreak.CoversScreen(runtime);
        yield return Wait.While(advertShowing);
        Open();
    }

    IEnumerator OffCanvas()
    {
        yield return Wait.Seconds(3f);
        SetCanvas(false);
    }

    void SetCanvas(bool on)
    {
        var canvas = MainCanvas?.Get<Canvas>();
        if (canvas != null) canvas.Enabled = on;
    }
}
