using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>The shape and colours of one kind of fish, and how it paints its body.</summary>
internal sealed class FishLook
{
    public required string Name;
    /// <summary>Half-width, half-height and half-length of the body.</summary>
    public Vector3 Body;
    public Rgba8 Main, Belly, Fin, Mark;
    /// <summary>Paints the body by place: <c>along</c> 0 at the nose to 1 at the tail, <c>around</c> 0.25 on top.</summary>
    public required ShellPaint Paint;
    /// <summary>Seconds of one swim stroke.</summary>
    public float Stroke = 0.6f;
    /// <summary>A saddle on the back for a rider.</summary>
    public bool Saddle;

    static bool Band(float along, float from, float to) => along >= from && along < to;

    /// <summary>The kinds, by index: clownfish, tang, butterflyfish, parrotfish and the big rideable grouper.</summary>
    public static readonly FishLook[] All =
    {
        new()
        {
            Name = "Clownfish", Body = new Vector3(0.11f, 0.15f, 0.28f),
            Main = Rgba8.Hex(0xFF7A1A), Belly = Rgba8.Hex(0xFFA04D), Fin = Rgba8.Hex(0xFF8F2E), Mark = Rgba8.Hex(0xFFFFFF),
            Paint = (a, r) => Band(a, 0.25f, 0.36f) || Band(a, 0.55f, 0.66f) || Band(a, 0.86f, 1f) ? Rgba8.Hex(0xFFFFFF) : Rgba8.Hex(0xFF7A1A),
        },
        new()
        {
            Name = "Tang", Body = new Vector3(0.09f, 0.22f, 0.3f),
            Main = Rgba8.Hex(0x2F6BFF), Belly = Rgba8.Hex(0x4F8BFF), Fin = Rgba8.Hex(0xFFD21F), Mark = Rgba8.Hex(0x14206B),
            Paint = (a, r) => a > 0.3f && a < 0.75f && r > 0.1f && r < 0.4f ? Rgba8.Hex(0x14206B) : a > 0.85f ? Rgba8.Hex(0xFFD21F) : Rgba8.Hex(0x2F6BFF),
        },
        new()
        {
            Name = "Butterflyfish", Body = new Vector3(0.07f, 0.22f, 0.22f),
            Main = Rgba8.Hex(0xFFE13A), Belly = Rgba8.Hex(0xFFF3A0), Fin = Rgba8.Hex(0xFFC400), Mark = Rgba8.Hex(0x202020),
            Paint = (a, r) => Band(a, 0.18f, 0.28f) ? Rgba8.Hex(0x202020) : r > 0.55f && r < 0.95f ? Rgba8.Hex(0xFFF3A0) : Rgba8.Hex(0xFFE13A),
        },
        new()
        {
            Name = "Parrotfish", Body = new Vector3(0.14f, 0.18f, 0.42f), Stroke = 0.8f,
            Main = Rgba8.Hex(0xFF5FA2), Belly = Rgba8.Hex(0x39D2C0), Fin = Rgba8.Hex(0x39D2C0), Mark = Rgba8.Hex(0xFFE66D),
            Paint = (a, r) => r > 0.6f && r < 0.9f ? Rgba8.Hex(0x39D2C0) : Band(a, 0.1f, 0.2f) ? Rgba8.Hex(0xFFE66D) : Rgba8.Hex(0xFF5FA2),
        },
        new()
        {
            Name = "Grouper", Body = new Vector3(0.7f, 0.8f, 1.9f), Stroke = 1.6f, Saddle = true,
            Main = Rgba8.Hex(0x2BB3A3), Belly = Rgba8.Hex(0xFFF0C8), Fin = Rgba8.Hex(0xFF9F43), Mark = Rgba8.Hex(0xFF9F43),
            Paint = (a, r) => r > 0.58f && r < 0.92f ? Rgba8.Hex(0xFFF0C8)
                : (((int)(a * 8f) + (int)(r * 10f)) % 3 == 0 && a > 0.15f && a < 0.8f ? Rgba8.Hex(0xFF9F43) : Rgba8.Hex(0x2BB3A3)),
        },
    };
}
