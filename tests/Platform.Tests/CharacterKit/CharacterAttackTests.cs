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
        Assert.Empty(events);
        Frames(30);
        Assert.Equal(new[] { "strike 0" }, events);
    }

    [Fact]
    public void Holding_Fire1_strikes_the_combo_at_its_pace_and_starts_it_over()
    {
        rt.Touch.FeedButton("Fire1", true);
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
        Frames(10);
        rt.Touch.FeedButton(button, false);
        Frames(2);
        Assert.Equal(new[] { expected }, events);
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
