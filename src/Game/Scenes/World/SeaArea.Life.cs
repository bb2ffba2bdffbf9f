using System.Numerics;
using Quorvale.Game.Art;
using Quorvale.Game.Creatures;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes.World;

internal static partial class SeaArea
{
    /// <summary>The rideable fish's mover: wide enough for its flanks and sail, short of its bill and tail.</summary>
    public const float RideFishRadius = 1.4f, RideFishHeight = 3f;
    /// <summary>How far round a rideable fish's body the ride is offered, units.</summary>
    public const float RideReach = 2f;

    /// <summary>The shoals of small fish, each one merged mesh moved as a whole.</summary>
    static void Shoals(SceneObject world)
    {
        var fish = WorldKit.Group("Fish", world);
        for (int i = 0; i < WorldLayout.Shoals.Length; i++)
        {
            var (centre, radius, kind) = WorldLayout.Shoals[i];
            var shoal = new SceneObject("Shoal" + i, fish);
            var r = shoal.Add<Renderer>();
            r.Mesh = ShoalArt.Build(kind, 2.6f, 300 + i);
            r.CastsShadow = false;
            var swim = shoal.Add<ShoalSwim>();
            swim.centre = centre;
            swim.radius = radius;
            swim.speed = 2f + (i % 3) * 0.5f;
            swim.phase = i * 1.7f;
            swim.clockwise = i % 2 == 1;
        }
    }

    /// <summary>The big fish a hero can ride, each swimming its round in the south sea.</summary>
    static void RideFish(SceneObject world, WorldPlaces places)
    {
        var group = WorldKit.Group("RideFish", world);
        for (int i = 0; i < WorldLayout.FishRounds.Length; i++)
        {
            var (centre, radius) = WorldLayout.FishRounds[i];
            // Built at the origin, so its parts' places below are its own; then set out on its loop.
            var fish = MarlinModel.Build("RideFish" + i, group);
            // A couple of units of reach round the body every way: a swimmer meets a moving fish, it does not have to hit it.
            var zone = WorldKit.Trigger(SeaNames.RideZone, fish, new Vector3(0f, 0.3f, 0.2f),
                new Vector3(RideFishRadius * 2f + RideReach * 2f, RideFishHeight + RideReach * 2f, MarlinModel.Half.Z * 2f + MarlinModel.BillLength + RideReach), TriggerKind.Fish);
            zone.Tag = Tags.Dummy;
            WorldKit.Group(SeaNames.Saddle, fish, new Vector3(0f, MarlinModel.Half.Y * 1.05f, -MarlinModel.Half.Z * 0.35f));

            var round = fish.Add<FishRound>();
            round.centre = centre;
            round.radius = radius;
            round.clockwise = i % 2 == 1;
            float a = i * 2.1f;
            fish.Transform.Position = centre + new Vector3(radius * MathF.Cos(a), 0f, radius * MathF.Sin(a));
            var along = round.clockwise ? new Vector3(MathF.Sin(a), 0f, -MathF.Cos(a)) : new Vector3(-MathF.Sin(a), 0f, MathF.Cos(a));
            fish.Transform.Rotation = FishRound.Facing(along);

            var mover = fish.Add<CharacterMover>();
            mover.Radius = RideFishRadius;
            mover.Height = RideFishHeight;
            mover.Centre = new Vector3(0f, 0.2f, 0f);
            places.RideFish.Add(fish);
        }
    }

