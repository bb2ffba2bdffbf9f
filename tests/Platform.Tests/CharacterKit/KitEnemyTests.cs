/*
 * Plays out an enemy's whole behaviour against a hero: noticing, chasing, winding up, striking,
 * flinching, giving up and calling its pack. The constructor puts the wolf at the origin and the
 * hero 30 units away, out of notice, and records each blow as its answer or as "miss". Tests bring
 * the hero closer with PlaceHero, then use Run for a fixed time or Until to reach a state. Wind-up
 * and blow are separate moments, so many tests first wait for WindUp and then change the scene
 * before the blow falls.
 */
using System.Numerics;
using static Quorvale.Platform.Tests.Physics.PhysicsFixtures;

namespace Quorvale.Platform.Tests.CharacterKit;

/// <summary>A wolf on a floor and a hero it may notice, chase, strike and give up on.</summary>
public sealed class KitEnemyTests : IDisposable
{
    readonly Runtime rt = new();
    readonly KitEnemy wolf;
    readonly CharacterStatistics hero;
    readonly List<string> blows = new();

    public KitEnemyTests()
    {
        Floor(0f, 200f);
        var w = Mover(Vector3.Zero, 0.4f, 1f);
        w.Object.Name = "Wolf";
        w.Object.Tag = "Enemy";
        var ws = w.Object.Add<CharacterStatistics>();
        ws.atk = 12;
        wolf = w.Object.Add<KitEnemy>();
        wolf.targetTag = "Player";
        // Struck is raised for a blow that finds nobody too, with a null target; an evaded blow
        // still has a target and gives its answer.
        wolf.Struck += (_, target, answer) => blows.Add(target == null ? "miss" : answer);

        var h = Mover(new Vector3(0f, 0f, 30f), 0.4f, 1f);
        h.Object.Name = "Hero";
        h.Object.Tag = "Player";
        hero = h.Object.Add<CharacterStatistics>();
        Run(rt, 0.5f);
    }

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// Keeps the hero's height, so a move across the floor neither lifts nor sinks it.
    /// </summary>
    void PlaceHero(float x, float z) => hero.Transform.Position = new Vector3(x, hero.Transform.Position.Y, z);

    /// <summary>
    /// Returns quietly when the time runs out, so a caller that depends on the condition has to
    /// check it afterwards.
    /// </summary>
    float Until(Func<bool> condition, float most = 10f)
    {
        float t = 0f;
        while (!condition() && t < most) { rt.Frame(Frame); t += Frame; }
        return t;
    }

    [Theory]
    [InlineData(9f, EnemyState.Chase)]
    [InlineData(11f, EnemyState.Idle)]
    public void The_hero_is_noticed_only_inside_the_notice_range(float distance, EnemyState expected)
    {
        PlaceHero(0f, distance);
        Run(rt, 0.1f);
        Assert.Equal(expected, wolf.State);
    }

    [Fact]
    public void Hurt_or_struck_it_notices_from_much_farther()
    {
        PlaceHero(0f, 20f);
        Run(rt, 0.2f);
        Assert.Equal(EnemyState.Idle, wolf.State);

        // Nothing else changes: the hero is still 20 units off, so the lost health alone must set
        // off the chase.
        wolf.Get<CharacterStatistics>().OnDamage(5, 0);
        Run(rt, 0.1f);
        Assert.Equal(EnemyState.Chase, wolf.State);
    }

    [Fact]
    public void It_runs_up_winds_up_in_sight_and_then_the_blow_lands()
    {
        PlaceHero(0f, 8f);
        Until(() => wolf.State == EnemyState.WindUp);
        Assert.Equal(EnemyState.WindUp, wolf.State);
        Assert.InRange(Vector3.Distance(wolf.Transform.Position, hero.Transform.Position), 1f, wolf.attackRange + 0.2f);
        Assert.Equal(100, hero.health);

        // Half of the wind-up has passed and no health is lost: damage comes with the blow, not
        // with entering the state.
        Run(rt, wolf.windUp * 0.5f);
        Assert.Equal(100, hero.health);
        Until(() => blows.Count > 0, 2f);

        // The wolf's atk of 12 meets no defence, so the answer is "12" and health falls from 100
        // to 88.
        Assert.Equal(new[] { "12" }, blows);
        Assert.Equal(88, hero.health);
    }

