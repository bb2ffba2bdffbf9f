using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>The driving yard opened headless, with handles on the form switch, the hero and the parked car.</summary>
public sealed class DriveRun : IDisposable
{
    public ScreenRun Run { get; }
    public Runtime Runtime => Run.Runtime;
    public Tranformation Forms { get; }
    public SceneObject Hero => Forms.Get<dogsactive>().germanshepherds;
    public SceneObject Car => Run.Object(DriveYardScene.ParkedName);
    public Car CarPhysics => Car.Get<Car>();

    public DriveRun(Action<ScreenRun> beforeStart = null)
    {
        Run = new ScreenRun(DriveYardScene.Name, beforeStart: beforeStart);
        Forms = Run.Find<Tranformation>();
        // The cars settle on their springs first.
        Run.Run(0.5f);
    }

    /// <summary>Puts the hero down at <paramref name="at"/> (ground level) and lets the volumes see it.</summary>
    public void Stand(Vector3 at)
    {
        Hero.Transform.Position = at;
        Run.Run(0.1f);
    }

    /// <summary>Stands the hero by the parked car's left door and gets in with the key.</summary>
    public void GetIn()
    {
        Stand(Car.Transform.Position + new Vector3(-2.5f, -Car.Transform.Position.Y, 0f));
        Assert.True(Run.Object("Drive").IsLive, "the drive control is offered by the car");
        Run.Tap(Key.G);
        Assert.True(Forms.driving);
    }

    /// <summary>True when <paramref name="name"/> is an object live in the scene.</summary>
    public bool Shown(string name) => Run.Object(name) is { IsLive: true };

    public void Dispose() => Run.Dispose();
}
