using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Game.Scenes.QuestKit;
using Quorvale.Game.Scenes.World;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// A grass field with a gun post on a tower and five balloons floating ahead of it at the sky
/// quest's height: the flying body's weapons, their bursts and the flight display tried without
/// flying. Used to develop and check the weapons.
/// </summary>
public static class SkyRangeScene
{
    public const string Name = SceneNames.SkyRange;

    /// <summary>Where the gun sits, on top of its tower, aiming north (+z).</summary>
    public static readonly Vector3 GunAt = new(0f, QuestBalloons.Height, 0f);

    /// <summary>Where the balloons float: ahead of the gun, at the sky quest's height.</summary>
    public static readonly Vector3[] BalloonsAt =
    {
        new(0f, QuestBalloons.Height, 45f), new(-14f, QuestBalloons.Height, 55f), new(14f, QuestBalloons.Height, 60f),
        new(-6f, QuestBalloons.Height + 4f, 75f), new(9f, QuestBalloons.Height - 3f, 85f),
    };

    [Scene(Name)]
    public static void Build(Scene scene)
    {
        var render = Runtime.Current.Render;
        render.Fog.Enabled = true;
        render.Fog.Density = 0.004f;
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.Add<Light>();

        var ground = new SceneObject("Ground") { Tag = Tags.Surface };
        ground.Transform.Position = new Vector3(0f, -0.5f, 60f);
        ground.Add<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
        var look = ground.Add<Renderer>();
        look.Mesh = Mesh.Box(new Vector3(400f, 1f, 400f), Rgba8.Hex(0x7fb069));
        look.Static = true;
        var tower = new SceneObject("Tower");
        tower.Transform.Position = new Vector3(0f, (GunAt.Y - 1f) * 0.5f, 0f);
        tower.Add<BoxCollider>().Size = new Vector3(3f, GunAt.Y - 1f, 3f);
        var towerLook = tower.Add<Renderer>();
        towerLook.Mesh = Mesh.Box(new Vector3(3f, GunAt.Y - 1f, 3f), Rgba8.Hex(0xb08968));
        towerLook.Static = true;

        var gun = new SceneObject("Gun");
        gun.Transform.Position = GunAt;
        var b = new MeshBuilder();
        b.Add(WorldKit.Cube, Vector3.Zero, Quaternion.Identity, new Vector3(1.6f, 0.9f, 2f), Rgba8.Hex(0x4d5b66));
        b.Add(WorldKit.Column, new Vector3(-0.45f, 0.1f, 1.4f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), new Vector3(0.22f, 1.4f, 0.22f), Rgba8.Hex(0x2b2d42));
        b.Add(WorldKit.Column, new Vector3(0.45f, 0.1f, 1.4f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), new Vector3(0.22f, 1.4f, 0.22f), Rgba8.Hex(0x2b2d42));
        gun.Add<Renderer>().Mesh = b.Build("RangeGun");
        gun.Add<BoxCollider>().Size = new Vector3(1.6f, 0.9f, 2f);
        var weapons = FlightWeapons.Fit(gun, new Vector3(0f, 0.1f, 2.2f));
        gun.Add<SkyRangeGun>().weapons = weapons;

        var cam = new SceneObject("Main Camera", gun) { Tag = Tags.MainCamera };
        cam.Transform.LocalPosition = new Vector3(0f, 3.2f, -9f);
        cam.Transform.LocalEulerAngles = new Vector3(8f, 0f, 0f);
        cam.Add<Camera>().FarClip = 600f;

        var balloons = new SceneObject("Balloons");
        var parts = WorldKit.Group("BalloonParts", balloons);
        parts.Activate(false);
        var pop = Runtime.Current.Audio.Load("pop");
        for (int i = 0; i < BalloonsAt.Length; i++) QuestBalloons.Balloon(balloons, parts, BalloonsAt[i], i, pop);

        FlightHud.Build(gun);
    }
}
