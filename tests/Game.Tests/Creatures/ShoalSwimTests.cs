/*
 * Steps shoals and fish through simulated frames and checks their path and their memory cost.
 * Shoal builds one swimmer with a mesh and a ShoalSwim whose loop the caller chooses; its fields
 * are set after Add but before the first frame. The first test compares the position before and
 * after each frame, and the second reads the thread's allocation counter around batches of frames.
 */
using System.Numerics;
using Quorvale.Game.Art;
using Quorvale.Game.Creatures;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Creatures;

/// <summary>A shoal moved as a whole: it keeps to the band round its loop, faces the way it goes and costs nothing a frame.</summary>
public sealed class ShoalSwimTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly Runtime rt = new(new RuntimeOptions { Seed = 4 });

    public void Dispose() => rt.Dispose();

    ShoalSwim Shoal(Vector3 centre, float radius, bool clockwise, int kind)
    {
        var o = new SceneObject("Shoal");
        o.Add<Renderer>().Mesh = ShoalArt.Build(kind, 2.6f, kind);
        var s = o.Add<ShoalSwim>();
        s.centre = centre;
        s.radius = radius;
        s.clockwise = clockwise;
        s.phase = kind;
        return s;
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 4)]
    public void It_weaves_round_its_loop_facing_the_way_it_goes(bool clockwise, int kind)
    {
        var centre = new Vector3(10f, -15f, -20f);
        var s = Shoal(centre, 10f, clockwise, kind);
        // This frame goes unmeasured because the object is made away from its loop, and the jump
        // onto it would otherwise count as a swimming step.
        rt.Frame(Dt);
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int i = 0; i < 60 * 30; i++)
        {
            var before = s.Transform.Position;
            rt.Frame(Dt);
            var p = s.Transform.Position;
            float r = new Vector2(p.X - centre.X, p.Z - centre.Z).Length();
            Assert.InRange(r, s.radius - s.weave, s.radius + s.weave);
            Assert.InRange(p.Y, centre.Y - s.weave - 0.01f, centre.Y + s.weave + 0.01f);
            // A dot product of 0.98 lets the heading stray about 11 degrees from the step just
            // taken.
            Assert.True(Vector3.Dot(s.Transform.Forward, Vector3.Normalize(p - before)) > 0.98f);
            // Which way round: the turn about the centre matches the setting.
            float spin = Vector3.Cross(before - centre, p - before).Y;
            Assert.True(clockwise ? spin > 0f : spin < 0f);
            lowest = MathF.Min(lowest, p.Y); highest = MathF.Max(highest, p.Y);
        }
        // It does weave, not only circle.
        Assert.True(highest - lowest > s.weave);
    }

    [Fact]
    public void Shoals_and_fish_on_their_rounds_allocate_nothing_a_frame()
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, -25f, 0f);
        floor.Add<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
        for (int k = 0; k < ShoalArt.Kinds; k++) Shoal(new Vector3(k * 30f, -15f, 0f), 8f + k, k % 2 == 0, k);
        for (int k = 0; k < 3; k++)
        {
            var fish = MarlinModel.Build("Fish" + k, null);
            fish.Transform.Position = new Vector3(k * 40f + 18f, -11f, 50f);
            var m = fish.Add<CharacterMover>();
            m.Radius = 1.4f;
            m.Height = 3f;
            var round = fish.Add<FishRound>();
            round.centre = new Vector3(k * 40f, -11f, 50f);
        }
        // Half a second of frames runs first, so that start-up work allocates outside the count.
        for (int i = 0; i < 30; i++) rt.Frame(Dt);
        // Compiling and type loading show up now and then; a real per-frame allocation shows in every round.
        long least = long.MaxValue;
        for (int round = 0; round < 6; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 60; i++) rt.Frame(Dt);
            // The smallest round decides: 4096, 0, 0 gives 0 and passes, while 24 bytes on each
            // frame would leave at least 1440 in every round.
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }
}
