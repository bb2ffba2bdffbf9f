using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Game.Scenes.World;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>Home life in the real main scene: walking in at the gate, the pop-up, the night, the family, the food, the minimap.</summary>
public sealed class HomeLifeSceneTests : IDisposable
{
    ScreenRun run;
    SceneObject hero;
    PlayerInputControllerC input;

    public HomeLifeSceneTests() => Open(0);

    // The scene as a player finds it with quest <paramref name="quest"/> to play, past the quest's intro.
    void Open(int quest)
    {
        run?.Dispose();
        run = new ScreenRun("MainScene", store =>
        {
            store.WriteInt("Quest", quest);
            gameplay.count = 1;
        });
        places = new Named(run);
        hero = run.Find<QuestManager>().players[1];
        input = hero.Get<PlayerInputControllerC>();
        // Quests past the story's places have no intro.
        if (quest > 10) { run.Run(0.3f); return; }
        QuestStart.IntoPlay(run);
    }

    public void Dispose() => run.Dispose();

    /// <summary>The scene's places this file looks at, by their names.</summary>
    sealed class Named(ScreenRun run)
    {
        public SceneObject Day => run.Object("Day");
        public SceneObject Night => run.Object("Night");
        public SceneObject NightCam => run.Object("NightCam");
        public SceneObject MainCamera => run.Object("Main Camera");
        public SceneObject MinimapCamera => run.Object("MinimapCamera");
        public SceneObject mate => run.Object("mate");
        public SceneObject childHorse1 => run.Object("childHorse1");
        public SceneObject FoodPoints => run.Object("FoodPoints");
    }

    Named places;

    void Walk(float x, float z, float yaw, float seconds, float push = 0.5f)
    {
        run.Find<WorldViewpoints>().Place(x, z, yaw);
        run.Frame();
        run.Runtime.Touch.FeedStick(new Vector2(0f, push));
        run.Run(seconds);
        run.Runtime.Touch.ReleaseStick();
        run.Frame();
    }

    bool Shows(string name) => run.Runtime.Interface.TryFindControl(name, out _);

    Vector3 GateOutside => new(WorldLayout.Home.X, 0f, WorldLayout.Home.Y - 25f);

    [Fact]
    public void Walking_in_at_the_gate_offers_home_where_sleep_brings_night_and_the_family_comes_along()
    {
        var gate = GateOutside;
        Walk(gate.X, gate.Z, 0f, 1f);
        Assert.False(input.showHomePopUp);
        Assert.False(Shows("SleepWakeUp"));
        // Half a push walks 4 units a second: 2.5 s takes it 10 units in, past the fence line.
        Walk(gate.X, gate.Z, 0f, 2.5f);
        Assert.True(input.showHomePopUp);
        Assert.True(Shows("SleepWakeUp") && Shows("LeaveCallMate"));

        Assert.True(run.Click("SleepWakeUp"));
        Assert.True(places.Night.IsActivated && !places.Day.IsActivated);
        Assert.Same(places.NightCam.Get<Camera>(), run.Runtime.Render.MainCamera);
        Assert.False(Shows("SleepWakeUp"));
        var note = run.Object("Sleeping");
        Assert.True(note.IsLive, "no word that the hero sleeps");
        run.Run(3.1f);
        Assert.True(places.Day.IsActivated && !places.Night.IsActivated);
        Assert.Same(places.MainCamera.Get<Camera>(), run.Runtime.Render.MainCamera);
        Assert.True(Shows("SleepWakeUp"));

        // The mate waits at home once the story has brought it there.
        places.mate.Activate(true);
        var mate = places.mate.Get<CharacterFollower>();
        Assert.False(mate.allowFollowing);
        Assert.True(run.Click("LeaveCallMate"));
        Assert.True(mate.allowFollowing);
        Assert.Equal("Leave", run.Object("LeaveCallMate").GetInTree<Label>().Text);
        Assert.Same(hero, mate.master);

        // Out through the gate: the pop-up goes, the mate walks after the hero.
        Walk(hero.Transform.Position.X, hero.Transform.Position.Z, 180f, 5f, 1f);
        Assert.False(input.showHomePopUp);
        Assert.False(Shows("SleepWakeUp"));
        run.Run(4f);
        Assert.InRange(Vector3.Distance(mate.Transform.Position, hero.Transform.Position), 0f, mate.stopDistance + 0.5f);
    }

