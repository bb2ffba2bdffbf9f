using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>
/// The airfield's light propeller planes as models built by code, nose on +Z, wheels on y = 0, in three
/// parts that break apart: the body (fuselage, cockpit, tail and wheels; the propeller is a separate
/// mesh so it can spin and go), and the two wings. Each part's mesh is centred on the part's own
/// place (<see cref="BodyAt"/>, <see cref="LeftWingAt"/>, <see cref="RightWingAt"/>), so a broken part
/// tumbles about its middle. Kinds differ by paint: 0 red and white, 1 sky blue, 2 yellow, 3 green.
/// </summary>
public static class PlaneModels
{
    /// <summary>Number of paint schemes.</summary>
    public const int Count = 4;

    /// <summary>Where the parts sit on the plane, and the boxes that make them solid once broken.</summary>
    public static readonly Vector3 BodyAt = new(0f, 1.4f, 0f), BodySize = new(1.5f, 1.6f, 7.4f);
    public static readonly Vector3 LeftWingAt = new(-2.9f, 1.75f, 0.7f), RightWingAt = new(2.9f, 1.75f, 0.7f), WingSize = new(4.6f, 0.22f, 1.7f);

    /// <summary>Where the propeller turns, on the body.</summary>
    public static readonly Vector3 PropellerAt = new(0f, 0f, 3.85f);

    static readonly Rgba8[] paint = { Rgba8.Hex(0xd8453b), Rgba8.Hex(0x4aa3df), Rgba8.Hex(0xf2c230), Rgba8.Hex(0x5aa860) };
    static readonly Rgba8[] trim = { Rgba8.Hex(0xf4f1ea), Rgba8.Hex(0xf4f1ea), Rgba8.Hex(0x3b4a6b), Rgba8.Hex(0xf4f1ea) };
    static readonly Rgba8 Glass = Rgba8.Hex(0x9fd8f0), Dark = Rgba8.Hex(0x33353a), Metal = Rgba8.Hex(0xb9c0c7);

    static readonly Mesh?[] bodies = new Mesh?[Count], lefts = new Mesh?[Count], rights = new Mesh?[Count];
    static readonly Mesh?[] propeller = new Mesh?[1];
    static readonly object gate = new();

    /// <summary>The body of kind <paramref name="kind"/>, centred on <see cref="BodyAt"/>.</summary>
    public static Mesh Body(int kind) { lock (gate) return bodies[Check(kind)] ??= BuildBody(kind); }

    /// <summary>A wing of kind <paramref name="kind"/>, centred on its place; the left one is on −X.</summary>
    public static Mesh Wing(int kind, bool left)
    {
        lock (gate)
        {
            var set = left ? lefts : rights;
            return set[Check(kind)] ??= BuildWing(kind, left);
        }
    }

    /// <summary>The two-bladed propeller with its spinner, turning about Z, shared by every plane.</summary>
    public static Mesh Propeller() { lock (gate) return propeller[0] ??= BuildPropeller(); }

    static int Check(int kind) => kind >= 0 && kind < Count ? kind : throw new ArgumentOutOfRangeException(nameof(kind));

    static Mesh BuildBody(int kind)
    {
        var b = new MeshBuilder();
        var m = Matrix4x4.Identity;
        var main = paint[kind];
        var band = trim[kind];
        // Fuselage: a fat nose tapering to a thin tail, in three tubes so the paint can band it.
        Shapes.Tube(b, m, new Vector3(0f, 0f, 3.5f), new Vector3(0f, 0.05f, 1.2f), 0.55f, 0.78f, 8, main);
        Shapes.Tube(b, m, new Vector3(0f, 0.05f, 1.2f), new Vector3(0f, 0.1f, -0.6f), 0.78f, 0.7f, 8, band, caps: false);
        Shapes.Tube(b, m, new Vector3(0f, 0.1f, -0.6f), new Vector3(0f, 0.35f, -3.6f), 0.7f, 0.22f, 8, main);
        // Cockpit canopy over the wing.
        Shapes.Ball(b, m, new Vector3(0f, 0.7f, 0.4f), new Vector3(0.5f, 0.42f, 1.1f), Glass, 5, 8);
        // Tail: a fin and a tailplane.
        Shapes.Block(b, m, new Vector3(0f, 1.05f, -3.2f), new Vector3(0.14f, 1.3f, 0.9f), main, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.25f));
        Shapes.Block(b, m, new Vector3(0f, 0.4f, -3.3f), new Vector3(2.6f, 0.1f, 0.7f), band);
        // Wheels: two under the wings' roots on struts, one small under the tail.
        for (int s = -1; s <= 1; s += 2)
        {
            Shapes.Tube(b, m, new Vector3(s * 0.5f, -0.5f, 1.3f), new Vector3(s * 0.95f, -1.0f, 1.3f), 0.07f, 0.07f, 5, Metal);
            Shapes.Tube(b, m, new Vector3(s * 1.05f, -1.0f, 1.3f), new Vector3(s * 0.85f, -1.0f, 1.3f), 0.38f, 0.38f, 10, Dark);
        }
        Shapes.Tube(b, m, new Vector3(0.08f, 0.02f, -3.3f), new Vector3(-0.08f, 0.02f, -3.3f), 0.2f, 0.2f, 8, Dark);
        // Engine cowling ring behind the propeller.
        Shapes.Tube(b, m, new Vector3(0f, 0f, 3.4f), new Vector3(0f, 0f, 3.75f), 0.58f, 0.5f, 8, Metal);
        return b.Build("PlaneBody" + kind);
    }

    static Mesh BuildWing(int kind, bool left)
    {
        var b = new MeshBuilder();
        var m = Matrix4x4.Identity;
        float s = left ? -1f : 1f;
        Shapes.Block(b, m, Vector3.Zero, WingSize, paint[kind]);
        // Painted tip and a roundel near it.
        Shapes.Block(b, m, new Vector3(s * (WingSize.X * 0.5f - 0.35f), 0.005f, 0f), new Vector3(0.7f, WingSize.Y + 0.02f, WingSize.Z + 0.02f), trim[kind]);
        Shapes.Tube(b, m, new Vector3(s * 1.1f, 0.11f, 0f), new Vector3(s * 1.1f, 0.13f, 0f), 0.5f, 0.5f, 10, trim[kind]);
        Shapes.Tube(b, m, new Vector3(s * 1.1f, 0.13f, 0f), new Vector3(s * 1.1f, 0.14f, 0f), 0.25f, 0.25f, 10, Dark);
        // A wing strut down to the fuselage side.
        Shapes.Tube(b, m, new Vector3(-s * 0.2f, -0.1f, 0f), new Vector3(-s * 2.0f, -0.75f, 0f), 0.06f, 0.06f, 5, Metal);
        return b.Build((left ? "PlaneWingLeft" : "PlaneWingRight") + kind);
    }

    static Mesh BuildPropeller()
    {
        var b = new MeshBuilder();
        var m = Matrix4x4.Identity;
        Shapes.Tube(b, m, new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 0.45f), 0.28f, 0f, 8, Metal);
        Shapes.Block(b, m, Vector3.Zero, new Vector3(0.18f, 2.4f, 0.06f), Dark);
        return b.Build("PlanePropeller");
    }
}
