using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Game.Scenes.World;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Vehicles;

/// <summary>A flat yard for one or two cars: a route drawn through given points, a hero and the quest's ears.</summary>
public sealed class CarYard : IDisposable
{
    public const float Step = GameClock.StepLength;

    public Runtime Runtime { get; } = new(new RuntimeOptions { Seed = 5 });

    public CarYard()
    {
        GameBoot.Install(Runtime, warmUp: false);
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Add<BoxCollider>().Size = new Vector3(1000f, 1f, 1000f);
    }

    /// <summary>A route object whose children stand at <paramref name="points"/>.</summary>
    public static SceneObject Route(params Vector3[] points)
    {
        var route = new SceneObject("Route");
        for (int i = 0; i < points.Length; i++)
        {
            var w = new SceneObject("Waypoint" + i, route);
            w.Transform.Position = points[i];
        }
        return route;
    }

    /// <summary>A straight route along +Z from the origin, waypoints every 25 m.</summary>
    public static SceneObject Straight(float length = 600f)
    {
        var pts = new Vector3[(int)(length / 25f) + 1];
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vector3(0f, 0f, i * 25f);
        return Route(pts);
    }

    /// <summary>One traffic car as the city builds them, set at the start of <paramref name="route"/>.</summary>
    public static CarAI TrafficCar(SceneObject route) => Traffic.Build(route, null, 1)[0];

    /// <summary>A parked car of <paramref name="kind"/>, no traffic driving.</summary>
    public static SceneObject Parked(Vector3 at, float yaw = 0f, CarKind kind = CarKind.Taxi) => VehicleKit.Build(kind, "Parked", at, yaw);

    /// <summary>A hero standing at <paramref name="at"/>, tagged "Player".</summary>
    public SceneObject Hero(Vector3 at)
    {
        var hero = new SceneObject("Hero") { Tag = Tags.Player };
        var m = hero.Add<CharacterMover>();
        m.Radius = 0.45f;
        m.Height = 1.2f;
        m.Centre = new Vector3(0f, 0.6f, 0f);
        hero.Transform.Position = at;
        CarAIRoster.For(Runtime).Search();
        return hero;
    }

    /// <summary>A trigger volume marked <paramref name="kind"/>, standing on the ground at <paramref name="at"/>.</summary>
    public static SceneObject Place(string name, TriggerKind kind, Vector3 at, Vector3 size)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at + new Vector3(0f, size.Y * 0.5f, 0f);
        var box = o.Add<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        TriggerMark.Set(o, kind);
        return o;
    }

    public void Run(float seconds)
    {
        int steps = (int)MathF.Ceiling(seconds / Step - 1e-3f);
        for (int i = 0; i < steps; i++) Runtime.Frame(Step);
    }

    /// <summary>Steps until <paramref name="done"/> holds or the time runs out; returns the seconds taken.</summary>
    public float RunUntil(Func<bool> done, float most)
    {
        float t = 0f;
        while (t < most && !done()) { Runtime.Frame(Step); t += Step; }
        return t;
    }

    public void Dispose() => Runtime.Dispose();
}

/// <summary>The quest manager and its trigger relays as a car meets them, writing down every call.</summary>
public sealed class QuestEars : Component, IVehicleQuest, IVehicleRelays
{
    public readonly List<string> Calls = new();
    public bool success => false;
    public void reached(string targetName) => Calls.Add("reached " + targetName);
    public void GameOver() => Calls.Add("GameOver");
    public void onCollision(string key, SceneObject other) => Calls.Add($"onCollision {key} {other.Name}");
    public void verifyVehicle(SceneObject vehicle) => Calls.Add("verifyVehicle " + vehicle.Name);
    public void carOnReachDestination(SceneObject vehicle) => Calls.Add("carOnReachDestination " + vehicle.Name);
    public void caught(SceneObject chaser, SceneObject vehicle) => Calls.Add($"caught {chaser.Name} {vehicle.Name}");

    /// <summary>A game-manager object carrying the ears.</summary>
    public static QuestEars Build() => new SceneObject("GameManager").Add<QuestEars>();
}
