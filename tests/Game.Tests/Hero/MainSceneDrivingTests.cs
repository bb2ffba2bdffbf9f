/*
 * Puts the hero at the wheel of a taxi in the running main scene, then interrupts the drive and
 * checks car, controls, camera and map. Each test makes its own Drive, whose constructor brings
 * the quest into play, builds the car and taps G, so a test body begins with driving already true.
 * Tests feed keys into the runtime and advance the game by seconds or frames; a key fed down stays
 * down until it is fed up. Checks made straight after a call, with no time run between, require
 * the change to happen inside that call.
 */
using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>
/// Driving in the main scene, with a car the test puts beside the hero: the pause holds the car and
/// gives back only the driving controls; a lost quest, a restart and the way out to the menu leave
/// no driving behind.
/// </summary>
public sealed class MainSceneDrivingTests
{
    /// <summary>
    /// Qm, Forms and Hero are looked up again at each access, while Car keeps the object built in
    /// the constructor.
    /// </summary>
    sealed class Drive : IDisposable
    {
        public readonly ScreenRun Run = new("MainScene", s => s.WriteInt("Quest", 0));
        public QuestManager Qm => Run.Find<QuestManager>();
        public Tranformation Forms => Run.Find<Tranformation>();
        public SceneObject Hero => Forms.Get<dogsactive>().germanshepherds;
        public SceneObject Car;

        /// <summary>
        /// The callback runs once the quest is in play but before the car exists, so quest flags
        /// set there are already in force when the drive starts.
        /// </summary>
        public Drive(Action<QuestManager> before = null)
        {
            QuestStart.IntoPlay(Run);
            before?.Invoke(Qm);
            var h = Hero.Transform;
            // Six units straight behind the hero and turned the same way: a hero at z = 0 facing
            // +Z gets the car at z = -6. The height is set to 0 below, whatever the hero's own.
            var at = h.Position - h.Forward * 6f;
            Car = VehicleKit.Build(CarKind.Taxi, "TestTaxi", new Vector3(at.X, 0f, at.Z), h.EulerAngles.Y, null, Forms.Object);
            Run.Run(0.5f);
            // The car is offered to the hero directly, so no walk up to it is needed; the G tap is
            // what starts the drive.
            Forms.showDriveButton(Car);
            Run.Tap(Key.G);
            Assert.True(Forms.driving);
        }

        /// <summary>
        /// False both for a name that is not found and for an object that is not live.
        /// </summary>
        public bool Shown(string name) => Run.Object(name) is { IsLive: true };

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void The_pause_holds_the_car_and_resuming_brings_back_the_driving_controls_only()
    {
        using var d = new Drive();
        // S stays down through the whole pause, so a car that still obeyed its keys would roll
        // away from the held position and show a throttle other than 0.
        d.Run.Runtime.Input.FeedKeyDown(Key.S);
        d.Run.Run(0.2f);
        d.Run.Tap(Key.Escape);
        Assert.True(d.Qm.pauseWindow.IsLive);
        var held = d.Car.Transform.Position;
        d.Run.Run(1f);
        // The drive key is tried during the pause as well; driving must still be true after it.
        d.Run.Tap(Key.G);
        Assert.True(Vector3.Distance(held, d.Car.Transform.Position) < 0.01f);
        Assert.Equal(0f, d.Car.Get<Car>().Throttle);
        Assert.True(d.Forms.driving);
        // The map follows the hero, who rides in the car.
        var mapTarget = d.Run.Find<Minimap>().target.Position;
        Assert.True(Vector2.Distance(new Vector2(held.X, held.Z), new Vector2(mapTarget.X, mapTarget.Z)) < 0.5f);

        d.Run.Runtime.Input.FeedKeyUp(Key.S);
        d.Run.Tap(Key.Escape);
        Assert.Equal(1f, d.Run.Runtime.Clock.Scale);
        Assert.True(d.Forms.driving);
        Assert.False(d.Qm.CFPP.IsActivated);
        Assert.False(d.Shown(TouchInput.MovementJoystick));
        Assert.True(d.Shown(DriveRig.HudName));
        // The quest display's own buttons of the walking hero stay away too; its pause button is back.
        foreach (var name in DriveRig.QuestHudWalkingButtons) Assert.False(d.Shown(name), name);
        Assert.True(d.Shown("OnOffMenu"));
        Assert.Equal(DriveRig.CamName, d.Run.Runtime.Render.MainCamera?.Object.Name);
    }

