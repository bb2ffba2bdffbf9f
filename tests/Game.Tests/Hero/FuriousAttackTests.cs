/*
 * Steps the hero's furious attack frame by frame and checks how a charge starts, whom it takes and
 * what it leaves behind. The constructor gives each case its own run, with the creatures stilled
 * and the wolf 12 away from the hero, and Dispose ends it. A charge begins through the touch
 * control, with a click or a second press, or directly through StartCharge; the tests then step
 * frames while Charging holds and finish with AssertBackToNormal. One test looks instead at the
 * shock wave and the fire ball, which block each other for a time after use.
 */
using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>The furious attack in the fighting meadow: marking, choosing by a click, and normal time back on every way out.</summary>
public sealed class FuriousAttackTests : IDisposable
{
    readonly ScreenRun run = new(CombatYardScene.Name);
    readonly SceneObject hero;
    readonly FuriousAttack furious;
    readonly SceneObject wolf;

    public FuriousAttackTests()
    {
        hero = run.Runtime.Objects.FindTagged("Player");
        furious = hero.Get<FuriousAttack>();
        // The meadow's creatures stand still, so each case sees only what it does itself.
        foreach (var e in run.Runtime.Objects.FindComponents<KitEnemy>()) e.Enabled = false;
        // Only the behaviours are disabled. The creatures stay live, so the wolf can still be
        // marked, chosen and killed.
        foreach (var w in run.Runtime.Objects.FindComponents<WeakAI>()) w.Enabled = false;
        wolf = run.Runtime.Objects.Find("Wolf");
        Place(hero, new Vector3(0f, 0f, -20f));
        Place(wolf, new Vector3(0f, 0f, -8f));
        run.Run(0.2f);
    }

    public void Dispose() => run.Dispose();

    static void Place(SceneObject o, Vector3 at) => o.Transform.Position = at;

    /// <summary>
    /// Has to be found even while deactivated, because a charge switches this camera off and the
    /// tests read it then.
    /// </summary>
    SceneObject MainCam => run.Runtime.Objects.FindAny("Main Camera");
    SceneObject ActionCam => hero.Child("ActionCamera");

    /// <summary>
    /// Stops after the given seconds of frame time even if the charge goes on, and asserts nothing
    /// itself. Callers follow it with AssertBackToNormal, whose first check catches a charge that
    /// did not end.
    /// </summary>
    void RunUntilOver(float most = 12f)
    {
        for (float t = 0f; furious.Charging && t < most; t += ScreenRun.Dt) run.Frame();
    }

    /// <summary>
    /// A charge slows the clock, swaps the cameras and freezes the hero. Anything not undone would
    /// leave the game slow, seen through the wrong camera or without control of the hero.
    /// </summary>
    void AssertBackToNormal()
    {
        Assert.False(furious.Charging);
        Assert.Equal(1f, run.Runtime.Clock.Scale);
        Assert.True(MainCam.IsActivated);
        Assert.False(ActionCam.IsActivated);
        Assert.False(hero.Get<CharacterStatistics>().freeze);
        Assert.False(hero.Get<CharacterStatistics>().dodge);
    }

    /// <summary>
    /// Projects the point through the main camera, so it works only while that camera is the one in
    /// use. The button is down for one frame; its release is fed here but seen in the next frame
    /// the caller runs.
    /// </summary>
    void Click(Vector3 world)
    {
        var p = MainCam.Get<Camera>().WorldToScreen(world);
        run.Runtime.Input.FeedPointer(new Vector2(p.X, p.Y));
        run.Runtime.Input.FeedButton(0, true);
        run.Frame();
        run.Runtime.Input.FeedButton(0, false);
    }

