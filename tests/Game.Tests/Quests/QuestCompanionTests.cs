/*
 * Exercises the helpers around the quest manager in the main scene, each test on a run of its own.
 * The quest number is seeded as the scene opens, then the test calls a helper directly or steps
 * time, and reads the outcome from scene objects, the manager or the store. Tests that need the
 * quest under way step past the intro first, and the others act right after opening. Many outcomes
 * come a frame or some seconds after the call, so the steps between a call and its check matter.
 * The last test needs no quest and builds its own objects in the Demo scene.
 */
using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Game.Scenes.QuestKit;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Quests;

/// <summary>The quest manager's companions in the main scene: collection, relays, handover, arrow, celebration camera, respawn.</summary>
public class QuestCompanionTests
{
    /// <summary>
    /// The number goes in through the seed callback because the run handed back already has its
    /// scene open and its manager set up for that quest.
    /// </summary>
    static ScreenRun OpenMain(int quest)
    {
        var run = new ScreenRun("MainScene", store => store.WriteInt("Quest", quest));
        return run;
    }

    /// <summary>
    /// Counts by exact name and only while live, so a piece that is switched off is left out. The
    /// list is a snapshot: take it again after each step.
    /// </summary>
    static List<SceneObject> Pieces(ScreenRun run) => run.Runtime.Objects.All.Where(o => o.Name == "Meat(Clone)" && o.IsLive).ToList();

