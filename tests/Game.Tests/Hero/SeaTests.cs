/*
 * Plays the beach yard scene with real key input and checks the sea from the shore to the fish
 * park. The nested Sea helper owns the run and offers the steps the tests build on, in the order
 * they need: SwimTo, then Dive, then Mount, each asserting or settling its own result. The tests
 * then read the state shared by water, rider, camera, stick and render settings, mostly to show
 * that what a dive or a ride changes is put back afterwards. Runs of a tenth of a second between
 * steps let the scene notice a hero or fish that was moved by hand.
 */
using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>
/// Diving, swimming, surfacing and riding in the beach yard: the hero starts on the sand facing a sea
/// that is deep enough to dive from x = 14, with a rock, a rideable fish on a circle and a fish park under it.
/// </summary>
public sealed class SeaTests
{
    /// <summary>
    /// Owns one run of the yard and must be disposed with it. The properties look their component
    /// up on every access, so nothing is cached between steps.
    /// </summary>
    sealed class Sea : IDisposable
    {
        public ScreenRun Run { get; } = new(SeaYardScene.Name);
        public UnderwaterSetting Water => Run.Find<UnderwaterSetting>();
        public FishRider Rider => Run.Find<FishRider>();
        public Tranformation Forms => Run.Find<Tranformation>();
        public SceneObject Hero => Run.Find<dogsactive>().germanshepherds;
        public SceneObject Fish => Run.Object("RideFish");
        public VehicleCamera Follow => Run.Find<dogsactive>().cams.Get<VehicleCamera>();
        public MoveJoystick Stick => Run.Find<dogsactive>().joysticks.Get<MoveJoystick>();
        /// <summary>
        /// The pattern also turns a null lookup into false, so a missing object counts as not
        /// shown.
        /// </summary>
        public bool Shown(string name) => Run.Object(name) is { IsLive: true };

        /// <summary>Puts the hero at <paramref name="x"/> on the surface and lets the frame see it.</summary>
        public void SwimTo(float x)
        {
            // The position is written directly, without walking there; the short run gives the
            // scene frames in which to react to the new place.
            Hero.Transform.Position = new Vector3(x, 0f, 0f);
            Run.Run(0.1f);
        }

        /// <summary>Dives from x = 20 and waits out the descent.</summary>
        public void Dive()
        {
            // Resets x, height and z too, so a second dive can start from wherever the first one
            // surfaced. The assert makes a refused dive fail here and not later in the calling
            // test.
            SwimTo(20f);
            Run.Tap(Key.Digit3);
            Run.Run(UnderwaterSetting.DescentTime + 0.1f);
            Assert.True(Water.Under);
        }

        /// <summary>Puts the diver beside the fish and gets on with the key.</summary>
        public void Mount()
        {
            // Call Dive first. Standing 1.5 to the side of the fish is close enough for the ride
            // to be offered; the same key gets off again once riding.
            Hero.Transform.Position = Fish.Transform.Position + new Vector3(0f, 0f, 1.5f);
            Run.Run(0.1f);
            Assert.True(Shown(SeaRig.RideName), "the ride is offered beside the fish");
            Run.Tap(Key.Digit6);
            Assert.True(Rider.riding);
        }

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void The_dive_control_shows_only_afloat_in_the_deep_sea_on_foot()
    {
        using var sea = new Sea();
        // x = 5 is short of the 14 where the deep water begins, and 20 is well past it.
        sea.SwimTo(5f);
        Assert.False(sea.Shown(SeaRig.DiveName), "on the beach");
        sea.Run.Tap(Key.Digit3);
        Assert.False(sea.Water.Under, "the key does nothing on the beach");
        sea.SwimTo(20f);
        Assert.True(sea.Shown(SeaRig.DiveName), "in the sea");
        // Taken off over the sea, the flying hero does not dive.
        sea.Run.Tap(Key.Digit1);
        // The change of shape takes ShiftSeconds, so flying is read only after that has passed.
        sea.Run.Run(Tranformation.ShiftSeconds + 0.1f);
        Assert.True(sea.Forms.flying);
        Assert.False(sea.Shown(SeaRig.DiveName), "while flying");
        sea.Run.Tap(Key.Digit3);
        // Calling the method directly as well shows that the refusal does not depend on the key or
        // on the hidden control.
        sea.Water.EnableUnderWater();
        Assert.False(sea.Water.Under, "a flying hero is refused the dive");
    }