    [Fact]
    public void A_lost_quest_ends_the_drive_and_the_revived_hero_walks()
    {
        using var d = new Drive();
        // No frame runs between this call and the checks below, so GameOver itself has to end the
        // drive, stop the engine and switch the camera.
        d.Qm.GameOver();
        Assert.False(d.Forms.driving);
        Assert.False(d.Shown(DriveRig.HudName));
        Assert.False(d.Shown(DriveRig.CamName));
        Assert.False(d.Car.Get<Car>().EngineOn);
        Assert.True(d.Hero.IsLive);
        // The game over hides the controls; walking ones, never the car's.
        Assert.False(d.Qm.CFPP.IsActivated);
        Assert.Equal("Main Camera", d.Run.Runtime.Render.MainCamera?.Object.Name);
        d.Run.Run(3.1f);
        Assert.True(d.Run.Click("Revive"));
        Assert.True(d.Qm.CFPP.IsLive);
        Assert.True(d.Shown(TouchInput.MovementJoystick));
        foreach (var name in DriveRig.QuestHudWalkingButtons) Assert.True(d.Shown(name), name);
        Assert.False(d.Forms.driving);
    }

    [Theory]
    [InlineData("Restart", "MainScene")]
    [InlineData("Exit", "MainMenu")]
    public void Leaving_the_scene_while_driving_leaves_nothing_behind(string control, string lands)
    {
        using var d = new Drive();
        d.Run.Runtime.Input.FeedKeyDown(Key.W);
        d.Run.Run(0.3f);
        // Restart is reached through the game over and its 3.1 s wait, Exit through the pause
        // window.
        if (control == "Restart")
        {
            d.Qm.GameOver();
            d.Run.Run(3.1f);
        }
        else d.Run.Tap(Key.Escape);
        d.Run.Runtime.Input.FeedKeyUp(Key.W);
        Assert.True(d.Run.Click(control));
        // The scene change may take many frames, so this waits for up to 600 and stops early once
        // the scene is open; the IsOpen check below reports a wait that ran out.
        for (int i = 0; i < 600 && !d.Run.IsOpen(lands); i++) d.Run.Frame();
        d.Run.Run(0.5f);
        Assert.True(d.Run.IsOpen(lands));
        Assert.Equal(1f, d.Run.Runtime.Clock.Scale);
        Assert.Null(d.Run.Runtime.Objects.FindAny("TestTaxi"));
        Assert.NotEqual(DriveRig.CamName, d.Run.Runtime.Render.MainCamera?.Object.Name);
        // Inactive objects are searched too, so a switched-off component still marked as driving
        // is caught. A scene without the component passes.
        var forms = d.Run.Runtime.Objects.FindComponent<Tranformation>(includeInactive: true);
        Assert.True(forms == null || !forms.driving);
        Assert.False(d.Run.Runtime.Touch.Held(GameActions.GasButton));
    }

    /// <summary>
    /// lastQuest alone decides whether the arrow shows. carMission only adds the log line, and only
    /// with the arrow: of the four rows, just (false, true) expects it.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, false)]
    public void The_car_arrow_leads_to_the_quest_marker_except_in_the_last_quest(bool lastQuest, bool carMission, bool shown)
    {
        using var d = new Drive(qm => { qm.lastQuest = lastQuest; qm.carMission = carMission; });
        var arrow = d.Car.Child(VehicleNames.ArrowObject);
        Assert.Equal(shown, arrow.IsLive);
        // Same asks for the marker's own transform, not merely one at an equal position.
        if (shown) Assert.Same(d.Qm.TargetPoint.Transform, arrow.Get<arrow>().target);
        Assert.Equal(carMission && shown, d.Run.Runtime.Log.Contains("change car arrow"));
        d.Forms.StopDriving();
        Assert.False(arrow.IsLive);
    }

    [Fact]
    public void The_walking_heros_keys_rest_while_it_drives()
    {
        using var d = new Drive();
        var input = d.Hero.Get<PlayerInputControllerC>();
        var at = d.Hero.Transform.Position;
        float stamina = input.stamina;
        // Q and Left Shift would make a walking hero dodge and sprint. No driving key is pressed,
        // so stamina and position can be compared exactly, with no tolerance.
        d.Run.Tap(Key.Q);
        d.Run.Runtime.Input.FeedKeyDown(Key.LeftShift);
        d.Run.Run(1f);
        d.Run.Runtime.Input.FeedKeyUp(Key.LeftShift);
        Assert.False(input.dodging);
        Assert.False(input.sprint);
        Assert.Equal(stamina, input.stamina);
        Assert.Equal(at, d.Hero.Transform.Position);
    }
}
