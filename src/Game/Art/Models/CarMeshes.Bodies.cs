using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>The meshes of one kind of car: its body, one tyre shared by the four, and the lamps that light up.</summary>
internal sealed class CarMeshSet
{
    public required Mesh Body, Tyre, Brake, Reverse;
    public Mesh? BarRed, BarBlue;
}

internal static partial class CarMeshes
{
    // How the cabin and the waist of a saloon run: heights over the floor, lengths along the nose.
    readonly record struct Saloon(Rgba8 Paint, Rgba8 Lower, Rgba8 Glass, float Belt, float RoofU,
        float FrontBottom, float FrontTop, float RearTop, float RearBottom, float Inset, float NoseRun)
    {
        /// <summary>The roof and the pillars; the body's paint unless told.</summary>
        public Rgba8 Roof { get; init; } = Paint;
    }

    // A lamp lit by switching its glow on: the glow sits a little proud of the dark glass all round.
    const float Proud = 0.012f;

    sealed class Lamps
    {
        public readonly MeshBuilder Brake = new(), Reverse = new(), Red = new(), Blue = new();
    }

    public static CarMeshSet Make(int kind, CarShape s)
    {
        var b = new MeshBuilder();
        var lamps = new Lamps();
        switch (kind)
        {
            case CarModels.Taxi: Taxi(b, lamps, s); break;
            case CarModels.Sports: Sports(b, lamps, s); break;
            case CarModels.Truck: Truck(b, lamps, s); break;
            case CarModels.Police: Police(b, lamps, s); break;
            default: Robbers(b, lamps, s); break;
        }
        string name = CarModels.KindName(kind);
        return new CarMeshSet
        {
            Body = b.Build(name + "Body"),
            Tyre = TyreMesh(name + "Tyre", s.WheelRadius, s.WheelWidth),
            Brake = lamps.Brake.Build(name + "BrakeLights"),
            Reverse = lamps.Reverse.Build(name + "ReverseLights"),
            BarRed = lamps.Red.VertexCount > 0 ? lamps.Red.Build(name + "BarRed") : null,
            BarBlue = lamps.Blue.VertexCount > 0 ? lamps.Blue.Build(name + "BarBlue") : null,
        };
    }

    // A lamp on both sides: dark in the body, bright in its glow.
    static void LampPair(MeshBuilder body, MeshBuilder glow, float floor, float xIn, float u0, float z0, float xOut, float u1, float z1, Rgba8 off, Rgba8 on)
    {
        Pair(body, floor, xIn, u0, z0, xOut, u1, z1, off);
        float zo = z1 < z0 ? -Proud : Proud;
        Pair(glow, floor, xIn - Proud, u0 - Proud, z0, xOut + Proud, u1 + Proud, z1 + zo, on);
    }

    static void Taxi(MeshBuilder b, Lamps lamps, CarShape s)
    {
        var paint = Rgba8.Hex(0xf7c21a);
        var look = new Saloon(paint, paint, Glass, 0.78f, 1.17f, 0.72f, 0.12f, -1.0f, -1.45f, 0.16f, 0.4f);
        SaloonBody(b, lamps, s, look);
        var h = s.Size * 0.5f;
        float floor = -h.Y;
        // The checked band along both sides.
        var black = Rgba8.Hex(0x1c1c1c);
        for (float z = -h.Z + 0.45f; z < h.Z - 0.6f; z += 0.24f)
            Pair(b, floor, h.X - 0.035f, look.Belt - 0.2f, z, h.X - 0.015f, look.Belt - 0.12f, z + 0.12f, black);
        // The roof sign.
        float mid = (look.FrontTop + look.RearTop) * 0.5f, top = look.RoofU + 0.07f;
        Box(b, floor, -0.3f, top, mid - 0.13f, 0.3f, top + 0.2f, mid + 0.13f, Rgba8.Hex(0xfff8dc));
        Box(b, floor, -0.24f, top + 0.07f, mid - 0.135f, 0.24f, top + 0.14f, mid + 0.135f, black);
        Box(b, floor, -0.32f, top, mid - 0.14f, 0.32f, top + 0.03f, mid + 0.14f, paint);
    }