    [Fact]
    public void A_dive_sinks_about_two_thirds_of_its_depth_in_a_second_and_dresses_the_world_for_under_water()
    {
        using var sea = new Sea();
        var render = sea.Run.Runtime.Render;
        var aboveFog = (render.Fog.Enabled, render.Fog.Density, render.Fog.Color);
        sea.SwimTo(20f);
        sea.Run.Tap(Key.Digit3);
        // Half a second more than the descent needs, so a diver that kept sinking would leave the
        // depth range checked below.
        sea.Run.Run(UnderwaterSetting.DescentTime + 0.5f);
        var water = sea.Water;
        Assert.True(water.Under);
        // Each frame the descent covers the frame's share of what is left; after a second it stops: 1 − 1/e of 18.
        Assert.InRange(sea.Hero.Transform.Position.Y, -11.9f, -10.9f);
        // The descent has ended, so the depth just read is final: 18 × 0.632 is about 11.4 below
        // the surface.
        Assert.False(water.moveDown);
        Assert.True(water.UnderWaterObjects.IsLive);
        Assert.False(water.UpWaterObjects.IsLive);
        Assert.True(sea.Shown(SeaRig.UnderName) && sea.Shown(SeaRig.BubblesName) && sea.Shown(SeaRig.LightName));
        Assert.False(sea.Shown(SeaRig.DiveName) || sea.Shown("Fly") || sea.Shown("Jump"), "dive, fly and jump mean nothing under water");
        Assert.True(render.Fog.Enabled);
        Assert.Equal(SeaRig.HazeDensity, render.Fog.Density);
        Assert.Equal(UnderwaterSetting.FarUnder, sea.Run.Find<dogsactive>().cams.Get<Camera>().FarClip);
        // Without gravity the diver hangs at its depth; otherwise it would go on falling with no
        // key held.
        Assert.Equal(0f, sea.Hero.Get<CharacterMotor>().movement.gravity);
        // Nor does it take off from there.
        sea.Run.Tap(Key.Digit1);
        sea.Run.Run(Tranformation.ShiftSeconds + 0.1f);
        Assert.False(sea.Forms.flying);
        // The refused take-off must not have restored the surface's fog either.
        Assert.NotEqual(aboveFog, (render.Fog.Enabled, render.Fog.Density, render.Fog.Color));
    }

    [Theory]
    [InlineData(true, false, 1f)]
    [InlineData(false, true, -1f)]
    [InlineData(true, true, 0f)]
    public void Rise_and_sink_move_the_diver_and_both_held_keep_it_still(bool rise, bool sink, float way)
    {
        using var sea = new Sea();
        sea.Dive();
        float y = sea.Hero.Transform.Position.Y;
        var input = sea.Run.Runtime.Input;
        // The key is fed down and stays held for the whole second, where Tap would give a single
        // press.
        if (rise) input.FeedKeyDown(Key.Digit4);
        if (sink) input.FeedKeyDown(Key.Digit5);
        sea.Run.Run(1f);
        if (rise) input.FeedKeyUp(Key.Digit4);
        if (sink) input.FeedKeyUp(Key.Digit5);
        sea.Run.Frame();
        // One second at speed moves the diver by speed units, up for 1 and down for -1; with both
        // keys held the two cancel and the height stays within 0.1.
        Assert.Equal(y + way * sea.Water.speed, sea.Hero.Transform.Position.Y, 0.1f);
    }

    [Fact]
    public void Rising_to_the_surface_brings_the_world_above_back_and_a_second_dive_surfaces_again()
    {
        using var sea = new Sea();
        var render = sea.Run.Runtime.Render;
        var aboveFog = (render.Fog.Enabled, render.Fog.Density, render.Fog.Color, render.Ambient);
        // Read before the first dive, because diving sets gravity to zero; reading it inside the
        // loop could take that zero for the normal value.
        float gravity = sea.Hero.Get<CharacterMotor>().movement.gravity;
        // The second round catches anything the first surfacing failed to reset, such as a saved
        // fog or gravity overwritten with its underwater value.
        for (int dive = 0; dive < 2; dive++)
        {
            sea.Dive();
            sea.Run.Runtime.Input.FeedKeyDown(Key.Digit4);
            // Six seconds is more than the climb needs, so the extra time also shows that the hero
            // stops at height 0 and does not rise out of the sea.
            sea.Run.Run(6f);
            sea.Run.Runtime.Input.FeedKeyUp(Key.Digit4);
            sea.Run.Run(0.1f);
            var water = sea.Water;
            Assert.False(water.Under, $"dive {dive + 1}: the hero surfaced");
            Assert.True(water.stay);
            Assert.Equal(0f, sea.Hero.Transform.Position.Y, 0.01f);
            Assert.True(water.UpWaterObjects.IsLive);
            Assert.False(water.UnderWaterObjects.IsLive);
            Assert.False(sea.Shown(SeaRig.UnderName) || sea.Shown(SeaRig.BubblesName) || sea.Shown(SeaRig.LightName));
            Assert.True(sea.Shown("Jump") && sea.Shown("Fly") && sea.Shown(SeaRig.DiveName), "the surface's controls are back");
            Assert.Equal(aboveFog, (render.Fog.Enabled, render.Fog.Density, render.Fog.Color, render.Ambient));
            Assert.Equal(UnderwaterSetting.FarAbove, sea.Run.Find<dogsactive>().cams.Get<Camera>().FarClip);
            // Back on the land the hero jumps again.
            Assert.Equal(gravity, sea.Hero.Get<CharacterMotor>().movement.gravity);
        }
    }

