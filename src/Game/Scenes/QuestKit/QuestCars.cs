using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Game.Questing;
using Quorvale.Game.Scenes.World;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes.QuestKit;

/// <summary>
/// The cars the driving quests are played with, each out only during its quest: the robbers' car
/// with the police after it, the place it is driven to and the roadblock behind it (quest 6), the
/// sports car for the parking (quest 9), and the truck with its bay by the lighthouse (quest 13).
/// </summary>
public static class QuestCars
{
    /// <summary>Where the robbers' car is driven to: the clock tower plaza's west side.</summary>
    public static readonly Vector3 PlazaGoal = new(WorldLayout.Destinations[6].X, 0f, WorldLayout.Destinations[6].Y);

    /// <summary>The police roadblock behind the robbers' car, across the cross street's west end.</summary>
    public static readonly Vector3 Roadblock = new(WorldLayout.RobbersCarSpot.X - 6.5f, 0f, WorldLayout.RobbersCarSpot.Y);

    public static void Build(WorldPlaces world, QuestManager qm, SceneObject gameManager)
    {
        var getaway = world.EnemyGroups[Campaign.Quests[6].Rules.Enemies];
        var robbers = Car(CarKind.Robbers, Campaign.RobbersCar, WorldLayout.RobbersCarSpot, getaway, gameManager);
        var police = Car(CarKind.Police, Campaign.PoliceCar, WorldLayout.PoliceCarSpot, getaway, gameManager);
        police.Child(VehicleNames.Pointer)?.Activate(false);
        var chase = police.Get<CarAI>()!;
        chase.chaser = true;
        chase.chaseTarget = robbers.Transform;
        // The police set off once the robbers' car has a driver: its arrow to the plaza comes on then.
        chase.buttons = robbers.Child(VehicleNames.ArrowObject);
        var goal = WorldKit.Trigger(VehicleNames.SuccessDestination, getaway, PlazaGoal + new Vector3(0f, 2f, 0f), new Vector3(6f, 4f, 10f), TriggerKind.CarDestination);
        goal.Add<Renderer>().Mesh = GoalLook();
        var block = WorldKit.Trigger(VehicleNames.DeadPoint, getaway, Roadblock + new Vector3(0f, 1.5f, 0f), new Vector3(3f, 3f, 9f), TriggerKind.DeadPoint);
        block.Add<Renderer>().Mesh = RoadblockLook();

        var parking = world.EnemyGroups[Campaign.Quests[9].Rules.Enemies];
        Car(CarKind.Sports, Campaign.ParkedCar, WorldLayout.SportsCarSpot, parking, gameManager);
        // A ewe and her lamb wander up the pavement beside the bays: a driver who runs one down loses the quest.
        Sheep("Ewe", parking, new Vector3(205f, 0f, -213f), new Vector3(205f, 0f, -186f), 1f, 1f, qm);
        Sheep("Lamb", parking, new Vector3(206.5f, 0f, -215f), new Vector3(206.5f, 0f, -188f), 0.6f, 1.1f, qm);

        var delivery = qm.questObjects[13];
        Car(CarKind.Truck, Campaign.Truck, WorldLayout.TruckSpot, delivery, gameManager);
        var bay = WorldLayout.Destinations[WorldLayout.TruckBay];
        var place = WorldKit.Trigger("TruckBay", delivery, new Vector3(bay.X, 1.5f, bay.Y), new Vector3(8f, 3f, 10f), TriggerKind.Parking);
        place.Tag = Tags.Parking;
        place.Transform.EulerAngles = new Vector3(0f, WorldLayout.TruckSpot.Z, 0f);
        place.Add<Renderer>().Mesh = BayLook();
    }

