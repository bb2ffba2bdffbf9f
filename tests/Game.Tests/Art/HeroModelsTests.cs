/*
 * Builds the hero models and checks that clips find the parts they pose, that legs and paws move
 * as they should, and that dressing shows the right items. A test builds a model, picks a clip on
 * its ClipPlayer where needed, and steps the runtime with Frames before reading poses. Rot and
 * Near compare the rotations of single parts, while LowestPaw measures the feet in world space.
 * The dressing tests need no frames, since they read activation flags and parents straight after
 * the calls.
 */
using System.Numerics;
using Quorvale.Game.Art;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Art;

public sealed class HeroModelsTests : IDisposable
{
    const float Dt = 1f / 60f;
    /// <summary>
    /// xunit creates a new instance of the class for each test case, so every case has its own
    /// runtime and Dispose ends it.
    /// </summary>
    readonly Runtime rt = new(new RuntimeOptions { Seed = 1 });

    public void Dispose() => rt.Dispose();

    public static TheoryData<int> Characters => new() { 0, 1, 2 };

    void Frames(int n)
    {
        for (int i = 0; i < n; i++) rt.Frame(Dt);
    }

    /// <summary>
    /// The rotation is relative to the parent part, so movement of the body does not hide or fake
    /// movement of a leg.
    /// </summary>
    static Quaternion Rot(SceneObject model, string part) => model.Descendant(part).Transform.LocalRotation;