    [Fact]
    public void Marked_enemies_are_chosen_by_a_click_and_a_click_elsewhere_leaves_them_marked()
    {
        // Press and release get a frame each, so the control is seen going down and up. This first
        // press only marks enemies.
        run.Runtime.Touch.FeedButton(CombatKit.FuriousButton, true);
        run.Frame();
        run.Runtime.Touch.FeedButton(CombatKit.FuriousButton, false);
        run.Frame();
        Assert.True(furious.enableAttack);
        Assert.True(wolf.Child(CreatureKit.Marker).IsActivated);

        // A spot about 9 away from the wolf: the click must neither start a charge nor clear the
        // marks.
        Click(new Vector3(-8f, 0f, -12f));
        Assert.False(furious.Charging);
        Assert.True(wolf.Child(CreatureKit.Marker).IsActivated);

        Click(wolf.Transform.Position + new Vector3(0f, 0.6f, 0f));
        Assert.True(furious.Charging);
        Assert.Same(wolf, furious.PreyObject);
        Assert.Equal(FuriousAttack.SlowMotion, run.Runtime.Clock.Scale);
        Assert.False(wolf.Child(CreatureKit.Marker).IsActivated);
        Assert.True(ActionCam.IsActivated);
        Assert.False(MainCam.IsActivated);
        Assert.True(run.Runtime.Log.Contains("Wolf"));

        RunUntilOver();
        AssertBackToNormal();
        // The dead wolf leaves the field and a separate body, Wolf_death(Clone), lies there in its
        // place.
        Assert.True(wolf.Get<CharacterStatistics>().dead && !wolf.IsLive, "the wolf is still in the field");
        Assert.True(run.Object("BiteImage").IsActivated);
        Assert.NotNull(run.Runtime.Objects.Find("Wolf_death(Clone)"));
        run.Run(1.1f);
        Assert.False(run.Object("BiteImage").IsActivated);
    }

    [Fact]
    public void Pressed_again_the_fury_control_charges_the_nearest_marked_enemy()
    {
        void Press()
        {
            run.Runtime.Touch.FeedButton(CombatKit.FuriousButton, true);
            run.Frame();
            run.Runtime.Touch.FeedButton(CombatKit.FuriousButton, false);
            run.Frame();
        }
        // Offsets of 4 and 3 put the wolf 5 away from the hero.
        Place(wolf, hero.Transform.Position + new Vector3(4f, 0f, 3f));
        // The first press marks, the second charges without any click.
        Press();
        Assert.False(furious.Charging);
        Press();
        Assert.True(furious.Charging);
        Assert.Same(wolf, furious.PreyObject);
        RunUntilOver();
        AssertBackToNormal();
        Assert.True(wolf.Get<CharacterStatistics>().dead && !wolf.IsLive, "the wolf is still in the field");
    }

    [Fact]
    public void The_two_bites_take_twice_as_long_in_real_time_as_in_game_time()
    {
        Place(wolf, hero.Transform.Position + new Vector3(0f, 0f, 2.5f));
        run.Frame();
        // Starts the charge directly, skipping the marking and the choice, so the count below
        // covers the charge alone.
        furious.StartCharge(wolf);
        int frames = 0;
        while (furious.Charging && frames < 600) { run.Frame(); frames++; }
        // Each frame stands for Dt of real time whatever the clock's scale, so the range is in
        // real seconds. At half speed it equals about 0.58 to 0.65 s of game time.
        Assert.InRange(frames * ScreenRun.Dt, 1.15f, 1.3f);
    }

    public enum Exit { PreyDiesFirst, PreyLeaves, PreyAlreadyClose, PreyOutOfReach, HeroDies, HeroHidden }