    [Fact]
    public void Riding_hands_the_stick_and_the_camera_to_the_fish_and_getting_off_hands_them_back()
    {
        using var sea = new Sea();
        sea.Dive();
        // The walking values are saved before mounting, since the ride overwrites them; getting
        // off must bring back these same numbers.
        float walkDistance = sea.Follow.distance, walkHeight = sea.Follow.height, walkAngle = sea.Follow.Angle, walkSpeed = sea.Stick.VerticalSpeed;
        sea.Mount();
        // The hero itself is out of the world during the ride, and the separate Rider object is
        // shown in its place.
        Assert.False(sea.Hero.IsLive);
        Assert.Same(sea.Fish.Transform, sea.Follow.target);
        Assert.Equal((FishRider.RideDistance, FishRider.RideHeight, FishRider.RideAngle), (sea.Follow.distance, sea.Follow.height, sea.Follow.Angle));
        // The fish must be the sole target: if the hero stayed in the list, the stick would drive
        // both.
        Assert.Equal(new[] { sea.Fish }, sea.Stick.VerticalTargets);
        Assert.Equal(FishRider.RideSpeed, sea.Stick.VerticalSpeed);
        Assert.True(sea.Shown(SeaRig.GetOffName) && sea.Shown("Rider") && sea.Shown(SeaRig.ArrowName));
        Assert.False(sea.Shown(SeaRig.RideName));

        // The keys swim the fish, which does not swim its own round meanwhile.
        var before = sea.Fish.Transform.Position;
        sea.Run.Runtime.Input.FeedKeyDown(Key.W);
        sea.Run.Run(0.5f);
        sea.Run.Runtime.Input.FeedKeyUp(Key.W);
        sea.Run.Frame();
        // Half a second of W should cover half of RideSpeed; the range allows a tenth of RideSpeed
        // either way and would expose the fish's own circling added on top.
        Assert.InRange(Vector3.Distance(before, sea.Fish.Transform.Position), 0.4f * FishRider.RideSpeed, 0.6f * FishRider.RideSpeed);

        sea.Run.Run(0.1f);
        // Taken right before the key, so the distance below is measured from where the fish was
        // when its rider left.
        var fishAt = sea.Fish.Transform.Position;
        sea.Run.Tap(Key.Digit6);
        Assert.False(sea.Rider.riding);
        Assert.True(sea.Hero.IsLive);
        Assert.Same(sea.Hero.Transform, sea.Follow.target);
        Assert.Equal((walkDistance, walkHeight, walkAngle), (sea.Follow.distance, sea.Follow.height, sea.Follow.Angle));
        Assert.Equal(new[] { sea.Hero }, sea.Stick.VerticalTargets);
        Assert.Equal(walkSpeed, sea.Stick.VerticalSpeed);
        Assert.False(sea.Shown(SeaRig.GetOffName) || sea.Shown("Rider") || sea.Shown(SeaRig.ArrowName));
        // Height is left out of the distance: only the ground position decides whether the rider
        // is beside the fish.
        Assert.True(Vector2.Distance(new Vector2(sea.Hero.Transform.Position.X, sea.Hero.Transform.Position.Z),
            new Vector2(fishAt.X, fishAt.Z)) < 3f, "the rider gets off beside the fish");
        Assert.True(sea.Water.Under, "and is still under water");
    }