    public enum Dodge { StepBack, StepAside, Roll }

    /// <summary>The wind-up is the hero's warning: stepping out of reach, out of the creature's front, or rolling, the blow misses.</summary>
    [Theory]
    [InlineData(Dodge.StepBack)]
    [InlineData(Dodge.StepAside)]
    [InlineData(Dodge.Roll)]
    public void A_hero_who_reacts_during_the_wind_up_is_not_hit(Dodge how)
    {
        PlaceHero(0f, 8f);
        Until(() => wolf.State == EnemyState.WindUp);
        // The dodges are placed from where the wolf stands now. StepBack is 4 units ahead of it;
        // StepAside is only about 2.06 units away but slightly behind it, so there the wolf's
        // facing matters.
        var w = wolf.Transform.Position;
        switch (how)
        {
            case Dodge.StepBack: PlaceHero(w.X, w.Z + 4f); break;
            case Dodge.StepAside: PlaceHero(w.X - 1.9f, w.Z - 0.8f); break;
            case Dodge.Roll: hero.dodge = true; break;
        }
        Until(() => blows.Count > 0, 2f);

        Assert.Equal(100, hero.health);
        Assert.Equal(how == Dodge.Roll ? CharacterStatistics.Evaded : "miss", Assert.Single(blows));
    }

    [Fact]
    public void Past_its_leash_it_gives_up_walks_home_and_is_whole_again()
    {
        PlaceHero(0f, 6f);
        Run(rt, 0.2f);
        wolf.Get<CharacterStatistics>().health = 40;
        // Five units beyond the leash, set only after the wolf has had time to notice the hero.
        PlaceHero(0f, wolf.leashRange + 5f);

        Until(() => wolf.State == EnemyState.Return);
        Assert.Equal(EnemyState.Return, wolf.State);
        Until(() => wolf.State == EnemyState.Idle);

        Assert.Equal(EnemyState.Idle, wolf.State);
        Assert.InRange(Vector3.Distance(wolf.Transform.Position, wolf.Home), 0f, 0.5f);
        Assert.Equal(100, wolf.Get<CharacterStatistics>().health);
    }

    [Fact]
    public void A_dead_or_hidden_hero_is_given_up()
    {
        PlaceHero(0f, 5f);
        Run(rt, 0.3f);
        Assert.Equal(EnemyState.Chase, wolf.State);

        // Deactivating leaves the hero's position and health as they were, so the wolf must look
        // at whether its target is live.
        hero.Object.Activate(false);
        Run(rt, 0.2f);

        Assert.Equal(EnemyState.Return, wolf.State);
    }

    [Fact]
    public void A_wall_between_them_stops_it()
    {
        Box("Wall", new Vector3(0f, 1f, 3f), new Vector3(12f, 2f, 0.5f));
        PlaceHero(0f, 7f);
        Run(rt, 3f);

        Assert.Equal(EnemyState.Chase, wolf.State);
        // The near face of the wall is at 2.75, and a wolf of radius 0.4 touching it stands at
        // 2.35; the limit of 2.4 leaves 0.05 of slack.
        Assert.True(wolf.Transform.Position.Z < 3f - 0.25f - 0.35f, $"the wolf is at {wolf.Transform.Position}");
    }

    [Fact]
    public void A_blow_pushes_it_back_and_breaks_its_wind_up_unless_it_stands_firm()
    {
        PlaceHero(0f, 8f);
        Until(() => wolf.State == EnemyState.WindUp);
        var before = wolf.Transform.Position;

        wolf.Flinch(new Vector3(0f, 0f, -1f));
        Run(rt, 0.3f);

        Assert.InRange(before.Z - wolf.Transform.Position.Z, 1f, 1.4f);
        // The wind-up was broken, so its blow never came.
        Assert.Empty(blows);

        // Struck again at once, it shrugs the blow off: a flurry cannot pin it down.
        Until(() => wolf.State == EnemyState.WindUp);
        before = wolf.Transform.Position;
        wolf.Flinch(new Vector3(0f, 0f, -1f));
        Until(() => blows.Count > 0, 2f);
        Assert.True(wolf.Timer >= 0f && Math.Abs(before.Z - wolf.Transform.Position.Z) < 0.05f, $"pushed from {before} to {wolf.Transform.Position}");
        Assert.Single(blows);
        blows.Clear();
        // Lets the guard from the first push run out, so that only stability can explain why the
        // next push fails.
        Run(rt, wolf.staggerGuard);

        wolf.stability = true;
        Until(() => wolf.State == EnemyState.WindUp);
        before = wolf.Transform.Position;
        wolf.Flinch(new Vector3(0f, 0f, -1f));
        Until(() => blows.Count > 0, 2f);
        Assert.Equal(before.Z, wolf.Transform.Position.Z, 2);
        Assert.Single(blows);
    }