    /// <summary>However the charge ends, time runs at 1 again, the main camera is back and the hero's controls are free.</summary>
    [Theory]
    [InlineData(Exit.PreyDiesFirst)]
    [InlineData(Exit.PreyLeaves)]
    [InlineData(Exit.PreyAlreadyClose)]
    [InlineData(Exit.PreyOutOfReach)]
    [InlineData(Exit.HeroDies)]
    [InlineData(Exit.HeroHidden)]
    public void Every_way_out_of_the_charge_gives_back_normal_time(Exit exit)
    {
        if (exit == Exit.PreyAlreadyClose) Place(wolf, hero.Transform.Position + new Vector3(0f, 0f, 2f));
        if (exit == Exit.PreyOutOfReach)
        {
            // Behind the low wall across the meadow: the charge runs into the wall.
            Place(hero, new Vector3(6f, 0f, -12f));
            Place(wolf, new Vector3(6f, 0f, -2f));
        }
        run.Frame();
        furious.StartCharge(wolf);
        Assert.Equal(FuriousAttack.SlowMotion, run.Runtime.Clock.Scale);
        Assert.True(hero.Get<CharacterStatistics>().freeze);
        // While the charge runs, a hit on the hero is answered with Evaded.
        Assert.Equal(CharacterStatistics.Evaded, hero.Get<CharacterStatistics>().OnDamage(50, 0));
        // Lets the charge get under way before the switch steps in. PreyAlreadyClose and
        // PreyOutOfReach have no case there, since placing the wolf beforehand is all they need.
        run.Run(0.1f);
        switch (exit)
        {
            case Exit.PreyDiesFirst: wolf.Get<CharacterStatistics>().OnDamage(1000, 0); break;
            case Exit.PreyLeaves: wolf.Activate(false); break;
            case Exit.HeroDies: hero.Get<CharacterStatistics>().OnDamage(100000, 0); break;
            case Exit.HeroHidden: hero.Activate(false); break;
        }
        RunUntilOver();

        AssertBackToNormal();
        if (exit == Exit.PreyAlreadyClose) Assert.True(wolf.Get<CharacterStatistics>().dead && !wolf.IsLive, "the wolf is still in the field");
        // A charge that fails leaves its prey alive and says so in the log, naming it.
        if (exit == Exit.PreyOutOfReach)
        {
            Assert.True(wolf.IsLive);
            Assert.True(run.Runtime.Log.Contains("The charge could not reach Wolf"));
        }
    }

    /// <summary>A skill asked for during the 3 s after one was used does nothing, whichever it is; the stick is frozen meanwhile and then moves as before.</summary>
    [Fact]
    public void A_skill_pressed_while_the_last_one_holds_does_nothing()
    {
        var stick = run.Runtime.Objects.FindComponent<MoveJoystick>();
        // Read before any skill is used, to compare with the speed once the hold is over.
        float speed = stick.VerticalSpeed;
        // Counts live objects only, so a spent copy that is kept but inactive does not add to the
        // number.
        int Live(string name)
        {
            int n = 0;
            foreach (var o in run.Runtime.Objects.All) if (o.Name == name && o.IsLive) n++;
            return n;
        }
        void Press(string button)
        {
            run.Runtime.Touch.FeedButton(button, true);
            run.Frame();
            run.Runtime.Touch.FeedButton(button, false);
            run.Frame();
        }

        Press(CombatKit.ShockButton);
        Assert.Equal(1, Live("ShockWave(Clone)"));
        Assert.Equal(0f, stick.VerticalSpeed);
        // Both skills are tried during the hold, the other one and the same one again. The counts
        // below must stay at no fire ball and one shock wave.
        Press(CombatKit.FireButton);
        Press(CombatKit.ShockButton);
        run.Run(0.2f);
        Assert.Equal(0, Live("FireBall(Clone)"));
        Assert.Equal(1, Live("ShockWave(Clone)"));

        // Together with the 0.2 s above this outlasts the hold, so the stick has its old speed
        // back and the fire ball now answers.
        run.Run(SpecialAttackC.FreezeSeconds);
        Assert.Equal(speed, stick.VerticalSpeed);
        Press(CombatKit.FireButton);
        Assert.Equal(1, Live("FireBall(Clone)"));
        // The shock wave's own cool-down is not over yet.
        run.Run(SpecialAttackC.FreezeSeconds + 0.1f);
        Press(CombatKit.ShockButton);
        Assert.Equal(1, Live("ShockWave(Clone)"));
    }