    [Fact]
    public void Sleeping_at_home_in_the_last_quest_brings_the_first_young_and_completes_the_quest()
    {
        Open(15);
        var qm = run.Find<QuestManager>();
        var young = places.childHorse1;
        Assert.Equal(15, qm.questId);
        Assert.True(qm.startQuest);
        Assert.False(young.IsActivated);
        var gate = GateOutside;
        Walk(gate.X, gate.Z, 0f, 2.5f);
        Assert.True(run.Click("SleepWakeUp"));
        run.Run(4.9f);
        Assert.True(places.Night.IsActivated);
        Assert.False(young.IsActivated);
        run.Run(0.2f);
        Assert.False(places.Night.IsActivated);
        Assert.True(young.IsLive);
        var follower = young.Get<CharacterFollower>();
        Assert.True(follower.allowFollowing);
        Assert.Same(hero, follower.master);
        // The count saw the young's arrival: the quest is done and its success under way.
        Assert.False(qm.startQuest);
        Assert.True(qm.success);
    }

    [Theory]
    // (stick while Q is pressed, clip, direction of the leap in the hero's own frame)
    [InlineData(0f, 0f, "dodgeForward", 0f, 1f)]
    [InlineData(-1f, 0f, "dodgeLeft", -1f, 0f)]
    [InlineData(1f, 0f, "dodgeRight", 1f, 0f)]
    [InlineData(0f, -1f, "dodgeBack", 0f, -1f)]
    public void Q_rolls_the_way_the_stick_points_for_a_quarter_of_the_stamina(float sx, float sy, string clip, float dx, float dz)
    {
        Walk(0f, 0f, 90f, 0.1f);
        var from = hero.Transform.Position;
        var animator = hero.Child("Model").Get<StateAnimator>();
        // A sideways push turns the hero as well; the leap is taken the way it faced when Q went down.
        var right = hero.Transform.Right;
        var forward = hero.Transform.Forward;
        run.Runtime.Touch.FeedStick(new Vector2(sx, sy));
        run.Runtime.Input.FeedKeyDown(Key.Q);
        run.Frame();
        run.Runtime.Input.FeedKeyUp(Key.Q);
        run.Runtime.Touch.ReleaseStick();
        run.Frame();
        Assert.Equal(clip, animator.CurrentState);
        Assert.True(input.dodging);
        Assert.Equal(75f, input.stamina);
        run.Run(0.55f);
        Assert.False(input.dodging);
        var leap = hero.Transform.Position - from;
        var want = (right * dx + forward * dz) * (0.5f * 7f);
        Assert.True(Vector3.Distance(want, new Vector3(leap.X, 0f, leap.Z)) < 1f, $"leapt {leap}, not {want}");
        // Stamina comes back, a point every 0.05 s.
        run.Run(1.5f);
        Assert.Equal(100f, input.stamina);
        Assert.False(input.recover);
    }

    [Fact]
    public void Under_the_pause_menu_the_action_keys_and_the_home_pop_up_rest()
    {
        var gate = GateOutside;
        Walk(gate.X, gate.Z, 0f, 2.5f);
        Assert.True(Shows("SleepWakeUp"));
        run.Tap(Key.Escape);
        Assert.True(run.Runtime.Clock.Scale < 0.5f, "the pause menu did not open");
        Assert.False(Shows("SleepWakeUp"));
        run.Tap(Key.Q);
        run.Tap(Key.Z);
        Assert.False(input.dodging);
        Assert.Equal(100f, input.stamina);
        Assert.False(places.Night.IsActivated);
    }

    [Fact]
    public void Shift_sprints_half_as_fast_again_while_stamina_lasts()
    {
        Walk(0f, 0f, 0f, 0.1f);
        var from = hero.Transform.Position;
        run.Runtime.Input.FeedKeyDown(Key.LeftShift);
        run.Runtime.Touch.FeedStick(new Vector2(0f, 1f));
        run.Run(1f);
        Assert.True(input.sprint);
        // A point each 0.04 s, as the frames land: 20 to 25 a second.
        Assert.InRange(input.stamina, 75f, 81f);
        Assert.InRange(hero.Transform.Position.Z - from.Z, HeroKit.RunSpeed * 1.5f - 0.5f, HeroKit.RunSpeed * 1.5f + 0.3f);
        // Out of stamina: back to the run, and no sprint again until Shift is let go.
        run.Run(4.5f);
        Assert.False(input.sprint);
        var at = hero.Transform.Position.Z;
        run.Run(1f);
        Assert.InRange(hero.Transform.Position.Z - at, HeroKit.RunSpeed - 0.3f, HeroKit.RunSpeed + 0.3f);
        run.Runtime.Input.FeedKeyUp(Key.LeftShift);
        run.Runtime.Touch.ReleaseStick();
        run.Run(6f);
        Assert.Equal(100f, input.stamina);
    }

