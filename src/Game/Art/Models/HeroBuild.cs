using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>The kind of ears a hero creature has.</summary>
internal enum EarShape { Pointed, SweptBack, Round }

/// <summary>The kind of tail a hero creature has.</summary>
internal enum TailShape { Bushy, Whip, Stub }

/// <summary>
/// The proportions and colours of one hero creature, and the places on it that the rig and the
/// items are fitted to. Lengths are scene units; the creature stands on y = 0 facing +Z.
/// </summary>
internal sealed class HeroBuild
{
    public required string Name;
    /// <summary>Half-width, half-height and half-length of the torso.</summary>
    public Vector3 Torso;
    /// <summary>Upper and lower leg lengths (the lower one includes the paw) and the leg's radius.</summary>
    public float Upper, Lower, LegRadius;
    /// <summary>Radius of the skull; the snout's length and width as fractions of it.</summary>
    public float HeadRadius, SnoutLength, SnoutWidth;
    public EarShape Ears;
    public TailShape Tail;
    public float EarSize, TailLength;
    /// <summary>A hump over the shoulders (fraction of the torso height; 0 for none).</summary>
    public float Hump;
    /// <summary>The snout in the fur's colour rather than the belly's.</summary>
    public bool FurSnout;
    /// <summary>Eye size as a fraction of the skull's radius.</summary>
    public float EyeSize = 0.22f;
    public Rgba8 Fur, Belly, Dark, Paw, Nose, Iris;

    public float LegLength => Upper + Lower;
    /// <summary>How far below the torso's centre the legs hang from.</summary>
    public float HipDrop => Torso.Y * 0.45f;
    /// <summary>Height of the torso's centre when standing.</summary>
    public float BodyHeight => LegLength + HipDrop;
    /// <summary>Where the leg of each corner hangs from, in the torso's space (0 FL, 1 FR, 2 BL, 3 BR).</summary>
    public Vector3 Hip(int leg)
    {
        float x = Torso.X * (leg < 2 ? 0.55f : 0.6f) * (leg % 2 == 0 ? -1f : 1f);
        float z = Torso.Z * (leg < 2 ? 0.58f : -0.58f);
        return new Vector3(x, -HipDrop, z);
    }

    /// <summary>Where the head turns on the neck, in the torso's space.</summary>
    public Vector3 NeckTop => new(0f, Torso.Y * 0.75f + HeadRadius * 0.2f, Torso.Z * 0.88f);
    /// <summary>Where the neck leaves the torso, in the torso's space.</summary>
    public Vector3 NeckBase => new(0f, Torso.Y * 0.3f, Torso.Z * 0.62f);
    /// <summary>The skull's centre in the head's space.</summary>
    public Vector3 Skull => new(0f, HeadRadius * 0.55f, HeadRadius * 0.3f);
    /// <summary>The skull's radii.</summary>
    public Vector3 SkullRadii => new(HeadRadius * 0.95f, HeadRadius * 0.9f, HeadRadius);
    /// <summary>Where the tail joins the torso, in the torso's space.</summary>
    public Vector3 TailRoot => new(0f, Torso.Y * 0.35f, -Torso.Z * 0.9f);

    /// <summary>The stocky one: long, low and sturdy, with big pointed ears and a bushy tail.</summary>
    public static readonly HeroBuild Stocky = new()
    {
        Name = "Stocky",
        Torso = new Vector3(0.3f, 0.28f, 0.56f),
        Upper = 0.16f, Lower = 0.17f, LegRadius = 0.085f,
        HeadRadius = 0.26f, SnoutLength = 0.7f, SnoutWidth = 0.5f,
        Ears = EarShape.Pointed, EarSize = 0.26f,
        Tail = TailShape.Bushy, TailLength = 0.5f,
        Fur = Rgba8.Hex(0xF5822A), Belly = Rgba8.Hex(0xFFE9CC), Dark = Rgba8.Hex(0xB4521A),
        Paw = Rgba8.Hex(0xFFF4E6), Nose = Rgba8.Hex(0x3A2318), Iris = Rgba8.Hex(0x2A1A10),
    };

    /// <summary>The lean fast one: narrow, long-legged, with a long snout and a whip tail.</summary>
    public static readonly HeroBuild Lean = new()
    {
        Name = "Lean",
        Torso = new Vector3(0.2f, 0.26f, 0.6f),
        Upper = 0.29f, Lower = 0.29f, LegRadius = 0.055f,
        HeadRadius = 0.2f, SnoutLength = 1.25f, SnoutWidth = 0.42f,
        Ears = EarShape.SweptBack, EarSize = 0.24f,
        Tail = TailShape.Whip, TailLength = 0.7f,
        FurSnout = true,
        Fur = Rgba8.Hex(0x3DA5F4), Belly = Rgba8.Hex(0xEAF6FF), Dark = Rgba8.Hex(0x1F5FA8),
        Paw = Rgba8.Hex(0xFFFFFF), Nose = Rgba8.Hex(0x1B2B45), Iris = Rgba8.Hex(0x14233A),
    };

    /// <summary>The big heavy one: broad and tall with pillar legs, a shoulder hump and a stub tail.</summary>
    public static readonly HeroBuild Heavy = new()
    {
        Name = "Heavy",
        Torso = new Vector3(0.42f, 0.4f, 0.7f),
        Upper = 0.22f, Lower = 0.24f, LegRadius = 0.14f,
        HeadRadius = 0.33f, SnoutLength = 0.6f, SnoutWidth = 0.62f,
        Ears = EarShape.Round, EarSize = 0.16f,
        Tail = TailShape.Stub, TailLength = 0.26f,
        Hump = 0.35f, EyeSize = 0.19f,
        Fur = Rgba8.Hex(0x58C04A), Belly = Rgba8.Hex(0xFFF0A0), Dark = Rgba8.Hex(0x2F7D2A),
        Paw = Rgba8.Hex(0x3B5E2E), Nose = Rgba8.Hex(0x263A1E), Iris = Rgba8.Hex(0x1E2A14),
    };

    /// <summary>The three heroes, by character index.</summary>
    public static readonly HeroBuild[] All = { Stocky, Lean, Heavy };
}