    [Fact]
    public void The_action_camera_never_looks_from_inside_a_rock_on_its_circle()
    {
        Place(wolf, hero.Transform.Position + new Vector3(0f, 0f, 2.5f));
        // A frame runs after the wolf is moved and before the camera's position is read as the
        // start of its circle.
        run.Frame();
        // A boulder right where the camera's circle starts, as a big prey or a rock beside the hero would be.
        var start = ActionCam.Transform.Position;
        var rock = new SceneObject("Boulder");
        rock.Transform.Position = start;
        rock.Add<BoxCollider>().Size = new Vector3(2.4f, 2.4f, 2.4f);
        run.Frame();

        furious.StartCharge(wolf);
        int frames = 0;
        while (furious.Charging && frames < 600)
        {
            run.Frame();
            frames++;
            // The frame that ends the charge is not measured, as the action camera is already
            // switched off in it.
            if (!furious.Charging) break;
            // The boulder is 2.4 wide and centred on start, so it reaches 1.2 each way. The camera
            // is inside only if all three offsets are below 1.2; an offset of 1.3 on one axis is
            // enough to be out.
            var d = Vector3.Abs(ActionCam.Transform.Position - start);
            Assert.False(d.X < 1.2f && d.Y < 1.2f && d.Z < 1.2f, $"frame {frames}: the camera is inside the boulder at {ActionCam.Transform.Position}");
            Assert.True(Vector3.Distance(ActionCam.Transform.Position, hero.Transform.Position) >= 0.79f, "the camera went into the hero");
        }
        // Without this, a charge that ended at once would pass with nothing measured.
        Assert.True(frames > 10, "the charge ended before the camera moved");
        AssertBackToNormal();
    }

    [Fact]
    public void Hemmed_in_by_a_wall_the_action_camera_looks_down_from_above_it_instead_of_pressing_on_the_hero()
    {
        Place(wolf, hero.Transform.Position + new Vector3(0f, 0f, 2.5f));
        run.Frame();
        // A wall 1.5 high, a metre from the hero, across the side the camera's circle starts on.
        var flat = ActionCam.Transform.Position - hero.Transform.Position;
        // Dropping the height and normalising leaves the level direction from the hero to the
        // camera, along which the wall is placed and later tested.
        flat.Y = 0f;
        flat = Vector3.Normalize(flat);
        var wall = new SceneObject("Wall");
        // Turns the wall so that its depth, the local Z axis, runs along flat: for flat (1, 0, 0)
        // the angle is 90 degrees.
        wall.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(flat.X, flat.Z));
        // The wall is 6 deep and centred 4 out, so it spans from 1 to 7 away from the hero. At 1.5
        // high and centred 0.75 up, it stands from the hero's level to 1.5 above it.
        wall.Transform.Position = hero.Transform.Position + flat * 4f + new Vector3(0f, 0.75f, 0f);
        wall.Add<BoxCollider>().Size = new Vector3(12f, 1.5f, 6f);
        run.Frame();

        furious.StartCharge(wolf);
        // Only the first 15 frames are checked against the wall; the rest of the charge is run out
        // below.
        for (int frame = 1; frame <= 15 && furious.Charging; frame++)
        {
            run.Frame();
            var cam = ActionCam.Transform.Position;
            var from = cam - hero.Transform.Position;
            Assert.True(from.Length() >= 1.5f, $"frame {frame}: the camera presses on the hero, {from.Length():F2} away");
            // The dot product is the distance along flat. A camera 2 out and 1.2 up is in the
            // wall, while one 2 out and 1.8 up looks over it.
            bool inWall = Vector3.Dot(new Vector3(from.X, 0f, from.Z), flat) > 1f && cam.Y < hero.Transform.Position.Y + 1.5f;
            Assert.False(inWall, $"frame {frame}: the camera is inside the wall at {cam}");
        }
        RunUntilOver();
        AssertBackToNormal();
    }
}
