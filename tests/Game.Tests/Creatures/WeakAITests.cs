using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Creatures;

/// <summary>A timid creature on a floor and a hero it may notice.</summary>
public sealed class WeakAITests : IDisposable
{
    const float Dt = 1f / 60f;
    const float HeroRadius = 0.4f;
    readonly Runtime rt = new(new RuntimeOptions { Seed = 2 });
    readonly WeakAI rabbit;
    readonly CharacterStatistics stats;
    readonly SceneObject hero;
    readonly SoundSource voice;

    public WeakAITests()
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Add<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
        var o = new SceneObject("Rabbit") { Tag = "Enemy" };
        var m = o.Add<CharacterMover>();
        m.Radius = 0.3f;
        m.Height = 0.7f;
        m.Centre = new Vector3(0f, 0.35f, 0f);
        stats = o.Add<CharacterStatistics>();
        voice = o.Add<SoundSource>();
        rabbit = o.Add<WeakAI>();
        rabbit.hurtVoice = new SoundClip("squeak", new float[100], 22050, 1);
        hero = new SceneObject("Hero") { Tag = "Player" };
        var hm = hero.Add<CharacterMover>();
        hm.Radius = HeroRadius;
        hm.Height = 1f;
        hm.Centre = new Vector3(0f, 0.5f, 0f);
        hero.Transform.Position = new Vector3(0f, 0f, 60f);
        Run(0.3f);
    }

    public void Dispose() => rt.Dispose();

    void Run(float seconds)
    {
        for (int i = 0, n = (int)MathF.Round(seconds / Dt); i < n; i++) rt.Frame(Dt);
    }

    /// <summary>
    /// Unhurt it bolts only when some part of the hero is within 15 units; hurt, within 118. The hero's
    /// body reaches its radius past its centre, so the edge for the hero's centre lies that much farther;
    /// a fifth of a unit either side also tells a check that forgets the body from one that counts it.
    /// </summary>
    [Theory]
    [InlineData(false, -0.2f, true)]
    [InlineData(false, 0.2f, false)]
    [InlineData(true, -0.2f, true)]
    [InlineData(true, 0.2f, false)]
    public void It_bolts_when_the_hero_comes_within_its_notice_range(bool hurt, float pastEdge, bool bolts)
    {
        if (hurt) stats.health = 90;
        float range = hurt ? 118f : 15f;
        hero.Transform.Position = new Vector3(0f, 0f, range + HeroRadius + pastEdge);
        Run(0.1f);
        Assert.Equal(bolts, rabbit.RunningInRange);
        Assert.Equal(bolts ? AIState.Moving : AIState.Idle, rabbit.followState);
    }

    [Fact]
    public void Without_turning_it_runs_backwards_for_its_flight_time_then_idles_again()
    {
        rabbit.turnDelay = 2;
        hero.Transform.Position = new Vector3(0f, 0f, 10f);
        Run(0.05f);
        Assert.Equal(180f, Math.Abs(rabbit.Transform.EulerAngles.Y), 1f);
        // With the hero out of range the flight cannot be renewed, and 0.05 s plus 2.1 s outlasts
        // the turnDelay of 2.
        hero.Transform.Position = new Vector3(0f, 0f, 300f);
        Run(2.1f);
        Assert.False(rabbit.RunningInRange);
        Assert.Equal(AIState.Idle, rabbit.followState);
        // The model is its own object: its half-turn also turned the frame the run is read in.
        Assert.Equal(rabbit.speed * 2f, rabbit.Transform.Position.Z, 0.4f);
        Assert.Equal(0f, Angles.Wrap(rabbit.Transform.EulerAngles.Y), 1f);
    }

    [Fact]
    public void Struck_it_cries_and_is_pushed_back_a_little_unless_it_stands_firm()
    {
        rabbit.Flinch(new Vector3(1f, 0f, 0f));
        Assert.True(rabbit.flinch);
        Assert.True(voice.IsPlaying);
        Run(0.35f);
        Assert.False(rabbit.flinch);
        // The blow is given along X, but the push is looked for along Z, which is backwards for a
        // rabbit at zero yaw.
        Assert.Equal(-1.2f, rabbit.Transform.Position.Z, 0.15f);

        var before = rabbit.Transform.Position;
        rabbit.stability = true;
        rabbit.Flinch(Vector3.UnitX);
        Run(0.3f);
        Assert.Equal(before, rabbit.Transform.Position);

        rabbit.stability = false;
        // Stopping the voice first means that any sound heard afterwards would come from the new
        // blow; at zero health it still flinches but makes no cry.
        voice.Stop();
        stats.health = 0;
        rabbit.Flinch(Vector3.UnitX);
        Assert.True(rabbit.flinch);
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void One_that_comes_back_walks_home_once_the_hero_is_gone()
    {
        rabbit.comeBack = true;
        rabbit.faceThreat = true;
        rabbit.mainModel = new SceneObject("Model", rabbit.Object);
        hero.Transform.Position = new Vector3(0f, 0f, 10f);
        Run(0.1f);
        hero.Transform.Position = new Vector3(0f, 0f, 300f);
        Run(rabbit.turnDelay + 0.2f);
        // It must first be well away from home, or the final check would pass for a rabbit that
        // had never run.
        Assert.True(Vector3.Distance(Vector3.Zero, rabbit.Transform.Position) > 10f);
        Run(12f);
        Assert.True(Vector3.Distance(Vector3.Zero, rabbit.Transform.Position) < 0.6f, $"the rabbit is at {rabbit.Transform.Position}");
    }
}
