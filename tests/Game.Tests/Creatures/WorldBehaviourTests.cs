/*
 * Runs small scene behaviours one at a time on a flat floor and checks their timing by stepping a
 * simulated clock to just before and just after each expected change. The constructor lays the
 * floor, while Walker and Footprinter build the objects that several cases share. Components get
 * their settings after Add and before the first frame, so a test must finish its set-up before it
 * calls Run or rt.Frame. Because frames last a sixtieth of a second, limits on time and distance
 * leave room for a frame or two.
 */
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Creatures;

/// <summary>The island's small behaviours on a bare floor: wandering, snow, footprints, bobbing, shoving, growing.</summary>
public sealed class WorldBehaviourTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly Runtime rt = new(new RuntimeOptions { Seed = 3 });

    public WorldBehaviourTests()
    {
        var floor = new SceneObject("Floor");
        // Half the floor's thickness of 1 lies above its centre at -0.5, so its top is at height
        // 0, where the walkers are placed.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Add<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
    }

    public void Dispose() => rt.Dispose();

    void Run(float seconds)
    {
        for (int i = 0, n = (int)MathF.Round(seconds / Dt); i < n; i++) rt.Frame(Dt);
    }

    static SceneObject Walker(string name, Vector3 at)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        var m = o.Add<CharacterMover>();
        m.Radius = 0.3f;
        m.Height = 0.8f;
        // The centre sits at half the height, which puts the bottom of the mover's shape at the
        // object's own position.
        m.Centre = new Vector3(0f, 0.4f, 0f);
        return o;
    }

    [Fact]
    public void An_idle_creature_stands_two_seconds_then_walks_three_at_its_speed_and_stands_again()
    {
        var goat = Walker("Goat", new Vector3(5f, 0f, 5f));
        goat.Add<WeakAI>();
        var wander = goat.Add<WeakPatrollingAI>();
        // The checks fall at 1.9, 2.1, 4.8 and 5.2 seconds, on both sides of the changes due at 2
        // and 5.
        Run(1.9f);
        Assert.Equal(0, wander.state);
        var stood = goat.Transform.Position;
        Run(0.2f);
        Assert.Equal(1, wander.state);
        float yaw = goat.Transform.EulerAngles.Y;
        Run(2.7f);
        Assert.Equal(1, wander.state);
        Run(0.4f);
        Assert.Equal(0, wander.state);
        var walked = goat.Transform.Position - stood;
        // Only ground distance counts, so any settling in height is left out of the length and the
        // heading.
        walked.Y = 0f;
        // Three seconds at 4 units a second, give or take the frame on which it turned and stopped.
        Assert.InRange(walked.Length(), 4f * (3f - 2 * Dt), 4f * (3f + 2 * Dt));
        var heading = Vector3.Normalize(walked);
        // Atan2 gives -180 to 180 degrees measured from positive Z, while the yaw is compared as 0
        // to 360: a heading along negative X comes out as -90 and becomes 270.
        Assert.Equal(yaw, MathF.Atan2(heading.X, heading.Z) * Angles.RadToDeg is var a && a < 0 ? a + 360f : a, 1f);
        var still = goat.Transform.Position;
        // This ends at 6.7 seconds, before the next walk is due at 7.
        Run(1.5f);
        Assert.True(Vector3.Distance(still, goat.Transform.Position) < 0.01f, "it walked while standing");
    }

    [Fact]
    public void A_creature_farther_than_its_stray_radius_heads_back_home_on_its_next_walk()
    {
        var goat = Walker("Goat", new Vector3(0f, 0f, 0f));
        goat.Add<WeakAI>();
        var wander = goat.Add<WeakPatrollingAI>();
        wander.homeRadius = 3f;
        // The goat spends its first tenth of a second at the origin before it is moved, so home
        // then lies along negative X, a yaw of 270.
        Run(0.1f);
        goat.Transform.Position = new Vector3(30f, 0f, 0f);
        Run(2.1f);
        Assert.Equal(1, wander.state);
        Assert.Equal(270f, goat.Transform.EulerAngles.Y, 1f);
        // About 1.2 seconds of walking at 4 units a second bring it from 30 to near 25, well under
        // the limit of 27.
        Run(1f);
        Assert.True(goat.Transform.Position.X < 27f);
    }

    [Theory]
    // delay, seconds run, snowing
    [InlineData(20f, 19.9f, false)]
    [InlineData(20f, 20.2f, true)]
    [InlineData(20f, 44.9f, true)]
    [InlineData(20f, 45.2f, false)]
    [InlineData(20f, 65.2f, true)]
    [InlineData(5f, 5.2f, true)]
    public void The_snow_comes_after_the_clear_spell_over_the_hero_and_lasts_five_seconds_longer(float delay, float seconds, bool snowing)
    {
        var hero = new SceneObject("Hero");
        hero.Transform.Position = new Vector3(12f, 0f, -7f);
        var snow = new SceneObject("Snow");
        snow.Transform.Position = new Vector3(0f, 3f, 0f);
        var weather = new SceneObject("GameManager").Add<WeatherSystem>();
        weather.snow = snow;
        weather.player = hero;
        weather.delay = delay;
        // With a delay of 20 the snow starts at 20, lasts 20 + 5 = 25 seconds until 45, and starts
        // again after another 20, at 65.
        Run(seconds);
        Assert.Equal(snowing, snow.IsActivated);
        Assert.Equal(snowing, weather.Snowing);
        // X and Z come from the hero, while the snow keeps its own height of 3.
        if (snowing) Assert.Equal(new Vector3(12f, 3f, -7f), snow.Transform.Position);
    }

    [Fact]
    public void Without_a_hero_the_snow_never_comes()
    {
        var snow = new SceneObject("Snow");
        var weather = new SceneObject("GameManager").Add<WeatherSystem>();
        weather.snow = snow;
        Run(50f);
        Assert.False(snow.IsActivated);
    }

    (FootprintSystem prints, SceneObject hero) Footprinter()
    {
        var hero = new SceneObject("Hero");
        hero.Transform.Position = new Vector3(4f, 0f, 2f);
        hero.Transform.EulerAngles = new Vector3(0f, 30f, 0f);
        var template = new SceneObject("Footprint");
        // The template stays inactive, so FindComponent and FindComponents see only the prints
        // that were left; otherwise the search for none after four seconds would still find it.
        template.Activate(false);
        template.Add<Footprints>();
        var prints = new SceneObject("Prints").Add<FootprintSystem>();
        prints.footprint = template;
        prints.players.Add(hero);
        return (prints, hero);
    }

    [Fact]
    public void The_first_footprint_goes_to_the_right_along_x_turned_against_the_hero_and_goes_after_four_seconds()
    {
        var (prints, _) = Footprinter();
        rt.Frame(Dt);
        prints.drawFootprint(FootprintSystem.Walking);
        var print = rt.Objects.FindComponent<Footprints>();
        Assert.NotNull(print);
        // The offset of 0.33 is added along the world's X whatever the hero's yaw, and the print's
        // yaw is 30 + 180 = 210.
        Assert.Equal(new Vector3(4.33f, 0f, 2f), print.Transform.Position);
        Assert.Equal(210f, print.Transform.EulerAngles.Y, 1f);
        Run(3.9f);
        Assert.NotNull(rt.Objects.FindComponent<Footprints>());
        Run(0.2f);
        Assert.Null(rt.Objects.FindComponent<Footprints>());
    }

    [Theory]
    // The step's state, how long after it the next is asked for, whether that one is left.
    [InlineData(FootprintSystem.Running, 0.25f, false)]
    [InlineData(FootprintSystem.Running, 0.35f, true)]
    [InlineData(FootprintSystem.Walking, 0.35f, false)]
    [InlineData(FootprintSystem.Walking, 0.55f, true)]
    [InlineData("Swimming", 0.05f, true)]
    public void Footprints_asked_for_sooner_than_the_last_step_s_pause_are_dropped(string state, float after, bool left)
    {
        var (prints, hero) = Footprinter();
        rt.Frame(Dt);
        prints.drawFootprint(state);
        Run(after);
        hero.Transform.Position += new Vector3(0f, 0f, 1f);
        // This second request is for walking in each case, so the pause that decides is that of
        // the state passed first. A state that is neither running nor walking holds up the next
        // print for less than 0.05 seconds.
        prints.drawFootprint(FootprintSystem.Walking);
        Assert.Equal(left ? 2 : 1, rt.Objects.FindComponents<Footprints>().Count);
        // The foot flips only for a print that was left: the second goes to the left.
        Assert.Equal(left ? 0 : 1, prints.foot);
    }

    [Fact]
    public void A_bobbing_object_reverses_on_the_first_frame_a_whole_leg_has_added_up_and_comes_back()
    {
        var o = new SceneObject("Bob");
        var bob = o.Add<UpDownObjectC>();
        float top = 0f;
        int up = 0;
        for (int i = 0; i < 200; i++)
        {
            rt.Frame(Dt);
            // The strict comparison keeps the frame that first reached the peak, so a second climb
            // to the same height leaves the count alone.
            if (o.Transform.Position.Y > top) { top = o.Transform.Position.Y; up = i + 1; }
        }
        // Up for one second (a frame either way), at 5 units a second.
        Assert.InRange(up, 60, 62);
        Assert.Equal(5f * up * Dt, top, 3);
        // After the way down and a second way up, on its third leg it sinks again, never below where it began.
        Assert.True(bob.moveY < 0f);
        // With legs of about 61 frames, the 200th falls some 17 frames into the third leg. The
        // lower limit allows two frames of travel, about 0.17, below the start.
        Assert.InRange(o.Transform.Position.Y, -5f * 2 * Dt, top);
    }

    [Fact]
    public void A_pointer_eases_towards_one_end_and_changes_ends_every_half_second()
    {
        var o = new SceneObject("Marker");
        var p = o.Add<Pointer>();
        p.initPosition = Vector3.Zero;
        p.finalPosition = new Vector3(0f, 2f, 0f);
        rt.Frame(Dt);
        // temp holds the end being approached, and the checks below show isUp true while that end
        // is initPosition.
        Assert.Equal(p.finalPosition, p.temp);
        Run(0.45f);
        Assert.InRange(o.Transform.LocalPosition.Y, 0.5f, 1.5f);
        Run(0.1f);
        Assert.Equal(p.initPosition, p.temp);
        Assert.True(p.isUp);
        Run(0.5f);
        Assert.Equal(p.finalPosition, p.temp);
        Assert.False(p.isUp);
    }

    [Theory]
    [InlineData(9, 7)]
    [InlineData(7, 7)]
    [InlineData(4, 4)]
    public void Mushrooms_grow_on_the_first_seven_spots(int spots, int grown)
    {
        var template = new SceneObject("Mushroom");
        // Inactive, the template's own Renderer stays out of the count of grown mushrooms.
        template.Activate(false);
        template.Add<Renderer>();
        var points = new SceneObject("FoodPoints");
        for (int i = 0; i < spots; i++)
        {
            var spot = new SceneObject("Spot", points);
            spot.Transform.Position = new Vector3(i * 3f, 0f, 1f);
        }
        // The scene's way: the component first, then its templates and spots.
        var host = new SceneObject("Starter");
        var grow = host.Add<StarterSettings>();
        grow.Mushrooms.Add(template);
        grow.FoodPoints = points;
        rt.Frame(Dt);
        var made = rt.Objects.FindComponents<Renderer>();
        Assert.Equal(grown, made.Count);
        // The last one grown shows that spots are filled in order: with nine spots the seventh is
        // at X = 18, and those at 21 and 24 stay empty.
        Assert.Contains(made, r => r.Transform.Position == new Vector3((grown - 1) * 3f, 0f, 1f));
        Assert.Equal(spots < 7, rt.Log.Contains("StarterSettings"));
    }
}