    static void Police(MeshBuilder b, Lamps lamps, CarShape s)
    {
        var white = Rgba8.Hex(0xf4f6fb);
        var blue = Rgba8.Hex(0x1d4fa8);
        var look = new Saloon(blue, blue, Glass, 0.8f, 1.18f, 0.75f, 0.15f, -1.05f, -1.5f, 0.16f, 0.4f) { Roof = white };
        SaloonBody(b, lamps, s, look);
        var h = s.Size * 0.5f;
        float floor = -h.Y;
        // White doors between the blue bonnet and boot, a blue band along them.
        Pair(b, floor, h.X - 0.04f, 0.44f, look.RearBottom + 0.05f, h.X - 0.018f, look.Belt - 0.04f, look.FrontBottom + 0.1f, white);
        Pair(b, floor, h.X - 0.04f, look.Belt - 0.32f, look.RearBottom + 0.05f, h.X - 0.012f, look.Belt - 0.24f, look.FrontBottom + 0.1f, blue);
        // The light bar across the roof.
        float mid = (look.FrontTop + look.RearTop) * 0.5f, top = look.RoofU + 0.07f;
        Box(b, floor, -0.5f, top, mid - 0.14f, 0.5f, top + 0.05f, mid + 0.14f, Trim);
        Box(b, floor, -0.46f, top + 0.05f, mid - 0.12f, -0.04f, top + 0.16f, mid + 0.12f, BarRedOff);
        Box(b, floor, 0.04f, top + 0.05f, mid - 0.12f, 0.46f, top + 0.16f, mid + 0.12f, BarBlueOff);
        Box(lamps.Red, floor, -0.46f - Proud, top + 0.05f, mid - 0.12f - Proud, -0.04f + Proud, top + 0.16f + Proud, mid + 0.12f + Proud, BarRedOn);
        Box(lamps.Blue, floor, 0.04f - Proud, top + 0.05f, mid - 0.12f - Proud, 0.46f + Proud, top + 0.16f + Proud, mid + 0.12f + Proud, BarBlueOn);
        // A push bar on the nose.
        Box(b, floor, -0.45f, 0.2f, h.Z - 0.06f, 0.45f, 0.5f, h.Z - 0.01f, Trim);
    }

    static void Robbers(MeshBuilder b, Lamps lamps, CarShape s)
    {
        var paint = Rgba8.Hex(0x30323f);
        var look = new Saloon(paint, Rgba8.Hex(0x24252e), DarkGlass, 0.76f, 1.14f, 0.7f, 0.1f, -1.05f, -1.5f, 0.16f, 0.35f);
        SaloonBody(b, lamps, s, look, brokenLamp: true, dentedRoof: true);
        var h = s.Size * 0.5f;
        float floor = -h.Y;
        var rust = Rgba8.Hex(0x8a4b22);
        // A door from another car, still in grey primer, and rust eating the bonnet and a wing.
        Box(b, floor, -h.X + 0.018f, 0.46f, look.FrontBottom - 0.95f, -h.X + 0.045f, look.Belt - 0.04f, look.FrontBottom - 0.08f, Rgba8.Hex(0x8d8f96));
        Box(b, floor, 0.15f, look.Belt - 0.01f, h.Z - 0.95f, 0.6f, look.Belt + 0.012f, h.Z - 0.6f, rust);
        Box(b, floor, h.X - 0.04f, 0.3f, -s.RearAxle - 0.75f, h.X - 0.018f, 0.55f, -s.RearAxle - 0.45f, rust);
        Box(b, floor, -h.X + 0.04f, look.Belt - 0.25f, 0.3f, -h.X + 0.018f, look.Belt - 0.12f, 0.9f, rust);
    }

    static void Sports(MeshBuilder b, Lamps lamps, CarShape s)
    {
        var paint = Rgba8.Hex(0xe0252f);
        var look = new Saloon(paint, paint, Glass, 0.62f, 0.98f, 0.25f, -0.42f, -0.98f, -1.72f, 0.2f, 0.6f);
        SaloonBody(b, lamps, s, look);
        var h = s.Size * 0.5f;
        float floor = -h.Y;
        var white = Rgba8.Hex(0xf8f8f8);
        // Twin stripes over the bonnet and the roof, a wing on the tail, vents behind the front wheels.
        Pair(b, floor, 0.1f, look.Belt - 0.005f, look.FrontBottom + 0.02f, 0.26f, look.Belt + 0.012f, h.Z - 0.62f, white);
        Pair(b, floor, 0.1f, look.RoofU + 0.065f, look.RearTop + 0.02f, 0.26f, look.RoofU + 0.078f, look.FrontTop - 0.02f, white);
        Pair(b, floor, 0.5f, look.Belt - 0.1f, -h.Z + 0.3f, 0.58f, look.Belt + 0.16f, -h.Z + 0.4f, Trim);
        Box(b, floor, -h.X + 0.1f, look.Belt + 0.16f, -h.Z + 0.16f, h.X - 0.1f, look.Belt + 0.22f, -h.Z + 0.5f, Trim);
        Pair(b, floor, h.X - 0.035f, 0.5f, s.FrontAxle - s.WheelRadius - 0.55f, h.X - 0.015f, 0.56f, s.FrontAxle - s.WheelRadius - 0.2f, Under);
    }

