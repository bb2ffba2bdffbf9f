using System.Numerics;
using Quorvale.Game.Art;
using Quorvale.Game.Names;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// The transforming robot on a wide pad with a few crates to walk round: P makes it a plane, R a robot,
/// T a tank; the first fight button attacks, the second punches, H plays the hit reaction, and the
/// walking keys move it. The camera eases after a point behind and above it.
/// </summary>
public static class RobotRigScene
{
    public const string Name = SceneNames.RobotRig;

    /// <summary>Names of the robot and of the point the camera follows.</summary>
    public const string RobotName = "TransformingRobot", CameraPointName = "CameraPoint";

    /// <summary>Where the camera point rides, behind and above the robot.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 6f, -11f);

    /// <summary>Half the pad's side, metres.</summary>
    public const float Half = 80f;

    [Scene(Name)]
    public static void Build(Scene scene)
    {
        YardKit.Daylight();
        var ground = new SceneObject("Ground") { Tag = Tags.Surface };
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Add<BoxCollider>().Size = new Vector3(2f * Half, 1f, 2f * Half);
        var look = ground.Add<Renderer>();
        var b = new MeshBuilder();
        b.Add(Mesh.Box(new Vector3(2f * Half, 1f, 2f * Half), Rgba8.Hex(0x8fae6b)), Vector3.Zero, Rgba8.White);
        for (int i = -7; i <= 7; i++)
        {
            b.Add(Mesh.Box(new Vector3(0.2f, 1.02f, 2f * Half), Rgba8.Hex(0x7d9a5c)), new Vector3(i * 10f, 0f, 0f), Rgba8.White);
            b.Add(Mesh.Box(new Vector3(2f * Half, 1.02f, 0.2f), Rgba8.Hex(0x7d9a5c)), new Vector3(0f, 0f, i * 10f), Rgba8.White);
        }
        look.Mesh = b.Build("RobotPad");
        look.Static = true;
        for (int i = 0; i < 6; i++)
        {
            var crate = new SceneObject("Crate" + i);
            float a = i * MathF.Tau / 6f;
            crate.Transform.Position = new Vector3(18f * MathF.Sin(a), 1f, 18f * MathF.Cos(a) + 10f);
            crate.Add<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
            var r = crate.Add<Renderer>();
            r.Mesh = Mesh.Box(new Vector3(2f, 2f, 2f), Rgba8.Hex(0xc9955c));
            r.Static = true;
        }

        var robot = Build(null, Vector3.Zero);
        CarRobot(new Vector3(5f, 0f, 8f));
        var point = new SceneObject(CameraPointName, robot.Object);
        point.Transform.LocalPosition = CameraOffset;
        point.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 22f * Angles.DegToRad);

        var cam = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        cam.Add<Camera>().FarClip = 500f;
        cam.Transform.Position = point.Transform.Position;
        cam.Transform.Rotation = point.Transform.Rotation;
        cam.Add<TransformingRobotCameraScript>().target = point;

        var map = Runtime.Current.Actions;
        var canvas = UiKit.Canvas("Caption", sortOrder: 5);
        UiKit.Text("Help", canvas, Help(map.KeyName(GameActions.Bite), map.KeyName(GameActions.Shock), GameActions.WalkKeys(map, " ")),
            new Vector2(0f, -40f), new Vector2(1240f, 40f), 26f, anchor: new Vector2(0.5f, 1f));
    }

    /// <summary>The help line, with the keys of the attack, the punch and walking.</summary>
    public static string Help(string attack, string punch, string walk)
        => $"P plane  ·  R robot  ·  T tank  ·  {attack} attack  ·  {punch} punch  ·  H hit  ·  {walk} move";

    /// <summary>Name of the flying body's stand-in that changes from a car into a robot.</summary>
    public const string CarRobotName = "CarRobot";

    // A stand-in for a flying body, carrying its car and robot shapes, to watch the change into the robot.
    static void CarRobot(Vector3 at)
    {
        var o = new SceneObject(CarRobotName);
        o.Transform.Position = at;
        o.Add<BoxCollider>().Size = new Vector3(2f, 1.4f, 4.2f);
        o.Need<BoxCollider>().Centre = new Vector3(0f, 0.7f, 0f);
        o.Add<RigidBody>().Kinematic = true;
        RobotShapes.Attach(o);
    }

    /// <summary>Builds the robot with its three looks, its mover, its character and its keyboard controller at <paramref name="at"/>, facing +Z.</summary>
    public static ShiftingRobot Build(SceneObject? parent, Vector3 at)
    {
        var o = new SceneObject(RobotName, parent);
        o.Transform.Position = at;
        var mover = o.Add<CharacterMover>();
        mover.Radius = 1f;
        mover.Height = 3.2f;
        mover.Centre = new Vector3(0f, 1.6f, 0f);
        var robotLook = RobotModels.Robot(o);
        var robot = o.Add<ShiftingRobot>();
        robot.RobotLook = robotLook.Root;
        robot.LeftArm = robotLook.LeftArm;
        robot.RightArm = robotLook.RightArm;
        robot.PlaneLook = RobotModels.Plane(o);
        robot.TankLook = RobotModels.Tank(o);
        o.Add<TransformingRobotUserController>().transformingRobotCharacter = robot;
        return robot;
    }
}
