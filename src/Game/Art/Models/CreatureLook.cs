/*
 * Holds the fixed table of wild creature shapes, one entry for each kind. Each entry gets its
 * proportions and coat from the Body helper, which fills a HeroBuild, and an object initializer
 * then adds headgear where the kind has it. The table is built once, when the type is initialised,
 * so its readers share the same mutable objects and a change to one is seen by them all.
 */
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>What a wild creature carries on its head.</summary>
internal enum Headgear { None, Antlers, Horns, Tusks }

/// <summary>The shape of one kind of wild creature: a body built like the heroes' and what it wears on its head.</summary>
internal sealed class CreatureLook
{
    /// <summary>
    /// The clips in CreatureClips scale their movement by a HeroBuild: at full lunge Attack shifts
    /// the rig 0.8 of Torso.Z, 0.176 for the rabbit's 0.22 and 0.68 for the bear's 0.85.
    /// </summary>
    public required HeroBuild Build;
    /// <summary>
    /// Left out, this is None, the enum's zero value, as for the rabbit and the wolf.
    /// </summary>
    public Headgear Gear;
    /// <summary>
    /// The boar's tusks keep this colour; the deer and the goat replace it in their initializers,
    /// which run after this default.
    /// </summary>
    public Rgba8 GearColour = Rgba8.Hex(0xF2E6C8);

    /// <summary>
    /// Nose and iris are the same for every kind. The sizes are neighbouring floats and the colours
    /// neighbouring uints (fur, belly, dark, paw), so swapped arguments still compile.
    /// </summary>
    static HeroBuild Body(string name, Vector3 torso, float upper, float lower, float leg, float head, float snout, float snoutWidth,
        EarShape ears, float earSize, TailShape tail, float tailLength, uint fur, uint belly, uint dark, uint paw, float hump = 0f, bool furSnout = false) => new()
    {
        Name = name, Torso = torso, Upper = upper, Lower = lower, LegRadius = leg,
        HeadRadius = head, SnoutLength = snout, SnoutWidth = snoutWidth,
        Ears = ears, EarSize = earSize, Tail = tail, TailLength = tailLength, Hump = hump, FurSnout = furSnout,
        Fur = Rgba8.Hex(fur), Belly = Rgba8.Hex(belly), Dark = Rgba8.Hex(dark), Paw = Rgba8.Hex(paw),
        Nose = Rgba8.Hex(0x2A1C16), Iris = Rgba8.Hex(0x1A120C),
    };

    /// <summary>The kinds by name, in the order of <see cref="CreatureModels.Kinds"/>.</summary>
    public static readonly CreatureLook[] All =
    {
        new() { Build = Body("Rabbit", new(0.15f, 0.15f, 0.22f), 0.06f, 0.09f, 0.045f, 0.14f, 0.35f, 0.55f,
            EarShape.SweptBack, 0.46f, TailShape.Stub, 0.14f, 0xC9B397, 0xFFF8EE, 0x9C8166, 0xFFF8EE) },
        new() { Build = Body("Boar", new(0.34f, 0.34f, 0.6f), 0.12f, 0.15f, 0.08f, 0.27f, 0.95f, 0.55f,
            EarShape.Pointed, 0.15f, TailShape.Whip, 0.3f, 0x6B4A35, 0x8E6B52, 0x3B281C, 0x2E2018, hump: 0.3f, furSnout: true), Gear = Headgear.Tusks },
        new() { Build = Body("Deer", new(0.24f, 0.28f, 0.55f), 0.34f, 0.36f, 0.05f, 0.2f, 0.9f, 0.42f,
            EarShape.SweptBack, 0.22f, TailShape.Stub, 0.14f, 0xB57A45, 0xF3E2C8, 0x7A4E2A, 0x3A2A1E), Gear = Headgear.Antlers, GearColour = Rgba8.Hex(0xE9D6B0) },
        new() { Build = Body("Wolf", new(0.27f, 0.3f, 0.62f), 0.24f, 0.25f, 0.075f, 0.24f, 1.05f, 0.45f,
            EarShape.Pointed, 0.22f, TailShape.Bushy, 0.6f, 0x7D8694, 0xD9DDE3, 0x474D57, 0x5A606B, furSnout: true) },
        new() { Build = Body("Fox", new(0.2f, 0.2f, 0.42f), 0.14f, 0.15f, 0.05f, 0.19f, 1.1f, 0.4f,
            EarShape.Pointed, 0.24f, TailShape.Bushy, 0.6f, 0xE8631C, 0xFFF4E8, 0x3A2A20, 0x3A2A20, furSnout: true) },
        new() { Build = Body("Goat", new(0.25f, 0.28f, 0.5f), 0.22f, 0.22f, 0.055f, 0.2f, 0.8f, 0.42f,
            EarShape.SweptBack, 0.17f, TailShape.Stub, 0.12f, 0xE9E4D8, 0xFFFFFF, 0x8C7B64, 0x6B5B48, furSnout: true), Gear = Headgear.Horns, GearColour = Rgba8.Hex(0x8C7B64) },
        new() { Build = Body("Bear", new(0.55f, 0.52f, 0.85f), 0.25f, 0.28f, 0.16f, 0.36f, 0.55f, 0.6f,
            EarShape.Round, 0.15f, TailShape.Stub, 0.22f, 0x6A4326, 0xA57A52, 0x3D2716, 0x3D2716, hump: 0.35f) },
        new() { Build = Body("Hyena", new(0.25f, 0.3f, 0.55f), 0.22f, 0.23f, 0.07f, 0.24f, 0.8f, 0.5f,
            EarShape.Round, 0.16f, TailShape.Bushy, 0.35f, 0xC2A36B, 0xE6D3A8, 0x4A3B28, 0x4A3B28, hump: 0.4f, furSnout: true) },
    };
}