    [Fact]
    public void Z_sleeps_and_x_calls_the_family_only_at_home()
    {
        // The mate waits at home once the story has brought it there (before, X says no one is home).
        places.mate.Activate(true);
        var mate = places.mate.Get<CharacterFollower>();
        run.Tap(Key.Z);
        run.Tap(Key.X);
        Assert.False(places.Night.IsActivated);
        Assert.False(mate.allowFollowing);
        var gate = GateOutside;
        Walk(gate.X, gate.Z, 0f, 2.5f);
        run.Tap(Key.X);
        Assert.True(mate.allowFollowing);
        run.Tap(Key.Z);
        Assert.True(places.Night.IsActivated);
    }

    [Fact]
    public void At_home_without_a_pop_up_wired_z_and_x_do_nothing()
    {
        run.Find<HeroActionControls>().popUp = null;
        var mate = places.mate.Get<CharacterFollower>();
        var gate = GateOutside;
        Walk(gate.X, gate.Z, 0f, 2.5f);
        Assert.True(input.atHome);
        run.Tap(Key.Z);
        run.Tap(Key.X);
        Assert.False(places.Night.IsActivated);
        Assert.False(mate.allowFollowing);
    }

    [Theory]
    // (quest, food spot, "Meat" left on the targets panel, or -1 where the quest has none): the farm's food counts in the eating quest.
    [InlineData(0, 2, -1)]
    [InlineData(1, 0, 2)]
    public void Six_bites_at_a_food_spot_eat_the_piece_heal_the_hero_and_count_in_the_eating_quest(int quest, int spotIndex, int meatLeft)
    {
        Open(quest);
        var qm = run.Find<QuestManager>();
        var stats = hero.Get<CharacterStatistics>();
        stats.health = 30;
        var spot = places.FoodPoints.Child(spotIndex);
        var piece = spot.Child(1);
        var at = piece.Transform.Position;
        Walk(at.X, at.Z - 4f, 0f, 1f);
        Assert.Same(piece, input.chosenFood);
        Assert.True(qm.Eat.IsLive, "no eat prompt");
        // Five bites take the bar down; the sixth ends the meal and the prompt goes.
        for (int bite = 0; bite < 5; bite++) run.Tap(Key.E);
        Assert.False(piece.IsDestroyed);
        Assert.InRange(qm.EatBAR.Fill, 0f, 0.01f);
        run.Tap(Key.E);
        Assert.False(qm.Eat.IsLive);
        run.Run(1.1f);
        Assert.True(piece.IsDestroyed);
        Assert.Equal(70, stats.health);
        int j = Array.IndexOf(qm.target, "Meat");
        Assert.Equal(meatLeft, j < 0 ? -1 : qm.Amount[j]);
        // The next meal starts from a full bar, and shows it full.
        Assert.Equal(1f, qm.eatProgress);
        Assert.Equal(1f, qm.EatBAR.Fill);
    }

    [Fact]
    public void The_minimap_follows_the_chosen_hero_and_zooms_by_its_buttons()
    {
        var map = run.Find<Minimap>();
        Assert.Same(hero.Transform, map.target);
        Walk(0f, 0f, 90f, 2f, 1f);
        var p = hero.Transform.Position;
        run.Run(0.3f);
        Assert.True(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(map.Transform.Position.X, map.Transform.Position.Z)) < 0.1f);
        float size = map.cam.OrthographicSize;
        // Each step halves or doubles the span.
        foreach (var (at, change) in new[] { (map.PlusRect.Center, 0.5f), (map.MinusRect.Center, 2f), (map.MinusRect.Center, 2f) })
        {
            run.Runtime.Input.FeedPointer(at);
            run.Runtime.Input.FeedButton(0, true);
            run.Frame();
            run.Runtime.Input.FeedButton(0, false);
            run.Frame();
            size *= change;
            Assert.Equal(size, map.cam.OrthographicSize);
        }
        // The map icons show on the map only.
        var icon = hero.Child("MapIcon");
        Assert.False(places.MainCamera.Get<Camera>().Sees(icon.Layer));
        Assert.True(places.MinimapCamera.Get<Camera>().Sees(icon.Layer));
    }

    [Fact]
    public void Walking_at_home_with_the_pop_up_the_minimap_and_the_food_turning_allocates_nothing_per_frame()
    {
        var gate = GateOutside;
        Walk(gate.X, gate.Z, 0f, 2.5f);
        Assert.True(Shows("SleepWakeUp"));
        run.Runtime.Touch.FeedStick(new Vector2(0.3f, 0.35f));
        run.Run(0.5f);
        long least = long.MaxValue;
        for (int round = 0; round < 5; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            run.Run(0.5f);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.True(input.showHomePopUp, "the walk left the yard");
        Assert.Equal(0, least);
    }

    [Fact]
    public void A_day_at_home_plays_through_as_a_script_from_an_empty_folder()
    {
        using var script = GameScript.RunFile("MainScene", "home_life.play", DataDir.Fresh());
        Assert.Empty(script.Failures);
    }
}