    static void Sheep(string name, SceneObject group, Vector3 from, Vector3 to, float size, float pace, QuestManager qm)
    {
        var goal = WorldKit.Group(name + "Goal", group, to);
        var o = WorldKit.Group(name, group, from);
        o.Tag = Tags.Dummy;
        var b = new MeshBuilder();
        var wool = Rgba8.Hex(0xf6f2e8);
        var face = Rgba8.Hex(0x3b3030);
        b.Add(WorldKit.Ball, new Vector3(0f, 0.75f, 0f), Quaternion.Identity, new Vector3(0.9f, 0.75f, 1.3f), wool);
        b.Add(WorldKit.Ball, new Vector3(0f, 1.05f, 0.75f), Quaternion.Identity, new Vector3(0.42f, 0.45f, 0.5f), face);
        b.Add(WorldKit.Ball, new Vector3(0f, 1.2f, 0.6f), Quaternion.Identity, new Vector3(0.5f, 0.3f, 0.35f), wool);
        foreach (var (x, z) in new[] { (-0.25f, 0.4f), (0.25f, 0.4f), (-0.25f, -0.4f), (0.25f, -0.4f) })
            b.Add(WorldKit.Column, new Vector3(x, 0.22f, z), Quaternion.Identity, new Vector3(0.14f, 0.45f, 0.14f), face);
        var look = new SceneObject("Model", o);
        look.Add<Renderer>().Mesh = b.Build("Sheep");
        look.Transform.LocalScale = new Vector3(size);
        var box = o.Add<BoxCollider>();
        box.Size = new Vector3(0.9f, 1.2f, 1.6f) * size;
        box.Centre = new Vector3(0f, 0.6f, 0f) * size;
        var walker = o.Add<FollowPoint>();
        walker.target = goal.Transform;
        walker.speed = pace;
        walker.questM = qm;
        walker.hurtSound = Runtime.Current.Audio.Load("hurt");
    }

    // A quest car stands parked until the hero takes it; its traffic driving still hears the places it reaches.
    static SceneObject Car(CarKind kind, string name, Vector3 spot, SceneObject group, SceneObject gameManager)
    {
        var o = VehicleKit.Build(kind, name, new Vector3(spot.X, 0f, spot.Y), spot.Z, group, gameManager);
        o.Add<CarAI>();
        o.Add<CarAISenses>();
        return o;
    }

    // A chequered strip across the street at the plaza: the finish line (the volume is 4 high; it sits at its foot).
    static Mesh GoalLook()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 10; i++)
            for (int j = 0; j < 2; j++)
                WorldKit.Box(b, new Vector3(-0.5f + j, -1.95f, -4.5f + i), new Vector3(1f, 0.04f, 1f), (i + j) % 2 == 0 ? Rgba8.White : Rgba8.Hex(0x202020));
        return b.Build("FinishLine");
    }

    // Two striped police barriers at the street's sides and a lamp on each: the way back is closed.
    static Mesh RoadblockLook()
    {
        var b = new MeshBuilder();
        foreach (float z in new[] { -3f, 3f })
        {
            for (int s = 0; s < 4; s++)
                WorldKit.Box(b, new Vector3(0f, -0.6f, z - 1.2f + s * 0.8f), new Vector3(0.3f, 0.4f, 0.8f), s % 2 == 0 ? Rgba8.Hex(0xe63946) : Rgba8.White);
            b.Add(WorldKit.Column, new Vector3(0f, -1.05f, z - 1.3f), Quaternion.Identity, new Vector3(0.15f, 0.9f, 0.15f), Rgba8.Hex(0x30343a));
            b.Add(WorldKit.Column, new Vector3(0f, -1.05f, z + 1.3f), Quaternion.Identity, new Vector3(0.15f, 0.9f, 0.15f), Rgba8.Hex(0x30343a));
            b.Add(WorldKit.Ball, new Vector3(0f, -0.2f, z), Quaternion.Identity, new Vector3(0.35f), Rgba8.Hex(0x3a86ff));
        }
        return b.Build("Roadblock");
    }

    // The bay's painted outline on the sand (the volume is 3 high; it sits at its foot).
    static Mesh BayLook()
    {
        var b = new MeshBuilder();
        var paint = Rgba8.Hex(0xf4f4f4);
        WorldKit.Box(b, new Vector3(0f, -1.45f, 0f), new Vector3(7.6f, 0.04f, 9.6f), Rgba8.Hex(0x3c64b4));
        WorldKit.Box(b, new Vector3(-3.9f, -1.44f, 0f), new Vector3(0.3f, 0.05f, 10f), paint);
        WorldKit.Box(b, new Vector3(3.9f, -1.44f, 0f), new Vector3(0.3f, 0.05f, 10f), paint);
        WorldKit.Box(b, new Vector3(0f, -1.44f, 4.9f), new Vector3(8f, 0.05f, 0.3f), paint);
        return b.Build("TruckBayPaint");
    }
}
