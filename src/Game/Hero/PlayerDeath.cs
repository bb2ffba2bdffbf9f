using Quorvale.Game.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>On the hero's death model: it wears what the hero wore (the customisation picks).</summary>
public sealed class PlayerDeath : Component
{
    /// <summary>Clothes, head items and weapons of the model, by pick.</summary>
    public List<SceneObject> models = new(), HeadObjects = new(), Weapons = new();

    protected override void OnBegin()
    {
        Hide(models);
        Hide(HeadObjects);
        Hide(Weapons);
        Show(HeadObjects, ChangeGadgets.HeadCount);
        Show(Weapons, ChangeGadgets.WeaponCount);
        Show(models, ChangeGadgets.ClothsCount);
    }

    static void Hide(List<SceneObject> list)
    {
        foreach (var o in list) o?.Activate(false);
    }

    static void Show(List<SceneObject> list, int pick)
    {
        if (pick >= 0 && pick < list.Count) list[pick]?.Activate(true);
    }
}
