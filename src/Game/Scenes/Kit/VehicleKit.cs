using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Game.Questing;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>The kinds of car on the island's roads.</summary>
public enum CarKind { Taxi, Sports, Truck, Police, Robbers }

/// <summary>
/// Builds a drivable car of a kind, tagged "Vehicle": its body on its own four wheels (the car
/// physics), its look, the marker "Pointer" over it, the arrow "ArrowObject" that leads a driver to
/// the quest's destination, and the volume "DriveZone" round it where the drive control is offered.
/// </summary>
public static class VehicleKit
{
    /// <summary>Size, weight and engine of each kind, by <see cref="CarKind"/>.</summary>
    readonly record struct Tuning(Vector3 Size, float Mass, float TopSpeed, float DriveForce, Rgba8 Paint);

    static readonly Tuning[] tunings =
    {
        new(new(1.8f, 0.6f, 4.2f), 1200f, 120f, 6000f, Rgba8.Hex(0xf5c518)),
        new(new(1.9f, 0.5f, 4.3f), 1100f, 170f, 9000f, Rgba8.Hex(0xe63946)),
        new(new(2.3f, 1.0f, 6.5f), 3500f, 90f, 14000f, Rgba8.Hex(0xf1f1f1)),
        new(new(1.8f, 0.6f, 4.4f), 1300f, 150f, 8000f, Rgba8.Hex(0x1d3557)),
        new(new(1.8f, 0.6f, 4.2f), 1250f, 140f, 7500f, Rgba8.Hex(0x2b2d42)),
    };

    /// <summary>How far round the car the drive control is offered, metres past its body on every side.</summary>
    public const float OfferReach = 2.5f;

    /// <summary>
    /// Makes a car of <paramref name="kind"/> named <paramref name="name"/>, standing on its wheels at
    /// <paramref name="at"/> (ground level) and facing <paramref name="yaw"/> degrees, under <paramref name="parent"/>;
    /// <paramref name="gameManager"/> goes into its <see cref="Manager"/>.
    /// </summary>
    public static SceneObject Build(CarKind kind, string name, Vector3 at, float yaw, SceneObject? parent = null, SceneObject? gameManager = null)
    {
        var t = tunings[(int)kind];
        // The body's centre rides this high over the road when its springs carry it at rest.
        float ride = t.Size.Y * 0.5f + 0.45f;
        var car = Car.Build(name, at + new Vector3(0f, ride, 0f), t.Size);
        car.Mass = t.Mass;
        car.TopSpeed = t.TopSpeed;
        car.DriveForce = t.DriveForce;
        car.BrakeForce = t.Mass * 10f;
        car.Spring = t.Mass * 30f;
        car.Damper = t.Mass * 2.5f;
        car.EngineOn = false;
        var o = car.Object;
        o.Need<RigidBody>().Mass = t.Mass;
        o.Tag = Tags.Vehicle;
        if (parent != null) o.Transform.SetParent(parent.Transform, true);
        o.Transform.Rotation = Angles.FromEuler(0f, yaw, 0f);
        o.Add<Manager>().gameManager = gameManager;
        o.Add<CarPedals>().Enabled = false;
        o.Add<CarControl>().Enabled = false;

        var look = new SceneObject("Model", o);
        var b = new MeshBuilder();
        b.Add(Mesh.Box(Vector3.One, Rgba8.White), Vector3.Zero, Quaternion.Identity, t.Size, t.Paint);
        look.Add<Renderer>().Mesh = b.Build(kind + "Body");

        Pointer(o, t.Size);
        ArrowObject(o, t.Size);
        var zone = new SceneObject(VehicleNames.DriveZone, o);
        var box = zone.Add<BoxCollider>();
        box.Size = t.Size + new Vector3(2f * OfferReach, 2f, 2f * OfferReach);
        box.IsTrigger = true;
        TriggerMark.Set(zone, TriggerKind.Vehicle);
        return o;
    }

    // A yellow cone turning over the roof: this car can be taken.
    static void Pointer(SceneObject car, Vector3 size)
    {
        var o = new SceneObject(VehicleNames.Pointer, car);
        o.Transform.LocalPosition = new Vector3(0f, size.Y * 0.5f + 1.6f, 0f);
        var b = new MeshBuilder();
        b.Add(Mesh.Cone(0.5f, 1f, 6, Rgba8.White), Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI), new Vector3(0.7f, 0.9f, 0.7f), Rgba8.Hex(0xffd23f));
        var r = o.Add<Renderer>();
        r.Mesh = b.Build("CarPointer");
        r.CastsShadow = false;
    }

    // The driver's arrow over the bonnet, off until the hero drives in a quest with a destination.
    static void ArrowObject(SceneObject car, Vector3 size)
    {
        var o = new SceneObject(VehicleNames.ArrowObject, car);
        o.Transform.LocalPosition = new Vector3(0f, size.Y * 0.5f + 1.2f, 0.5f);
        var b = new MeshBuilder();
        var gold = Rgba8.Hex(0xffd23f);
        b.Add(Mesh.Box(Vector3.One, Rgba8.White), new Vector3(0f, 0f, -0.4f), Quaternion.Identity, new Vector3(0.4f, 0.2f, 1.1f), gold);
        b.Add(Mesh.Cone(0.5f, 1f, 6, Rgba8.White), new Vector3(0f, 0f, 0.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), new Vector3(1f, 0.7f, 0.2f), gold);
        var r = o.Add<Renderer>();
        r.Mesh = b.Build("CarArrow");
        r.CastsShadow = false;
        o.Add<arrow>();
        o.Activate(false);
    }
}
