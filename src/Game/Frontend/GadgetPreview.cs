using Quorvale.Game.Art;
using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>
/// Dresses the customisation stage's hero model in the items the screen shows: the head, clothes and
/// weapon items that are on, the player type following the clothes row. It re-dresses only when
/// what is shown changes.
/// </summary>
public sealed class GadgetPreview : Component
{
    /// <summary>The hero model on the stage.</summary>
    public SceneObject? Model;

    /// <summary>The screen whose stage items are followed.</summary>
    public ChangeGadgets? Gadgets;

    int type = -1, head = -1, cloths = -1, weapon = -1;

    protected override void OnLateFrame()
    {
        if (Model == null || Gadgets == null) return;
        // While no item of a category is on (between two picks) the model keeps what it wears.
        int c = Shown(Gadgets.ClothesObjects, cloths);
        int h = Shown(Gadgets.HeadObjects, head);
        int w = Shown(Gadgets.WeaponsObjects, weapon);
        int t = c >= 0 ? c / 3 : ChangeGadgets.PlayerTypeCount;
        if (t == type && h == head && c == cloths && w == weapon) return;
        type = t; head = h; cloths = c; weapon = w;
        HeroModels.Dress(Model, Math.Max(t, 0), Math.Max(h, 0), Math.Max(c, 0), Math.Max(w, 0));
    }

    static int Shown(SceneObject[]? items, int otherwise)
    {
        if (items == null) return otherwise;
        for (int i = 0; i < items.Length; i++)
            if (items[i] != null && items[i].IsActivated) return i;
        return otherwise;
    }
}