    /// <summary>The fish park, quest 2's destination: a ring of coral arches and buoys on ropes round its volume.</summary>
    static void FishPark(SceneObject world, WorldPlaces places)
    {
        var at2 = WorldLayout.FishPark;
        float floor = WorldLayout.SeaFloorAt(at2.X, at2.Y);
        var park = WorldKit.Group(SeaNames.FishPark, world, new Vector3(at2.X, floor, at2.Y));
        places.FishPark = park;
        var b = new MeshBuilder();
        var rng = new Random(575);
        const int arches = 8;
        const float ring = 11f;
        for (int k = 0; k < arches; k++)
        {
            float a = k * MathF.Tau / arches;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var side = new Vector3(-dir.Z, 0f, dir.X);
            var tone = SeabedArt.CoralTones[k % SeabedArt.CoralTones.Length];
            Arch(b, dir * ring - new Vector3(0f, 0.5f, 0f), side, 3.2f, 6.5f, tone);
            // Between the arches, a buoy on a rope from an anchor stone, rising near the surface.
            float ab = a + MathF.PI / arches;
            var anchor = new Vector3(MathF.Cos(ab) * ring, 0f, MathF.Sin(ab) * ring);
            float top = -floor - 4f - (k % 2) * 3f;
            Shapes.Ball(b, Matrix4x4.Identity, anchor + new Vector3(0f, 0.2f, 0f), new Vector3(0.8f, 0.5f, 0.8f), Rgba8.Hex(0x6B7396), 4, 6);
            Shapes.Tube(b, Matrix4x4.Identity, anchor, anchor + new Vector3(0f, top, 0f), 0.07f, 0.07f, 4, Rgba8.Hex(0xF0E6C8), caps: false);
            var buoy = k % 2 == 0 ? Rgba8.Hex(0xFF7A1A) : Rgba8.Hex(0xFFE13A);
            Shapes.Ball(b, Matrix4x4.Identity, anchor + new Vector3(0f, top + 0.8f, 0f), new Vector3(0.9f), buoy, 5, 8);
            Shapes.Tube(b, Matrix4x4.Identity, anchor + new Vector3(0f, top + 0.6f, 0f), anchor + new Vector3(0f, top + 1f, 0f), 0.95f, 0.95f, 8, Rgba8.White, caps: false);
        }
        // A bright ring of coral on the sand marks the middle, where a fish is let go.
        for (int k = 0; k < 20; k++)
        {
            float a = k * MathF.Tau / 20f;
            var foot = new Vector3(MathF.Cos(a) * 6.5f, -0.3f, MathF.Sin(a) * 6.5f);
            SeabedArt.Coral(b, k % 2 == 0 ? 1 : 5, foot, 1f, rng);
        }
        var look = new SceneObject("ParkLook", park);
        var r = look.Add<Renderer>();
        r.Mesh = b.Build("Fish park");
        r.CastsShadow = false;

        // From just under the sand to just under the surface: a fish ridden in at any depth counts.
        float bottom = floor - 2f, height = WorldLayout.FlankTopY - bottom;
        WorldKit.Trigger(SeaNames.ParkVolume, park, new Vector3(at2.X, bottom + height / 2f, at2.Y), new Vector3(16f, height, 16f), TriggerKind.FishPark);
    }

    /// <summary>An arch of coral across <paramref name="side"/>: two columns and a bow of knobbly pieces.</summary>
    static void Arch(MeshBuilder b, Vector3 foot, Vector3 side, float half, float high, Rgba8 tone)
    {
        var light = Rgba8.Lerp(tone, Rgba8.White, 0.3f);
        const int pieces = 7;
        Vector3 Point(int k)
        {
            float t = k / (float)pieces * MathF.PI;
            return foot + side * (-half * MathF.Cos(t)) + new Vector3(0f, MathF.Sin(t) * (high - 2f) + (k == 0 || k == pieces ? 0f : 2f), 0f);
        }
        for (int k = 0; k < pieces; k++)
        {
            var p0 = Point(k); var p1 = Point(k + 1);
            Shapes.Tube(b, Matrix4x4.Identity, p0, p1, 0.7f, 0.6f, 6, k % 2 == 0 ? tone : light);
            Shapes.Ball(b, Matrix4x4.Identity, p1, new Vector3(0.75f), tone, 3, 6);
        }
    }
}