    static void SaloonBody(MeshBuilder b, Lamps lamps, CarShape s, in Saloon look, bool brokenLamp = false, bool dentedRoof = false)
    {
        var h = s.Size * 0.5f;
        float floor = -h.Y;
        float g = s.WheelRadius + 0.1f, zf = s.FrontAxle, zr = s.RearAxle;
        float side = h.X - 0.03f, nose = h.Z - 0.12f;
        const float waist = 0.42f;

        // The sills, cut round the wheels, and the dark floor seen through the arches.
        Box(b, floor, -side, 0.06f, zf + g, side, waist, nose, look.Lower);
        Box(b, floor, -side, 0.06f, -(zr - g), side, waist, zf - g, look.Lower);
        Box(b, floor, -side, 0.06f, -nose, side, waist, -(zr + g), look.Lower);
        float inner = s.Track - s.WheelWidth * 0.5f - 0.03f;
        Box(b, floor, -inner, 0.04f, -(h.Z - 0.35f), inner, waist, h.Z - 0.35f, Under);

        // The bumpers.
        Box(b, floor, -(h.X - 0.05f), 0.1f, h.Z - 0.16f, h.X - 0.05f, 0.36f, h.Z - 0.01f, Trim);
        if (brokenLamp)
            Box(b, floor, -(h.X - 0.05f), 0.1f, -(h.Z - 0.16f), h.X - 0.05f, 0.36f, -(h.Z - 0.04f), Trim, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.06f));
        else
            Box(b, floor, -(h.X - 0.05f), 0.1f, -(h.Z - 0.16f), h.X - 0.05f, 0.36f, -(h.Z - 0.01f), Trim);

        // The body from the waist to the belt, its nose and tail chamfered.
        Span<Vector2> shell =
        [
            new(nose, waist), new(nose, look.Belt - 0.1f), new(nose - look.NoseRun, look.Belt),
            new(-nose + 0.22f, look.Belt), new(-nose, look.Belt - 0.08f), new(-nose, waist),
        ];
        Prism(b, floor, side, shell, look.Paint);

        // Head lamps and grille on the nose.
        float l0 = look.Belt - 0.28f, l1 = look.Belt - 0.15f;
        float lampZ0 = nose - 0.02f, lampZ1 = nose + 0.03f;
        Box(b, floor, h.X - 0.45f, l0, lampZ0, h.X - 0.12f, l1, lampZ1, HeadLamp);
        Box(b, floor, -(h.X - 0.45f), l0, lampZ0, -(h.X - 0.12f), l1, lampZ1, brokenLamp ? HubDark : HeadLamp);
        Box(b, floor, -(h.X - 0.52f), waist + 0.02f, lampZ0, h.X - 0.52f, l1 - 0.02f, nose + 0.02f, Trim);

        // Tail lamps: the brake lamps outside, the reversing lamps beside them.
        LampPair(b, lamps.Brake, floor, h.X - 0.42f, l0, -lampZ0, h.X - 0.12f, l1, -lampZ1, LampOff, LampOn);
        LampPair(b, lamps.Reverse, floor, h.X - 0.6f, l0, -lampZ0, h.X - 0.46f, l1, -lampZ1, ReverseOff, ReverseOn);