    [Fact]
    public void The_collection_puts_out_one_piece_at_a_time_in_order_and_the_arrow_follows_it_to_the_last()
    {
        using var run = OpenMain(8);
        QuestStart.PastIntro(run);
        var collection = run.Find<CollectionQuest>();
        var arrow = run.Find<QuestManager>().players[0].Child("Arrow").Get<arrow>();
        Assert.Empty(Pieces(run));
        // Nothing is out right after the intro; the first piece has to appear within this stretch
        // of just over a second.
        run.Run(1.05f);
        for (int i = 0; i < QuestRig.CollectionSpots.Length; i++)
        {
            // A spot is a flat pair: its Y becomes the world's Z, and the height is 0.
            var spot = new Vector3(QuestRig.CollectionSpots[i].X, 0f, QuestRig.CollectionSpots[i].Y);
            var piece = Assert.Single(Pieces(run));
            Assert.Equal(spot, piece.Transform.Position);
            Assert.Equal(spot, arrow.target.Position);
            // Each piece needs both reports: consumed lowers the quest's amount, gotOne moves the
            // collection on. The frame after them lets the next piece and the arrow's target come
            // up before the loop looks again.
            run.Find<QuestManager>().consumed("Meat");
            collection.gotOne(piece);
            run.Frame();
        }
        Assert.Empty(Pieces(run));
        Assert.Equal(QuestRig.CollectionSpots.Length, collection.counter);
        // With no piece left the arrow keeps its last target instead of losing it.
        Assert.Equal(new Vector3(QuestRig.CollectionSpots[^1].X, 0f, QuestRig.CollectionSpots[^1].Y), arrow.target.Position);
        run.Frame();
        Assert.True(run.Find<QuestManager>().success);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void The_following_camera_looks_down_on_the_arrow_and_sees_its_top(int quest)
    {
        // Seen at the camera's own height the flat arrow is an edge on the horizon, its point unreadable.
        using var run = OpenMain(quest);
        QuestStart.PastIntro(run);
        run.Run(1f);
        var arrowObject = run.Find<QuestManager>().players[0].Child("Arrow");
        Assert.True(arrowObject.IsActivated);
        var eye = run.Find<VehicleCamera>().Transform.Position;
        var at = arrowObject.Transform.Position;
        // Distance along the ground only, so the angle below is the drop from eye to arrow against
        // that distance. An eye 3 above and 10 away looks down by about 16.7 degrees and passes; 1
        // above and 10 away gives about 5.7 and fails.
        float across = new Vector2(at.X - eye.X, at.Z - eye.Z).Length();
        float downDegrees = MathF.Atan2(eye.Y - at.Y, across) * 180f / MathF.PI;
        Assert.True(downDegrees >= 10f, $"the camera looks down on the arrow by {downDegrees:0.0} degrees");
    }

    [Fact]
    public void The_arrow_is_not_drawn_while_the_eat_prompt_shows_over_the_hero_s_head()
    {
        using var run = OpenMain(1);
        QuestStart.PastIntro(run);
        run.Frame();
        var qm = run.Find<QuestManager>();
        var look = qm.players[0].Child("Arrow").Get<Renderer>();
        Assert.True(look.Object.IsLive && look.Enabled);
        qm.Eat.Activate(true);
        run.Frame();
        // Hiding is done on the renderer, so its Enabled flag is what tells.
        Assert.False(look.Enabled);
        qm.Eat.Activate(false);
        run.Frame();
        Assert.True(look.Object.IsLive && look.Enabled);
    }

    [Theory]
    [InlineData(6, "RobbersCar", 1)]
    [InlineData(1, "RobbersCar", 0)]
    [InlineData(1, "MafiaCar", 0)]
    [InlineData(6, "MafiaCar", 0)]
    public void A_vehicle_relay_finishes_its_own_quest_only(int quest, string car, int counter)
    {
        using var run = OpenMain(quest);
        var relay = run.Find<PlayerTriggerEvents>();
        relay.carOnReachDestination(car);
        Assert.Equal(counter, run.Find<QuestManager>().counter);
        relay.onCollision("Car", null);
        // The collision counts in quest 1 only, taking the counter from 0 to 1; in quest 6 it
        // stays as the car left it. No frame is stepped between the two calls, so the manager gets
        // no turn to use the counter up.
        Assert.Equal(quest == 1 ? 1 : counter, run.Find<QuestManager>().counter);
    }

    [Theory]
    // The police catching the robbers' car loses the getaway; catching any other car, or in another quest, nothing.
    [InlineData(6, "PoliceCar", "RobbersCar", true)]
    [InlineData(6, "PoliceCar", "Taxi0", false)]
    [InlineData(6, "Taxi1", "RobbersCar", false)]
    [InlineData(9, "PoliceCar", "RobbersCar", false)]
    public void The_quest_s_chaser_catching_the_quest_s_car_loses_the_quest(int quest, string chaser, string caught, bool lost)
    {
        using var run = OpenMain(quest);
        QuestStart.PastIntro(run);
        var qm = run.Find<QuestManager>();
        // Both objects are new and carry nothing but a name, so names and quest number alone
        // decide the result.
        run.Find<PlayerTriggerEvents>().caught(new SceneObject(chaser), new SceneObject(caught));
        Assert.Equal(lost, qm.death);
        // The death flag is set by the call itself, but the box takes a while to come. Either the
        // game-over or the skip-level box counts as the loss being shown.
        run.Run(3.2f);
        Assert.Equal(lost, qm.gameOver.IsActivated || qm.skipLevel.IsActivated);
        Assert.False(qm.success);
    }

    [Theory]
    [InlineData(12, true)]
    [InlineData(3, false)]
    public void The_handover_removes_the_hero_and_in_quest_twelve_goes_on_to_quest_thirteen(int quest, bool onward)
    {
        using var run = OpenMain(quest);
        var hero = run.Find<QuestManager>().players[0];
        run.Find<PointsAndDestinations>().Action();
        // The hero is still there after 0.9 seconds and gone by 1.1, which pins the removal to
        // about one second after the handover in both quests.
        run.Run(0.9f);
        Assert.True(hero.Exists);
        run.Run(0.2f);
        Assert.False(hero.Exists);
        run.Frame();
        Assert.Equal(onward ? 13 : quest, run.Store.ReadInt("Quest"));
        Assert.Equal(onward, run.IsOpen("Loading"));
        Assert.Equal(onward ? "CutScene" : "", run.Store.ReadString("Scene"));
    }

    [Fact]
    public void The_celebration_camera_circles_the_hero_looking_at_the_pivot_only_while_a_quest_is_celebrated()
    {
        using var run = OpenMain(0);
        QuestStart.PastIntro(run);
        var qm = run.Find<QuestManager>();
        var progress = run.Find<QuestProgress>();
        var hero = run.Find<QuestManager>().players[0];
        var rot = hero.Child("RotCam");
        Assert.False(rot.IsActivated);
        qm.celebrate = true;
        run.Frame();
        // Taken relative to the hero, so that a hero who moves does not change the measured angle.
        var before = rot.Transform.Position - hero.Transform.Position;
        run.Run(1f);
        var after = rot.Transform.Position - hero.Transform.Position;
        // Angle between the two offsets seen from above, with height left out. The clamp is needed
        // because rounding can push the dot product just past 1, where Acos gives NaN. A dot of
        // about 0.94 is the expected 20 degrees a second; the sign is lost, so the direction of
        // turning is not checked.
        float turned = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(new Vector2(before.X, before.Z)), Vector2.Normalize(new Vector2(after.X, after.Z))), -1f, 1f)) * 180f / MathF.PI;
        Assert.Equal(20f, turned, 1f);
        Assert.True(rot.IsLive);
        var toPivot = Vector3.Normalize(progress.pivot.Transform.Position - rot.Transform.Position);
        // Both vectors have length 1, so 0.99 allows the camera to be about 8 degrees off the
        // pivot.
        Assert.True(Vector3.Dot(rot.Transform.Forward, toPivot) > 0.99f);
        Assert.Equal(qm.time, progress.time);
        qm.celebrate = false;
        run.Frame();
        Assert.False(rot.IsActivated);
    }

    [Fact]
    public void A_body_with_no_spawn_marker_brings_nothing_and_goes_after_its_delay_and_one_second()
    {
        using var run = new ScreenRun("Demo");
        var enemy = new SceneObject("Wolf");
        enemy.Activate(false);
        var body = new SceneObject("Wolf_death");
        // The body stays off until its component has been added and given the enemy, so it goes
        // live with everything in place.
        body.Activate(false);
        body.Add<RespawnMonsterC>().enemy = enemy;
        body.Activate(true);
        // The body is still there at 3.9 seconds and gone by 4.1, so delay and extra second
        // together come to about four.
        run.Run(3.9f);
        Assert.True(body.Exists);
        run.Run(0.2f);
        Assert.False(body.Exists);
        Assert.DoesNotContain(run.Runtime.Objects.All, o => o.Name == "Wolf" && o.IsLive);
    }
}