    /// <summary>
    /// The sign is dropped because q and -q are the same rotation. The limit allows a difference of
    /// about half a degree.
    /// </summary>
    static bool Near(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 0.99999f;

    /// <summary>The lowest point of the four paws in the world, vertex by vertex.</summary>
    static float LowestPaw(SceneObject model)
    {
        // If the shins had no vertices, this start value would be returned and fail the callers'
        // range checks.
        float low = float.MaxValue;
        foreach (var shin in HeroParts.Shins)
        {
            var r = model.Descendant(shin).Get<Renderer>();
            var m = r.Transform.LocalToWorld;
            foreach (var p in r.Mesh.Positions) low = MathF.Min(low, Vector3.Transform(p, m).Y);
        }
        return low;
    }

    [Theory, MemberData(nameof(Characters))]
    public void Every_character_has_the_parts_its_clips_pose_and_every_clip_and_plays_idle_from_the_start(int character)
    {
        var model = HeroModels.Build(character);
        foreach (var part in HeroParts.All) Assert.NotNull(model.Descendant(part));
        var player = model.Get<ClipPlayer>();
        Assert.NotNull(player);
        foreach (var clip in new[] { "idle", "walk", "run", "jump", "S_Jump_standing", "attack", "eat", "sleep" }) Assert.True(player.HasClip(clip), clip);
        foreach (var clip in HeroModels.SelectAnimNames) Assert.True(player.HasClip(clip), clip);
        // No clip has been asked for, so idle must have started by itself within these two frames.
        Frames(2);
        Assert.True(player.IsPlaying("idle"));
        // Nothing any clip names is missing from the model.
        Assert.DoesNotContain(rt.Log.Last(50), line => line.Contains("has no part"));
    }

    [Theory, MemberData(nameof(Characters))]
    public void The_walk_swings_the_legs_in_diagonal_pairs(int character)
    {
        var model = HeroModels.Build(character);
        model.Get<ClipPlayer>().Play("walk");
        Frames(8);
        var first = Rot(model, "LegFL");
        Assert.True(Near(Rot(model, "LegFL"), Rot(model, "LegBR")), "front left and back right swing together");
        Assert.True(Near(Rot(model, "LegFR"), Rot(model, "LegBL")), "front right and back left swing together");
        // Without this check, a model whose four legs all turn together, or not at all, would pass
        // the two above.
        Assert.False(Near(Rot(model, "LegFL"), Rot(model, "LegFR")), "the two pairs swing apart");
        Frames(20);
        Assert.False(Near(first, Rot(model, "LegFL")), "the leg moves over the stride");
    }

    [Theory]
    [InlineData("run")]
    [InlineData("jump")]
    [InlineData("S_Jump_standing")]
    [InlineData("attack")]
    [InlineData("sleep")]
    [InlineData("Select_Bounce")]
    [InlineData("Select_Bow")]
    [InlineData("Select_Roar")]
    public void Every_moving_clip_moves_a_leg_from_its_rest_pose_or_between_two_moments(string clip)
    {
        var model = HeroModels.Build(1);
        var rest = Rot(model, "LegFL");
        model.Get<ClipPlayer>().Play(clip);
        Frames(12);
        var early = Rot(model, "LegFL");
        Frames(10);
        var later = Rot(model, "LegFL");
        // Fails only when both comparisons match. A leg that looks the same at the two moments
        // still passes if it is away from its rest pose, as in a held bow.
        Assert.False(Near(early, later) && Near(early, rest), $"{clip} leaves the front left leg still");
    }

    [Theory]
    [InlineData(0, "idle")]
    [InlineData(0, "walk")]
    [InlineData(1, "walk")]
    [InlineData(2, "walk")]
    [InlineData(2, "eat")]
    [InlineData(1, "Select_Bow")]
    public void Standing_clips_keep_the_paws_on_the_ground(int character, string clip)
    {
        var model = HeroModels.Build(character);
        model.Get<ClipPlayer>().Play(clip);
        // Forty checks three frames apart cover 120 frames, two seconds of the clip, so a paw that
        // sinks or lifts midway is caught.
        for (int i = 0; i < 40; i++)
        {
            Frames(3);
            float low = LowestPaw(model);
            Assert.InRange(low, -0.02f, 0.025f);
        }
    }

    [Fact]
    public void Standing_still_the_paws_rest_on_the_ground()
    {
        for (int c = 0; c < HeroModels.Count; c++)
        {
            var model = HeroModels.Build(c);
            // Idle starts by itself on a new model, so it is stopped to measure the rest pose. The
            // tolerance is tighter than for the clips above.
            model.Get<ClipPlayer>().Stop();
            Frames(1);
            Assert.InRange(LowestPaw(model), -0.005f, 0.005f);
        }
    }

    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 2, 5, 2)]
    [InlineData(0, 1, 3, 1)]
    [InlineData(1, -1, 2, 9)]
    [InlineData(-1, 3, 6, -5)]
    public void Dress_shows_exactly_the_picked_item_of_each_category(int playerType, int head, int cloths, int weapon)
    {
        var model = HeroModels.Build(2);
        // Item 1 of every category is put on first, so the second call must also take off what is
        // no longer picked.
        HeroModels.Dress(model, 1, 1, 1, 1);
        HeroModels.Dress(model, playerType, head, cloths, weapon);
        var picks = new Dictionary<HeroItem, int>
        {
            [HeroItem.PlayerType] = playerType, [HeroItem.Head] = head, [HeroItem.Cloths] = cloths, [HeroItem.Weapon] = weapon,
        };
        foreach (var (kind, pick) in picks)
        {
            var items = HeroModels.Items(model, kind);
            // The count is checked first, because an empty list would pass the loop below without
            // testing anything.
            Assert.Equal(HeroModels.CountOf(kind), items.Count);
            // A pick of -1 equals no index, so every item of that category must be hidden.
            for (int i = 0; i < items.Count; i++)
                Assert.True(items[i].IsActivated == (i == pick), $"{HeroModels.ItemName(kind, i)} shown: {items[i].IsActivated}");
        }
    }

    [Fact]
    public void A_new_model_wears_the_plain_coat_and_nothing_else_and_items_ride_on_moving_parts()
    {
        var model = HeroModels.Build(0);
        Assert.True(model.Descendant("PlayerType0").IsActivated);
        Assert.False(model.Descendant("PlayerType1").IsActivated);
        foreach (var kind in new[] { HeroItem.Head, HeroItem.Cloths, HeroItem.Weapon })
            Assert.All(HeroModels.Items(model, kind), item => Assert.False(item.IsActivated));
        // Worn things follow the part under them as the clips move it.
        Assert.Equal("Head", model.Descendant("HeadItem2").Parent.Name);
        // Parent is the immediate parent, so putting an item under a holder of its own would fail
        // here even if it still followed the body.
        Assert.Equal("Body", model.Descendant("Cloths4").Parent.Name);
        Assert.Equal("TailTip", model.Descendant("Weapon2").Parent.Name);
    }
}