        // The cabin: glass all round under a painted roof, a pillar between the doors.
        Span<Vector2> cabin =
        [
            new(look.FrontBottom, look.Belt), new(look.FrontTop, look.RoofU), new(look.RearTop, look.RoofU), new(look.RearBottom, look.Belt),
        ];
        float glassSide = h.X - look.Inset;
        Prism(b, floor, glassSide, cabin, look.Glass);
        var roofTurn = dentedRoof ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.035f) : (Quaternion?)null;
        Box(b, floor, -(glassSide + 0.03f), look.RoofU, look.RearTop - 0.04f, glassSide + 0.03f, look.RoofU + 0.07f, look.FrontTop + 0.04f, look.Roof, roofTurn);
        float pillar = (look.FrontTop + look.RearTop) * 0.5f - 0.05f;
        Pair(b, floor, glassSide - 0.05f, look.Belt, pillar - 0.07f, glassSide + 0.015f, look.RoofU, pillar + 0.07f, look.Roof);

        // Door seams and the mirrors.
        Pair(b, floor, h.X - 0.04f, waist + 0.03f, look.FrontBottom - 0.06f, h.X - 0.022f, look.Belt - 0.03f, look.FrontBottom - 0.035f, Trim);
        Pair(b, floor, h.X - 0.04f, waist + 0.03f, pillar - 0.012f, h.X - 0.022f, look.Belt - 0.03f, pillar + 0.012f, Trim);
        Pair(b, floor, glassSide, look.Belt, look.FrontBottom - 0.2f, h.X - 0.01f, look.Belt + 0.1f, look.FrontBottom - 0.08f, look.Paint);
    }

    static void Truck(MeshBuilder b, Lamps lamps, CarShape s)
    {
        var h = s.Size * 0.5f;
        float floor = -h.Y;
        var cab = Rgba8.Hex(0xd9342b);
        var cabRoof = Rgba8.Hex(0xb02a22);
        var load = Rgba8.Hex(0xf1f1ee);
        var band = Rgba8.Hex(0x2a9d8f);
        float front = h.Z - 0.15f, cabBack = front - 1.65f;

        // The frame under it all.
        Pair(b, floor, 0.35f, 0.25f, -(h.Z - 0.1f), 0.62f, 0.58f, front - 0.05f, Under);

        // The cab: a tall red block, glass in front and at the sides, a darker roof.
        Box(b, floor, -(h.X - 0.05f), 0.55f, cabBack, h.X - 0.05f, 1.6f, front, cab);
        Box(b, floor, -(h.X - 0.08f), 1.6f, cabBack, h.X - 0.08f, 2.45f, front - 0.05f, cab);
        Box(b, floor, -(h.X - 0.2f), 1.68f, front - 0.06f, h.X - 0.2f, 2.32f, front - 0.02f, Glass);
        Pair(b, floor, h.X - 0.1f, 1.72f, cabBack + 0.7f, h.X - 0.06f, 2.32f, front - 0.2f, Glass);
        Box(b, floor, -(h.X - 0.1f), 2.45f, cabBack + 0.05f, h.X - 0.1f, 2.56f, front - 0.08f, cabRoof);
        Box(b, floor, -(h.X - 0.15f), 2.28f, front - 0.08f, h.X - 0.15f, 2.4f, front + 0.03f, Trim);
        // Grille, head lamps, bumper, the steps under the doors and the mudguards.
        Box(b, floor, -0.7f, 0.7f, front - 0.02f, 0.7f, 1.35f, front + 0.03f, Chrome);
        Pair(b, floor, 0.78f, 0.78f, front - 0.02f, h.X - 0.12f, 1.0f, front + 0.04f, HeadLamp);
        Box(b, floor, -(h.X - 0.04f), 0.3f, front - 0.05f, h.X - 0.04f, 0.62f, h.Z - 0.01f, Trim);
        Pair(b, floor, h.X - 0.3f, 0.4f, cabBack + 0.1f, h.X - 0.02f, 0.52f, s.FrontAxle - s.WheelRadius - 0.15f, Chrome);
        Pair(b, floor, s.Track - s.WheelWidth * 0.5f - 0.03f, 0.5f, s.FrontAxle - s.WheelRadius - 0.15f, h.X - 0.03f, 0.58f, s.FrontAxle + s.WheelRadius + 0.15f, Trim);

        // The load box, banded along its sides, its doors at the back.
        float boxFront = cabBack - 0.1f, boxBack = -(h.Z - 0.05f);
        Box(b, floor, -(h.X - 0.04f), 0.62f, boxBack, h.X - 0.04f, s.Size.Y - 0.02f, boxFront, load);
        Pair(b, floor, h.X - 0.045f, 1.35f, boxBack + 0.15f, h.X - 0.02f, 1.7f, boxFront - 0.15f, band);
        Pair(b, floor, h.X - 0.045f, s.Size.Y - 0.25f, boxBack + 0.15f, h.X - 0.02f, s.Size.Y - 0.17f, boxFront - 0.15f, band);
        Box(b, floor, -0.015f, 0.7f, boxBack - 0.025f, 0.015f, s.Size.Y - 0.1f, boxBack, Trim);
        Pair(b, floor, 0.08f, 1.4f, boxBack - 0.025f, 0.12f, 2.0f, boxBack, Chrome);
        Pair(b, floor, s.Track - s.WheelWidth * 0.5f - 0.03f, 0.5f, -s.RearAxle - s.WheelRadius - 0.15f, h.X - 0.03f, 0.6f, -s.RearAxle + s.WheelRadius + 0.15f, Trim);

        // Tail lamps low on the box's back.
        LampPair(b, lamps.Brake, floor, h.X - 0.45f, 0.72f, boxBack + 0.01f, h.X - 0.12f, 0.92f, boxBack - 0.025f, LampOff, LampOn);
        LampPair(b, lamps.Reverse, floor, h.X - 0.65f, 0.72f, boxBack + 0.01f, h.X - 0.5f, 0.92f, boxBack - 0.025f, ReverseOff, ReverseOn);
    }
}
