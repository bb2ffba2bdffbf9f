/*
 * Drives a hero's CharacterAttack through frames of a Runtime and checks what its events report.
 * xUnit builds the class anew for each test case, so the constructor gives each case its own hero,
 * and its handlers write strikes and skills into the shared events list, whose order the
 * assertions compare. Tests ask for an attack by calling Hit or by feeding a touch button, then
 * let Frames move the clock on, because the request is acted on in a frame and not in the call.
 */
namespace Quorvale.Platform.Tests.CharacterKit;

public sealed class CharacterAttackTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly Runtime rt = new();
    readonly CharacterAttack attack;
    readonly CharacterStatistics stats;
    readonly List<string> events = new();

    public CharacterAttackTests()
    {
        var hero = new SceneObject("Hero") { Tag = "Player" };
        stats = hero.Add<CharacterStatistics>();
        attack = hero.Add<CharacterAttack>();
        attack.MeleeStruck += (_, step) => events.Add("strike " + step);
        attack.SkillRequested += (_, type) => events.Add("skill " + type);
        // One frame runs the components' first-frame hooks, so a test starts with a hero that has
        // already begun.
        rt.Frame(Dt);
    }

    public void Dispose() => rt.Dispose();

    void Frames(int n)
    {
        for (int i = 0; i < n; i++) rt.Frame(Dt);
    }

    [Fact]
    public void A_hit_request_strikes_once_on_the_next_frame()
    {
        attack.Hit();
        // Hit only records the request; nothing may strike until a frame runs.
        Assert.Empty(events);
        Frames(30);
        Assert.Equal(new[] { "strike 0" }, events);
    }

    [Fact]
    public void Holding_Fire1_strikes_the_combo_at_its_pace_and_starts_it_over()
    {
        rt.Touch.FeedButton("Fire1", true);
        // Strikes fall at 0, 1, 2 and 3 delays, so stopping at 3.5 leaves room for exactly four,
        // the fourth being step 0 again.
        Frames((int)(attack.attackDelay * 3.5f / Dt));
        rt.Touch.FeedButton("Fire1", false);
        Frames(60);
        Assert.Equal(new[] { "strike 0", "strike 1", "strike 2", "strike 0" }, events);
    }

    [Theory]
    [InlineData("Fire2", "skill 0")]
    [InlineData("Fire3", "skill 1")]
    public void The_skill_buttons_ask_for_their_skill_once_per_press(string button, string expected)
    {
        rt.Touch.FeedButton(button, true);
        // The button stays down for ten frames, yet one event is expected: the press counts, not
        // the holding.
        Frames(10);
        rt.Touch.FeedButton(button, false);
        Frames(2);
        Assert.Equal(new[] { expected }, events);
    }

    CharacterStatistics Target(string name, string tag, System.Numerics.Vector3 at)
    {
        var o = new SceneObject(name) { Tag = tag };
        o.Transform.Position = at;
        o.Add<BoxCollider>().Size = new System.Numerics.Vector3(0.8f, 1f, 1.2f);
        var s = o.Add<CharacterStatistics>();
        return s;
    }

    /// <summary>
    /// Each strike of the combo hurts, by its own share of the hero's attack, whoever of another side
    /// stands in front: not what is behind, not a companion of the hero's own tag.
    /// </summary>
    [Fact]
    public void The_combo_hurts_what_is_in_front_by_each_strikes_share()
    {
        // With atk 10, shares of 100, 150 and 300 percent give 10, 15 and 30; together they take
        // 55 of the wolf's 100 health and leave 45.
        stats.atk = 10;
        attack.comboPercent = new[] { 100, 150, 300 };
        var front = Target("Wolf", "Enemy", new System.Numerics.Vector3(0.3f, 0.5f, 1.5f));
        var behind = Target("Fox", "Enemy", new System.Numerics.Vector3(0f, 0.5f, -2f));
        var friend = Target("Pet", "Player", new System.Numerics.Vector3(-0.3f, 0.5f, 1.4f));
        var landed = new List<string>();
        attack.MeleeLanded += (_, target, answer) => landed.Add(target.Name + " " + answer);

        for (int i = 0; i < 3; i++)
        {
            attack.Hit();
            // Waits just over one delay, so the next Hit is not held back by the pace and still
            // comes soon enough to continue the combo.
            Frames((int)(attack.attackDelay / Dt) + 2);
        }

        Assert.Equal(new[] { "Wolf 10", "Wolf 15", "Wolf 30" }, landed);
        Assert.Equal(45, front.health);
        Assert.Equal(100, behind.health);
        Assert.Equal(100, friend.health);
    }

    /// <summary>A strike turns the hero to the nearest foe within reach first: a bite goes where the foe is, not where the stick last pointed.</summary>
    [Fact]
    public void A_strike_turns_to_the_nearest_foe_at_its_side()
    {
        var side = Target("Wolf", "Enemy", new System.Numerics.Vector3(2f, 0.5f, 0f));
        var far = Target("Boar", "Enemy", new System.Numerics.Vector3(-6f, 0.5f, 0f));
        attack.Hit();
        Frames(2);
        // The wolf stands at +X, a quarter turn from the hero's first heading, so it can be hurt
        // only if the hero turned; the yaw of 90 degrees below confirms it.
        Assert.True(side.health < 100);
        Assert.Equal(100, far.health);
        Assert.Equal(90f, attack.Transform.EulerAngles.Y, 1f);

        // With no assist and the heading reset, the same wolf is at the side again and the strike
        // must miss it. The 30 frames let the delay of the first strike run out.
        attack.aimAssist = 0f;
        attack.Transform.Rotation = System.Numerics.Quaternion.Identity;
        int before = side.health;
        Frames(30);
        attack.Hit();
        Frames(2);
        Assert.Equal(before, side.health);
    }

    [Fact]
    public void A_pause_in_the_combo_starts_it_over()
    {
        attack.Hit();
        Frames(30);
        attack.Hit();
        // Ten frames beyond comboReset make sure the pause is long enough for the third strike to
        // be step 0 instead of step 2.
        Frames((int)(attack.comboReset / Dt) + 10);
        attack.Hit();
        Frames(2);
        Assert.Equal(new[] { "strike 0", "strike 1", "strike 0" }, events);
    }

    /// <summary>A skill pressed while it cools down does nothing; the other skill has its own cool-down.</summary>
    [Fact]
    public void A_skill_pressed_during_its_cool_down_does_nothing()
    {
        attack.skillCooldown = new[] { 2f, 5f };
        void Press(string button)
        {
            rt.Touch.FeedButton(button, true);
            Frames(1);
            rt.Touch.FeedButton(button, false);
            Frames(1);
        }

        Press("Fire2");
        Press("Fire2");
        Press("Fire3");
        // Brings the next Fire2 press to about 1.6 s after the first, still inside its 2 s
        // cool-down, so it must be ignored.
        Frames((int)(1.5f / Dt));
        Press("Fire2");
        Assert.Equal(new[] { "skill 0", "skill 1" }, events);
        // The fill is the share still to wait: about 1.55 s of the 5 s have passed, which leaves
        // roughly 0.69.
        Assert.InRange(attack.SkillCooldownFill(1), 0.5f, 0.8f);

        // Now about 2.2 s have passed: skill 0 is ready again, while skill 1 still has more than
        // half of its 5 s to go.
        Frames((int)(0.6f / Dt));
        Press("Fire2");
        Press("Fire3");
        Assert.Equal(new[] { "skill 0", "skill 1", "skill 0" }, events);
        // Holds only if skill 0 has cool-down left, which it must have just after being used
        // again.
        Assert.Equal(0f, attack.SkillCooldownLeft(0) > 0f ? 0f : 1f);
    }

    public enum Lock { Attack, Statistics, StoppedTime }

    /// <summary>A request made while attacks are locked waits for the lock to lift.</summary>
    [Theory]
    [InlineData(Lock.Attack)]
    [InlineData(Lock.Statistics)]
    [InlineData(Lock.StoppedTime)]
    public void Nothing_strikes_while_locked(Lock by)
    {
        Set(by, true);
        attack.Hit();
        rt.Touch.FeedButton("Fire2", true);
        Frames(10);
        rt.Touch.FeedButton("Fire2", false);
        Frames(2);
        Assert.Empty(events);

        Set(by, false);
        Frames(2);
        // The Hit is kept until the lock lifts, but the Fire2 press, begun and released under the
        // lock, is lost: no skill event follows.
        Assert.Equal(new[] { "strike 0" }, events);
    }

    void Set(Lock by, bool locked)
    {
        switch (by)
        {
            case Lock.Attack: attack.freeze = locked; break;
            case Lock.Statistics: stats.freeze = locked; break;
            case Lock.StoppedTime: rt.Clock.Scale = locked ? 0f : 1f; break;
        }
    }
}
