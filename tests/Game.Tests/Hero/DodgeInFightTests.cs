/*
 * Plays one wolf's attack on the hero and checks whether a roll during the wind-up spares it the
 * damage. The constructor starts the hunt, keeps a single wolf active and sets it 1.5 in front of
 * the hero; the test then steps frames through the wind-up and makes the row's move. Dispose ends
 * the run after each case.
 */
using System.Numerics;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>In the main scene's wolf hunt, the dodge roll (Q) takes the hero out of a wolf's blow that it sees coming.</summary>
public sealed class DodgeInFightTests : IDisposable
{
    readonly ScreenRun run;
    readonly SceneObject hero;
    readonly KitEnemy wolf;

    public DodgeInFightTests()
    {
        run = new ScreenRun("MainScene", store =>
        {
            store.WriteInt("Quest", 5);
            gameplay.count = 1;
        });
        hero = run.Find<QuestManager>().players[1];
        QuestStart.IntoPlay(run);
        // One wolf, alone with the hero: the others stand aside.
        foreach (var e in run.Runtime.Objects.FindComponents<KitEnemy>())
        {
            // The first wolf found is kept and skipped over; each other KitEnemy, further wolves
            // included, is disabled below.
            if (wolf == null && e.Name == "Wolf") { wolf = e; continue; }
            e.Enabled = false;
        }
        Assert.NotNull(wolf);
        wolf.Transform.Position = hero.Transform.Position + hero.Transform.Forward * 1.5f;
        wolf.followTarget = hero.Transform;
    }

    public void Dispose() => run.Dispose();

    public enum Move { Stand, RollLate, RollBackEarly }

    [Theory]
    [InlineData(Move.Stand, true)]
    [InlineData(Move.RollLate, false)]
    [InlineData(Move.RollBackEarly, false)]
    public void A_roll_in_the_wind_up_saves_the_hero_from_the_blow(Move move, bool hurt)
    {
        var stats = hero.Get<CharacterStatistics>();
        // The wait is capped at 300 frames, so a wolf that does not attack fails the next
        // assertion instead of hanging the test.
        for (int i = 0; i < 300 && wolf.State != EnemyState.WindUp; i++) run.Frame();
        Assert.Equal(EnemyState.WindUp, wolf.State);
        int before = stats.health;
        bool rolled = false;
        for (int i = 0; i < 120 && wolf.State == EnemyState.WindUp; i++)
        {
            // RollBackEarly acts on the first frame of the wind-up, RollLate once less than 0.25
            // is left on the timer; rolled limits both to one roll.
            bool now = move == Move.RollBackEarly || (move == Move.RollLate && wolf.Timer < 0.25f);
            if (now && !rolled)
            {
                rolled = true;
                if (move == Move.RollBackEarly) run.Runtime.Touch.FeedStick(new Vector2(0f, -1f));
                run.Runtime.Input.FeedKeyDown(Key.Q);
                run.Frame();
                run.Runtime.Input.FeedKeyUp(Key.Q);
                run.Runtime.Touch.ReleaseStick();
            }
            run.Frame();
        }
        // Recover shows that the wolf finished its blow, so an unhurt hero evaded it and was not
        // merely spared an attack.
        Assert.Equal(EnemyState.Recover, wolf.State);
        Assert.Equal(move != Move.Stand, rolled);
        Assert.Equal(hurt, stats.health < before);
    }
}
