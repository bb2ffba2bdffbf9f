using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>
/// The three hero creatures as models built by code: 0 the stocky orange one, 1 the lean blue
/// runner, 2 the big green heavyweight. A model stands on its root's origin facing +Z; its parts
/// are the objects named in <see cref="HeroParts"/>, posed by the clips of the root's
/// <see cref="ClipPlayer"/>; the things it can wear are child objects named by <see cref="ItemName"/>.
/// </summary>
public static class HeroModels
{
    /// <summary>Number of playable characters.</summary>
    public const int Count = 3;

    public const string IdleClip = "idle", WalkClip = "walk", RunClip = "run", JumpClip = "jump",
        JumpStandingClip = "S_Jump_standing", AttackClip = "attack", EatClip = "eat", SleepClip = "sleep";

    /// <summary>Each character's selection show, by character index: what a selection stage plays when it is picked.</summary>
    public static readonly string[] SelectAnimNames = { "Select_Bounce", "Select_Bow", "Select_Roar" };

    /// <summary>Every clip a model has (every model has all of them).</summary>
    public static readonly string[] ClipNames =
    {
        IdleClip, WalkClip, RunClip, JumpClip, JumpStandingClip, AttackClip, EatClip, SleepClip,
        "Select_Bounce", "Select_Bow", "Select_Roar",
    };

    /// <summary>
    /// Builds character <paramref name="character"/> (0..2) under <paramref name="parent"/>, with a clip player
    /// holding its clips and already playing "idle". It comes in the plain coat with nothing on; see <see cref="Dress"/>.
    /// </summary>
    public static SceneObject Build(int character, SceneObject? parent = null)
    {
        var kit = HeroKit.For(character);
        var model = HeroRig.Assemble(kit.Parts, "Hero" + character, parent, wild: false);
        foreach (var kind in Enum.GetValues<HeroItem>())
        {
            var meshes = kit.Items[(int)kind];
            for (int i = 0; i < meshes.Length; i++)
                if (model.Descendant(HeroItemMeshes.Carrier(kind, i)) is { } carrier)
                    HeroRig.Part(ItemName(kind, i), carrier, meshes[i], System.Numerics.Vector3.Zero);
        }
        HeroRig.Animate(model, kit.Clips);
        Dress(model, 0, -1, -1, -1);
        return model;
    }

    /// <summary>
    /// Shows exactly the picked items on a built model and hides the others: coat <paramref name="playerType"/>
    /// (0..1), head item <paramref name="head"/> (0..2), clothes <paramref name="cloths"/> by stage index (0..5:
    /// 3 × coat + clothes, as the customisation screen counts them) and weapon <paramref name="weapon"/> (0..2).
    /// A pick out of range shows nothing of its category.
    /// </summary>
    public static void Dress(SceneObject model, int playerType, int head, int cloths, int weapon)
    {
        Show(model, HeroItem.PlayerType, playerType);
        Show(model, HeroItem.Head, head);
        Show(model, HeroItem.Cloths, cloths);
        Show(model, HeroItem.Weapon, weapon);
    }

    /// <summary>Shows item <paramref name="pick"/> of one category and hides the rest of it.</summary>
    public static void Show(SceneObject model, HeroItem kind, int pick)
    {
        for (int i = 0; i < CountOf(kind); i++) model.Descendant(ItemName(kind, i))?.Activate(i == pick);
    }

    /// <summary>How many items a category has: 2 coats, 3 head items, 6 clothes, 3 weapons.</summary>
    public static int CountOf(HeroItem kind) => HeroItemMeshes.CountOf(kind);

    /// <summary>The name of an item's object on a model: "PlayerType0", "HeadItem1", "Cloths4", "Weapon2".</summary>
    public static string ItemName(HeroItem kind, int index) => kind switch
    {
        HeroItem.PlayerType => "PlayerType" + index,
        HeroItem.Head => "HeadItem" + index,
        HeroItem.Cloths => "Cloths" + index,
        _ => "Weapon" + index,
    };

    /// <summary>A model's item objects of one category in index order, for the lists scenes hand to their components.</summary>
    public static List<SceneObject> Items(SceneObject model, HeroItem kind)
    {
        var list = new List<SceneObject>(CountOf(kind));
        for (int i = 0; i < CountOf(kind); i++)
            list.Add(model.Descendant(ItemName(kind, i)) ?? throw new ArgumentException($"{model.Name} is not a built hero: it has no {ItemName(kind, i)}.", nameof(model)));
        return list;
    }
}
