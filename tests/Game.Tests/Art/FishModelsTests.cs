/*
 * Builds the fish models and checks their named parts, their swimming animation, their shadows and
 * their sizes relative to the hero. Animation is tested by stepping a runtime at 1/60 s and
 * comparing the tail fin's rotation before and after. Sizes come from the world bounds of the
 * renderers in each model.
 */
using System.Numerics;
using Quorvale.Game.Art;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Art;

public sealed class FishModelsTests : IDisposable
{
    readonly Runtime rt = new(new RuntimeOptions { Seed = 1 });

    public void Dispose() => rt.Dispose();

    public static TheoryData<int> Kinds => new() { 0, 1, 2, 3, 4 };

    /// <summary>
    /// Joins the bounds of all renderers into one box and takes its Z extent, so a fish has to be
    /// built lying along Z for this to be its length.
    /// </summary>
    static float Length(SceneObject fish)
    {
        var box = AxisBox.Empty;
        foreach (var r in fish.GetAllInTree<Renderer>()) box = box.Grow(r.WorldBounds.Min).Grow(r.WorldBounds.Max);
        return box.Max.Z - box.Min.Z;
    }

    [Theory, MemberData(nameof(Kinds))]
    public void Every_kind_swims_waving_its_body_and_tail(int kind)
    {
        var fish = FishModels.Build(kind);
        foreach (var part in new[] { "Body", "Tail", "TailFin", "FinL", "FinR" }) Assert.NotNull(fish.Descendant(part));
        var player = fish.Get<ClipPlayer>();
        Assert.True(player.HasClip("swim") && player.HasClip("idle"));
        rt.Frame(1f / 60f);
        Assert.True(player.IsPlaying("swim"));
        var tail = fish.Descendant("TailFin").Transform;
        var before = tail.Rotation;
        for (int i = 0; i < 20; i++) rt.Frame(1f / 60f);
        // The absolute value is needed because q and -q are the same rotation. A dot of 0.9999 is
        // a turn of about 1.6 degrees, which the fin must exceed after a third of a second.
        Assert.True(MathF.Abs(Quaternion.Dot(before, tail.Rotation)) < 0.9999f, "the tail fin waves");
        // A fish is never drawn with a ground shadow: it would float in the water under it.
        Assert.All(fish.GetAllInTree<Renderer>(), r => Assert.False(r.CastsShadow));
    }

    [Fact]
    public void The_rideable_kind_is_big_enough_to_carry_the_hero_and_has_a_seat()
    {
        var ride = FishModels.Build(FishModels.RideKind);
        var hero = HeroModels.Build(2);
        Assert.NotNull(ride.Descendant(FishModels.Seat));
        // This is the longest single part of the hero, not the span of the whole model as Length
        // would give.
        float heroLength = 0f;
        foreach (var r in hero.GetAllInTree<Renderer>()) heroLength = MathF.Max(heroLength, r.WorldBounds.Max.Z - r.WorldBounds.Min.Z);
        Assert.True(Length(ride) > 2f * heroLength, $"ride fish {Length(ride):F2} long");
        for (int k = 0; k < FishModels.Count; k++)
            if (k != FishModels.RideKind) Assert.True(Length(FishModels.Build(k)) * 3f < Length(ride));
        Assert.Null(FishModels.Build(0).Descendant(FishModels.Seat));
    }
}