    [Fact]
    public void Getting_off_inside_a_rock_puts_the_rider_on_free_water()
    {
        using var sea = new Sea();
        sea.Dive();
        // Mounting comes before the fish is moved, as the hero has to be beside it in open water
        // to get on.
        sea.Mount();
        // The fish's nose in the rock: beside it is stone.
        sea.Fish.Transform.Position = SeaYardScene.RockAt + new Vector3(-SeaYardScene.RockSize.X * 0.5f + 0.2f, 0f, 0f);
        sea.Run.Run(0.1f);
        sea.Run.Tap(Key.Digit6);
        var hero = sea.Hero;
        var mover = hero.Get<CharacterMover>();
        var p = hero.Transform.Position;
        // The lowest point of the mover's capsule. A capsule is never shorter than its two end
        // caps, hence the Max: with height 1, radius 0.4 and centre 0.5 the half height is 0.5 and
        // the feet are at p.Y.
        float feet = p.Y + mover.Centre.Y - MathF.Max(mover.Height, 2f * mover.Radius) * 0.5f;
        var overlaps = new List<Collider>();
        // The sphere fills the capsule's lower end, raised by 0.05 and shrunk by 0.02 so that
        // merely touching a surface is no hit. The inverted mask leaves out the hero's own layer,
        // which would otherwise be found.
        int hits = sea.Run.Runtime.Physics.OverlapSphere(new Vector3(p.X, feet + mover.Radius + 0.05f, p.Z), mover.Radius - 0.02f, ~(1 << HeroRig.HeroLayer), overlaps);
        Assert.True(hits == 0, $"the rider is in {(hits > 0 ? overlaps[0].Object.Name : "")} at {p}");
    }

    /// <summary>
    /// Records arrivals in place of a real quest. The list keeps repeats, so a park that reported
    /// twice would fail the comparison, and success stays false so the quest never counts as won.
    /// </summary>
    sealed class Arrivals : IVehicleQuest
    {
        public readonly List<string> Reached = new();
        public bool success => false;
        public void reached(string targetName) => Reached.Add(targetName);
        public void GameOver() { }
    }

    [Fact]
    public void A_fish_park_takes_a_ridden_fish_once_and_lets_its_rider_off()
    {
        using var sea = new Sea();
        var quest = new Arrivals();
        var park = sea.Run.Find<FishParkListener>();
        // Swapped in before the fish goes near the park, so that no arrival is missed.
        park.questM = quest;
        sea.Dive();
        // A fish swimming through on its own is nobody's arrival.
        sea.Fish.Transform.Position = SeaYardScene.ParkAt;
        sea.Run.Run(0.1f);
        Assert.Empty(quest.Reached);
        // The fish leaves the park again before it is mounted, so that the ridden arrival is a
        // fresh entry.
        sea.Fish.Transform.Position = SeaYardScene.FishRound;
        sea.Run.Run(0.1f);

        sea.Mount();
        for (int pass = 0; pass < 2; pass++)
        {
            // Move takes a displacement, so the difference of the two positions carries the fish
            // to the park; the -20 along x then takes it out again. The second pass repeats the
            // entry and must add nothing to the list.
            sea.Fish.Get<CharacterMover>().Move(SeaYardScene.ParkAt - sea.Fish.Transform.Position);
            sea.Run.Run(0.1f);
            sea.Fish.Get<CharacterMover>().Move(new Vector3(-20f, 0f, 0f));
            sea.Run.Run(0.1f);
        }
        Assert.Equal(new[] { Names.SeaNames.RideZone }, quest.Reached);
        Assert.False(sea.Rider.riding);
        Assert.True(sea.Hero.IsLive);
        Assert.False(park.Object.IsActivated, "the park has served");
    }

    [Fact]
    public void A_scene_left_under_water_leaves_no_underwater_haze_behind()
    {
        using var sea = new Sea();
        var render = sea.Run.Runtime.Render;
        // Sky and ambient light are read above water, before the dive changes them.
        var sky = render.Sky.Top;
        var ambient = render.Ambient;
        sea.Dive();
        // The scene is left while both diving and riding, so neither is undone by the usual
        // surfacing or getting off.
        sea.Mount();
        // The next scene sets its own haze but not its sky or ambient light: those must be the surface's.
        sea.Run.Runtime.Scenes.LoadNow(Names.SceneNames.DriveYard);
        sea.Run.Run(0.2f);
        Assert.Equal(0.006f, render.Fog.Density);
        Assert.Equal(sky, render.Sky.Top);
        Assert.Equal(ambient, render.Ambient);
    }

    [Fact]
    public void The_land_s_towers_and_mountains_go_for_a_dive_and_come_back_on_surfacing()
    {
        using var sea = new Sea();
        // The toggle is added to the water's own object before the dive, with two bare objects to
        // switch.
        var terrain = sea.Water.Object.Add<ToggleObjects>();
        terrain.towers = new SceneObject("Towers");
        terrain.mountains = new SceneObject("Mountains");
        sea.Dive();
        Assert.False(terrain.towers.IsActivated || terrain.mountains.IsActivated, "under water");
        // Called directly, with no frame run before the check, so the towers and mountains must be
        // back by the time the call returns.
        sea.Water.DisableUnderWater();
        Assert.True(terrain.towers.IsActivated && terrain.mountains.IsActivated, "back up");
    }
}
