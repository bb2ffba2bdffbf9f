using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>
/// Everything one hero creature is made of, built once per character and shared by every copy of
/// it: the part meshes, the item meshes and the clips. Shared meshes are not to be edited.
/// </summary>
internal sealed class HeroKit
{
    static readonly HeroKit[] kits = new HeroKit[HeroModels.Count];
    static readonly object gate = new();

    public required HeroPartSet Parts;
    /// <summary>Item meshes by category and index.</summary>
    public required Mesh[][] Items;
    public required PoseClip[] Clips;

    /// <summary>The kit of character <paramref name="character"/> (0..2), made on first use.</summary>
    public static HeroKit For(int character)
    {
        if ((uint)character >= HeroModels.Count) throw new ArgumentOutOfRangeException(nameof(character), character, "Characters are 0 to 2.");
        lock (gate) return kits[character] ??= Make(HeroBuild.All[character]);
    }

    static HeroKit Make(HeroBuild h)
    {
        var kinds = Enum.GetValues<HeroItem>();
        var items = new Mesh[kinds.Length][];
        foreach (var kind in kinds)
        {
            var list = items[(int)kind] = new Mesh[HeroItemMeshes.CountOf(kind)];
            for (int i = 0; i < list.Length; i++) list[i] = HeroItemMeshes.Build(h, kind, i);
        }
        return new HeroKit { Parts = HeroPartSet.Make(h), Items = items, Clips = HeroClips.All(h) };
    }
}
