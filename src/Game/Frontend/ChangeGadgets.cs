using System.Collections;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>
/// The customisation screen: the hero on a stage, four categories of items (player type, head,
/// clothes, weapon) with a lock over each item not yet won, and one pick per category. The picks live
/// for the rest of the run; the main scene dresses the hero from them.
/// </summary>
public sealed partial class ChangeGadgets : Component
{
    static readonly RunLocal<int> playerType = new(), head = new(), cloths = new(), weapon = new();

    /// <summary>The player type picked, 0 or 1.</summary>
    public static int PlayerTypeCount { get => playerType.Value; set => playerType.Value = value; }
    /// <summary>The head item picked, 0 to 2.</summary>
    public static int HeadCount { get => head.Value; set => head.Value = value; }
    /// <summary>The clothes picked as a stage index, 0 to 5 (3 × player type + clothes).</summary>
    public static int ClothsCount { get => cloths.Value; set => cloths.Value = value; }
    /// <summary>The weapon picked, 0 to 2.</summary>
    public static int WeaponCount { get => weapon.Value; set => weapon.Value = value; }

    /// <summary>The object carrying the screen's canvas.</summary>
    public SceneObject? MainCanvas;
    /// <summary>The hero on the stage.</summary>
    public SceneObject? Player;

    /// <summary>The item panels, one per category.</summary>
    public SceneObject? PlayerTypePanel, HeadPanel, ClothPanel, WeaponPanel;

    /// <summary>The items on the stage: 2 player types, 3 heads, 6 clothes (3 per player type), 3 weapons.</summary>
    public SceneObject[]? PlayerTypeObjects, HeadObjects, ClothesObjects, WeaponsObjects;

    /// <summary>The lock overlays over the item controls, one per item (clothes by index 0 to 2).</summary>
    public SceneObject[]? Locked_PlayerTypeObjects, Locked_HeadObjects, Locked_ClothesObjects, Locked_WeaponsObjects;

    /// <summary>The seven unlock notices, by image index.</summary>
    public SceneObject[]? UnlockedObjects_Images;

    static readonly string[] ItemKeys = { StoreKeys.PlayerType, StoreKeys.Head, StoreKeys.Clothes, StoreKeys.Weapons };

    protected override void OnBegin()
    {
        SetCanvas(true);
        Player?.Activate(true);
        var store = Runtime.Store;
        if (!store.Has(StoreKeys.UnlockNotice)) store.WriteInt(StoreKeys.UnlockNotice, -1);
        SetAll(UnlockedObjects_Images, false);
        foreach (var key in ItemKeys)
            if (!store.Has(key)) store.WriteInt(key, 0);
        SetAll(Locked_PlayerTypeObjects, true);
        SetAll(Locked_HeadObjects, true);
        SetAll(Locked_ClothesObjects, true);
        SetAll(Locked_WeaponsObjects, true);
        OpenLocks(Locked_PlayerTypeObjects, StoreKeys.PlayerType);
        OpenLocks(Locked_HeadObjects, StoreKeys.Head);
        OpenLocks(Locked_ClothesObjects, StoreKeys.Clothes);
        OpenLocks(Locked_WeaponsObjects, StoreKeys.Weapons);
        SetAll(HeadObjects, false);
        SetAll(ClothesObjects, false);
        SetAll(WeaponsObjects, false);
        Show(PlayerTypeObjects, PlayerTypeCount);
        Show(HeadObjects, HeadCount);
        Show(ClothesObjects, ClothsCount);
        Show(WeaponsObjects, WeaponCount);
    }

    /// <summary>Play: after 0.5 s the stage clears and the level selection loads at normal speed.</summary>
    public void playlevel() => Run(delayPlay());

    IEnumerator delayPlay()
    {
        yield return Wait.Seconds(0.5f);
        Player?.Activate(false);
        AllPanels_Off();
        Runtime.Scenes.Load(SceneNames.CrazyLevelScene);
        Runtime.Clock.Scale = 1f;
    }

    /// <summary>Back to the main menu.</summary>
    public void Back() => Runtime.Scenes.Load(SceneNames.MainMenu);

    /// <summary>
    /// Announces a reward on this screen: the canvas shows, and the image of <paramref name="Number"/>
    /// too when reward level <paramref name="LevelNumber"/> was not announced before; the hero shows.
    /// </summary>
    public void UnlockedObjects(int Number, int LevelNumber)
    {
        SetCanvas(true);
        var store = Runtime.Store;
        if (store.ReadInt(StoreKeys.UnlockNotice) < LevelNumber)
        {
            store.WriteInt(StoreKeys.UnlockNotice, LevelNumber);
            Show(UnlockedObjects_Images, Number);
        }
        Player?.Activate(true);
    }

    /// <summary>Locks every item again and opens quests 0 to 10 in the level selection.</summary>
    public void Reset()
    {
        var store = Runtime.Store;
        store.WriteInt(StoreKeys.SavedQuest, 10);
        store.WriteInt(StoreKeys.PlayerType, 0);
        store.WriteInt(StoreKeys.Head, 0);
        store.WriteInt(StoreKeys.Clothes, 0);
        store.WriteInt(StoreKeys.Weapons, 0);
        store.WriteInt(StoreKeys.UnlockNotice, -1);
    }

    /// <summary>Unlocks every item.</summary>
    public void UnlockAll()
    {
        var store = Runtime.Store;
        store.WriteInt(StoreKeys.PlayerType, 1);
        store.WriteInt(StoreKeys.Head, 2);
        store.WriteInt(StoreKeys.Clothes, 2);
        store.WriteInt(StoreKeys.Weapons, 2);
        store.WriteInt(StoreKeys.UnlockNotice, -1);
    }

    void SetCanvas(bool on)
    {
        var canvas = MainCanvas?.Get<Canvas>();
        if (canvas != null) canvas.Enabled = on;
    }
}
