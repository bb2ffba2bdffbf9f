namespace Quorvale.Game.Art;

/// <summary>
/// The names of a hero creature's moving parts: the objects its clips pose. Legs are named by
/// corner: F(ront)/B(ack), L(eft)/R(ight); each leg's lower half (with the paw) hangs from it.
/// </summary>
public static class HeroParts
{
    /// <summary>Everything above the shadow: the clips lift, drop and lunge the whole creature through it.</summary>
    public const string Rig = "Rig";
    public const string Body = "Body";
    public const string Head = "Head";
    public const string Snout = "Snout";
    public const string Jaw = "Jaw";
    public const string Eyes = "Eyes";
    public const string EarL = "EarL";
    public const string EarR = "EarR";
    public const string Tail = "Tail";
    public const string TailTip = "TailTip";
    /// <summary>The ground shadow's holder; it stays on the ground whatever the clips do.</summary>
    public const string Shadow = "Shadow";

    /// <summary>Upper legs: front left, front right, back left, back right.</summary>
    public static readonly string[] Legs = { "LegFL", "LegFR", "LegBL", "LegBR" };

    /// <summary>Lower legs with the paws, in the order of <see cref="Legs"/>.</summary>
    public static readonly string[] Shins = { "ShinFL", "ShinFR", "ShinBL", "ShinBR" };

    /// <summary>Every part a clip may pose.</summary>
    public static readonly string[] All =
    {
        Rig, Body, Head, Snout, Jaw, Eyes, EarL, EarR, Tail, TailTip,
        "LegFL", "LegFR", "LegBL", "LegBR", "ShinFL", "ShinFR", "ShinBL", "ShinBR",
    };
}