    [Fact]
    public void A_pack_of_one_herd_spreads_round_the_hero_passing_each_other_but_not_the_hero_or_walls()
    {
        var pack = new List<KitEnemy> { wolf };
        // Movers with the same Herd number pass through each other; the hero has none set here and
        // so still blocks them.
        wolf.Get<CharacterMover>().Herd = 1;
        for (int i = 1; i < 5; i++)
        {
            var m = Mover(new Vector3(i * 0.9f - 2f, 0f, -1f), 0.4f, 1f);
            m.Herd = 1;
            m.Object.Tag = "Enemy";
            m.Object.Add<CharacterStatistics>();
            var k = m.Object.Add<KitEnemy>();
            k.followTarget = hero.Transform;
            pack.Add(k);
        }
        // The hero evades all blows, so it stays alive while the pack closes in.
        hero.dodge = true;
        PlaceHero(0f, 6f);
        Run(rt, 3f);

        var h = hero.Transform.Position;
        foreach (var k in pack)
        {
            var p = k.Transform.Position;
            float d = MathF.Sqrt((p.X - h.X) * (p.X - h.X) + (p.Z - h.Z) * (p.Z - h.Z));
            // Two radii of 0.4 keep the centres 0.8 apart, with 0.01 allowed for contact. The
            // upper bound means that each wolf got near enough to strike and none was stuck behind
            // another.
            Assert.InRange(d, 0.79f, k.strikeReach);
        }
        // The hero must not have been pushed by five wolves crowding against it.
        Assert.Equal(new Vector3(0f, h.Y, 6f), h);
    }

    /// <summary>A fight that goes on (blows struck and evaded, chases, wind-ups) makes no garbage frame after frame.</summary>
    [Fact]
    public void A_running_fight_allocates_nothing_per_frame()
    {
        hero.dodge = true;
        PlaceHero(0f, 5f);
        // Three seconds of fighting before measuring keep first-time costs, such as compiling
        // methods, out of the count.
        Run(rt, 3f);
        long bytes = Allocations.Quietest(() => Run(rt, 2f));
        // Guards against an empty pass: a wolf standing idle would allocate nothing either.
        Assert.True(blows.Count > 1, "no blows were struck");
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_wolf_that_notices_the_hero_calls_its_pack_but_not_other_kinds()
    {
        KitEnemy Another(string name, float x, float z)
        {
            var m = Mover(new Vector3(x, 0f, z), 0.4f, 1f);
            m.Object.Name = name;
            m.Object.Add<CharacterStatistics>();
            var k = m.Object.Add<KitEnemy>();
            k.targetTag = "Player";
            return k;
        }
        // Packmate and boar are both about 12.5 units from the wolf and 18.6 from the hero's new
        // place, too far to notice it themselves. Only their names differ, so the name decides who
        // answers the call. The stranger has the right name but is 40 units away.
        var packmate = Another("Wolf", -11f, -6f);
        var stranger = Another("Wolf", 0f, -40f);
        var boar = Another("Boar", 11f, -6f);
        Run(rt, 1.2f);
        PlaceHero(0f, 9f);
        Run(rt, 0.2f);

        Assert.Equal(EnemyState.Chase, wolf.State);
        Assert.Equal(EnemyState.Chase, packmate.State);
        Assert.Equal(EnemyState.Idle, stranger.State);
        Assert.Equal(EnemyState.Idle, boar.State);
    }
}
