using System.Numerics;
using Quorvale.Game.Art;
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
    /// <summary>
    /// Weight, engine and sound of each kind, by <see cref="CarKind"/>; the body's size and wheels come
    /// from the kind's model (<see cref="CarModels.Shape"/>), so the car is as big as it looks.
    /// </summary>
    readonly record struct Tuning(float Mass, float TopSpeed, float DriveForce, float AntiRoll, float IdlePitch, float TopPitch);

    static readonly Tuning[] tunings =
    {
        new(1200f, 120f, 6000f, 0.7f, 0.9f, 2.3f),
        new(1100f, 170f, 9000f, 0.7f, 1.05f, 2.8f),
        new(3500f, 90f, 14000f, 0.9f, 0.6f, 1.6f),
        new(1300f, 150f, 8000f, 0.7f, 0.95f, 2.5f),
        new(1250f, 140f, 7500f, 0.7f, 0.85f, 2.4f),
    };

    /// <summary>The clips a car plays, by name.</summary>
    public const string EngineClip = "engine", SirenClip = "Police Siren 2", SkidClip = "skid", CrashClip = "crash", DoorClip = "carDoor", HornClip = "horn";

    // The suspension's travel below each tyre, as the car physics builds it.
    const float Reach = 0.3f;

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
        var shape = CarModels.Shape((int)kind);
        // The body's centre rides this high over the road when its springs carry it at rest.
        float ride = shape.Size.Y * 0.5f - CarShape.MountHeight + shape.WheelRadius + Reach - 0.05f;
        var car = Car.Build(name, at + new Vector3(0f, ride, 0f), shape.Size);
        car.Mass = t.Mass;
        car.TopSpeed = t.TopSpeed;
        car.DriveForce = t.DriveForce;
        car.BrakeForce = t.Mass * 10f;
        car.Spring = t.Mass * 30f;
        car.Damper = t.Mass * 2.5f;
        car.AntiRoll = t.AntiRoll;
        car.EngineOn = false;
        var o = car.Object;
        o.Need<RigidBody>().Mass = t.Mass;
        o.Tag = Tags.Vehicle;
        if (parent != null) o.Transform.SetParent(parent.Transform, true);
        o.Transform.Rotation = Angles.FromEuler(0f, yaw, 0f);
        o.Add<Manager>().gameManager = gameManager;
        o.Add<CarPedals>().Enabled = false;
        o.Add<CarControl>().Enabled = false;

        var model = CarModels.Build((int)kind, o);
        Wheels(o, shape, (int)kind);
        var looks = o.Add<CarLooks>();
        looks.brakeLights = model.Brake;
        looks.reverseLights = model.Reverse;
        looks.barRed = model.BarRed;
        looks.barBlue = model.BarBlue;
        Sounds(o, t, CarModels.HasLightBar((int)kind));

        var size = shape.Size;
        Pointer(o, size);
        ArrowObject(o, size);
        var zone = new SceneObject(VehicleNames.DriveZone, o);
        var box = zone.Add<BoxCollider>();
        box.Size = size + new Vector3(2f * OfferReach, 2f, 2f * OfferReach);
        box.IsTrigger = true;
        TriggerMark.Set(zone, TriggerKind.Vehicle);
        return o;
    }

    // The car physics puts its wheels at the body's corners; they go where the model has its arches, each with its tyre.
    static void Wheels(SceneObject car, CarShape shape, int kind)
    {
        var t = car.Transform;
        int n = 0;
        for (int i = 0; i < t.ChildCount && n < 4; i++)
        {
            var wheel = t.Child(i).Object.Get<WheelCollider>();
            if (wheel == null) continue;
            wheel.Transform.LocalPosition = shape.Mount(n++);
            wheel.Radius = shape.WheelRadius;
            wheel.Reach = Reach;
            var tyre = new SceneObject(CarModels.TyreName, wheel.Object);
            tyre.Transform.LocalPosition = new Vector3(0f, -Reach, 0f);
            tyre.Add<Renderer>().Mesh = CarModels.Tyre(kind);
        }
    }

    // The engine on its own source, so its pitch leaves the knocks and the door alone; a siren on a car with a light bar.
    static void Sounds(SceneObject car, Tuning t, bool siren)
    {
        var audio = Runtime.Current.Audio;
        var sound = car.Add<EngineSound>();
        sound.idlePitch = t.IdlePitch;
        sound.topPitch = t.TopPitch;
        sound.effects = Source(car, null, 40f);
        sound.engine = Source(new SceneObject("Engine", car), audio.Load(EngineClip), 55f);
        sound.skid = Source(new SceneObject("Skid", car), audio.Load(SkidClip), 45f);
        if (siren) sound.siren = Source(new SceneObject("Siren", car), audio.Load(SirenClip), 120f);
        sound.crash = audio.Load(CrashClip);
        sound.door = audio.Load(DoorClip);
        sound.horn = audio.Load(HornClip);
    }

    static SoundSource Source(SceneObject o, SoundClip? clip, float far)
    {
        var s = o.Add<SoundSource>();
        s.Clip = clip;
        s.Spatial = true;
        s.NearDistance = 4f;
        s.FarDistance = far;
        return s;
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
