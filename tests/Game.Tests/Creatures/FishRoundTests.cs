using System.Numerics;
using Quorvale.Game.Creatures;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Creatures;

/// <summary>A big fish on its round in open water: it keeps to the loop, waits while ridden, and comes back smoothly from wherever it is let go.</summary>
public sealed class FishRoundTests : IDisposable
{
    const float Dt = 1f / 60f;
    static readonly Vector3 Centre = new(0f, -11f, 0f);
    const float Radius = 18f;
    readonly Runtime rt = new(new RuntimeOptions { Seed = 3 });
    readonly FishRound round;

    public FishRoundTests()
    {
        var fish = new SceneObject("Fish");
        fish.Transform.Position = Centre + new Vector3(Radius, 0f, 0f);
        fish.Transform.Rotation = FishRound.Facing(Vector3.UnitZ);
        var mover = fish.Add<CharacterMover>();
        mover.Radius = 1.4f;
        mover.Height = 3f;
        round = fish.Add<FishRound>();
        round.centre = Centre;
        round.radius = Radius;
        rt.Frame(Dt);
    }

    public void Dispose() => rt.Dispose();

    Vector3 Pos => round.Transform.Position;

    static float OffLoop(Vector3 p) => MathF.Abs(new Vector2(p.X - Centre.X, p.Z - Centre.Z).Length() - Radius);

    [Fact]
    public void It_swims_round_its_loop_at_its_height_and_speed()
    {
        float turned = 0f, last = MathF.Atan2(Pos.Z, Pos.X);
        for (int i = 0; i < 60 * 40; i++)
        {
            var before = Pos;
            rt.Frame(Dt);
            Assert.InRange(OffLoop(Pos), 0f, 1.5f);
            Assert.InRange(Pos.Y, Centre.Y - 0.3f, Centre.Y + 0.3f);
            Assert.InRange(Vector3.Distance(before, Pos), round.speed * Dt * 0.95f, round.speed * Dt * 1.01f);
            // The model faces the way it swims.
            Assert.True(Vector3.Dot(round.Transform.Forward, Vector3.Normalize(Pos - before)) > 0.99f);
            float a = MathF.Atan2(Pos.Z, Pos.X);
            float step = a - last;
            if (step > MathF.PI) step -= MathF.Tau;
            if (step < -MathF.PI) step += MathF.Tau;
            turned += step;
            last = a;
        }
        // Forty seconds at five units a second is 200 units: more than one and a half laps, one way round.
        Assert.InRange(turned, 1.6f * MathF.Tau, 1.9f * MathF.Tau);
    }

    [Fact]
    public void While_ridden_it_does_not_move_itself()
    {
        round.ridden = true;
        var at = Pos; var facing = round.Transform.Rotation;
        for (int i = 0; i < 120; i++) rt.Frame(Dt);
        Assert.Equal(at, Pos);
        Assert.Equal(facing, round.Transform.Rotation);
    }

    // Let go far outside the loop, in its middle, above it, and pointing straight away from it.
    [Theory]
    [InlineData(70f, 0f, 10f, 0f)]
    [InlineData(2f, 0f, 1f, 90f)]
    [InlineData(-10f, 9f, 25f, 200f)]
    [InlineData(-45f, -6f, -30f, 235f)]
    public void Let_go_anywhere_it_swims_back_to_its_loop_without_a_jump(float x, float y, float z, float yaw)
    {
        round.ridden = true;
        rt.Frame(Dt);
        // The rider took it away and left it pointing somewhere.
        round.Transform.Position = Centre + new Vector3(x, y, z);
        round.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        rt.Frame(Dt);
        round.ridden = false;
        var heading = round.Transform.Forward;
        float mostTurn = round.turnRate * MathF.PI / 180f * Dt;
        for (int i = 0; i < 60 * 45; i++)
        {
            var before = Pos;
            rt.Frame(Dt);
            Assert.InRange(Vector3.Distance(before, Pos), 0f, round.speed * Dt * 1.01f);
            var now = round.Heading;
            Assert.True(MathF.Acos(Math.Clamp(Vector3.Dot(heading, now), -1f, 1f)) <= mostTurn * 1.02f + 1e-4f, $"turned too fast at frame {i}");
            heading = now;
        }
        Assert.InRange(OffLoop(Pos), 0f, 1.5f);
        Assert.InRange(Pos.Y, Centre.Y - 0.3f, Centre.Y + 0.3f);
    }

    [Fact]
    public void A_rock_across_its_loop_stops_it_rather_than_letting_it_through()
    {
        var rock = new SceneObject("Rock");
        rock.Transform.Position = new Vector3(-14f, Centre.Y, 0f);
        rock.Add<BoxCollider>().Size = new Vector3(4f, 20f, 60f);
        rt.Frame(Dt);
        for (int i = 0; i < 60 * 30; i++)
        {
            rt.Frame(Dt);
            Assert.True(Pos.X > -12f + 1.4f - 0.05f, $"the fish got into the rock at {Pos}");
        }
    }
}
