using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

public sealed partial class ChangeGadgets
{
    /// <summary>Opens the player-type panel.</summary>
    public void PlayerTypePanel_On() => OpenPanel(PlayerTypePanel, Locked_PlayerTypeObjects, StoreKeys.PlayerType);

    /// <summary>Opens the head panel.</summary>
    public void HeadPanel_On() => OpenPanel(HeadPanel, Locked_HeadObjects, StoreKeys.Head);

    /// <summary>Opens the clothes panel.</summary>
    public void ClothsPanel_On() => OpenPanel(ClothPanel, Locked_ClothesObjects, StoreKeys.Clothes);

    /// <summary>Opens the weapon panel.</summary>
    public void WeaponPanel_On() => OpenPanel(WeaponPanel, Locked_WeaponsObjects, StoreKeys.Weapons);

    /// <summary>Closes the four panels.</summary>
    public void AllPanels_Off()
    {
        PlayerTypePanel?.Activate(false);
        HeadPanel?.Activate(false);
        ClothPanel?.Activate(false);
        WeaponPanel?.Activate(false);
    }

    /// <summary>Picks player type <paramref name="Number"/>, moving the clothes picked to that type's row.</summary>
    public void PlayerType_Change(int Number)
    {
        AllPanels_Off();
        SetAll(ClothesObjects, false);
        if (Number == 1)
        {
            if (ClothsCount >= 0 && ClothsCount <= 2) ClothsCount += 3;
            Show(ClothesObjects, ClothsCount);
        }
        else if (Number == 0)
        {
            if (ClothsCount >= 3 && ClothsCount <= 5) ClothsCount -= 3;
            Show(ClothesObjects, ClothsCount);
        }
        PlayerTypeCount = Number;
    }

    /// <summary>Picks head item <paramref name="Number"/>.</summary>
    public void Head_Change(int Number)
    {
        AllPanels_Off();
        SetAll(HeadObjects, false);
        Show(HeadObjects, Number);
        HeadCount = Number;
    }

    /// <summary>Picks clothes <paramref name="Number"/> (0 to 2) of the current player type.</summary>
    public void Cloths_Change(int Number)
    {
        AllPanels_Off();
        SetAll(ClothesObjects, false);
        if (PlayerTypeCount != 0) Number += 3;
        Show(ClothesObjects, Number);
        ClothsCount = Number;
    }

    /// <summary>Picks weapon <paramref name="Number"/>.</summary>
    public void Weapon_Change(int Number)
    {
        AllPanels_Off();
        SetAll(WeaponsObjects, false);
        Show(WeaponsObjects, Number);
        WeaponCount = Number;
    }

    void OpenPanel(SceneObject? panel, SceneObject[]? locks, string key)
    {
        PlayerTypePanel?.Activate(panel == PlayerTypePanel);
        HeadPanel?.Activate(panel == HeadPanel);
        ClothPanel?.Activate(panel == ClothPanel);
        WeaponPanel?.Activate(panel == WeaponPanel);
        OpenLocks(locks, key);
    }

    /// <summary>Hides the lock overlays 0 up to the category's saved count; item 0 is always open, and counts past the catalogue stop at its end.</summary>
    void OpenLocks(SceneObject[]? locks, string key)
    {
        if (locks == null) return;
        int last = Math.Min(Math.Max(Runtime.Store.ReadInt(key), 0), locks.Length - 1);
        for (int i = 0; i <= last; i++) locks[i]?.Activate(false);
    }

    static void SetAll(SceneObject[]? items, bool on)
    {
        if (items == null) return;
        foreach (var item in items) item?.Activate(on);
    }

    // An index outside the category (a stray script call) shows nothing rather than failing.
    static void Show(SceneObject[]? items, int index)
    {
        if (items != null && index >= 0 && index < items.Length) items[index]?.Activate(true);
    }
}
