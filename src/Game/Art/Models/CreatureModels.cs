using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>
/// The wild creatures as models built by code in the heroes' style: "Rabbit", "Boar", "Deer",
/// "Wolf", "Fox", "Goat", "Bear" and "Hyena". A model stands on its root's origin facing +Z, its parts named
/// as the heroes' (<see cref="HeroParts"/>, plus "Gear" on the head for antlers, horns or tusks),
/// posed by the root's clip player, which holds <see cref="ClipNames"/> and is already playing "idle".
/// </summary>
public static class CreatureModels
{
    public const string IdleClip = "idle", WalkClip = "walk", RunClip = "run", AttackClip = "attack", HurtClip = "hurt", DeathClip = "death";

    /// <summary>The part that carries antlers, horns or tusks.</summary>
    public const string Gear = "Gear";

    /// <summary>Every clip a creature has.</summary>
    public static readonly string[] ClipNames = { IdleClip, WalkClip, RunClip, AttackClip, HurtClip, DeathClip };

    /// <summary>The kinds, by index; the names are the creatures' target names.</summary>
    public static readonly string[] Kinds = { "Rabbit", "Boar", "Deer", "Wolf", "Fox", "Goat", "Bear", "Hyena" };

    sealed class Kit
    {
        public required HeroPartSet Parts;
        /// <summary>Antlers, horns or tusks; null for a kind that wears none.</summary>
        public Mesh? Gear;
        public required PoseClip[] Clips;
    }

    static readonly Kit[] kits = new Kit[Kinds.Length];
    static readonly object gate = new();

    /// <summary>The index of kind <paramref name="name"/>, or −1.</summary>
    public static int IndexOf(string name) => Array.IndexOf(Kinds, name);

    /// <summary>How tall the kind stands, ground to the top of its back, and how long it is, nose to tail.</summary>
    public static Vector2 Size(int kind)
    {
        var h = CreatureLook.All[kind].Build;
        return new Vector2(h.BodyHeight + h.Torso.Y, h.Torso.Z * 2f + h.HeadRadius * (1f + h.SnoutLength));
    }

    /// <summary>Builds a creature of kind <paramref name="kind"/> (0..7) under <paramref name="parent"/>.</summary>
    public static SceneObject Build(int kind, SceneObject? parent = null)
    {
        if ((uint)kind >= Kinds.Length) throw new ArgumentOutOfRangeException(nameof(kind), kind, "Creature kinds are 0 to 7.");
        Kit k;
        lock (gate) k = kits[kind] ??= Make(CreatureLook.All[kind]);
        var root = HeroRig.Assemble(k.Parts, Kinds[kind], parent, wild: true);
        if (k.Gear != null && root.Descendant(HeroParts.Head) is { } head) HeroRig.Part(Gear, head, k.Gear, Vector3.Zero);
        HeroRig.Animate(root, k.Clips);
        return root;
    }

    static Kit Make(CreatureLook look)
    {
        var h = look.Build;
        // The heroes' gaits suit every four-legged creature; the attack, hurt and death are the creatures' own.
        var hero = HeroClips.All(h);
        var clips = new PoseClip[ClipNames.Length];
        clips[0] = Pick(hero, HeroModels.IdleClip);
        clips[1] = Pick(hero, HeroModels.WalkClip);
        clips[2] = Pick(hero, HeroModels.RunClip);
        clips[3] = CreatureClips.Attack(h);
        clips[4] = CreatureClips.Hurt(h);
        clips[5] = CreatureClips.Death(h);
        // A hurt plays over whatever the creature is doing.
        clips[4].Layer = 10;
        return new Kit
        {
            Parts = HeroPartSet.Make(h),
            Gear = look.Gear == Headgear.None ? null : CreatureMeshes.Gear(look),
            Clips = clips,
        };
    }

    /// <summary>The fall of a dying creature, posed for hero <paramref name="character"/> (0..2): its death model lies so.</summary>
    public static PoseClip DeathPose(int character) => CreatureClips.Death(HeroBuild.All[character]);

    static PoseClip Pick(PoseClip[] clips, string name)
    {
        foreach (var c in clips) if (c.Name == name) return c;
        throw new InvalidOperationException("no clip " + name);
    }
}
