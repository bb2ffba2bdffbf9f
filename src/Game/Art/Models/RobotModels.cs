using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>The robot shape's objects once built: its root, and the two arms that swing from the shoulders.</summary>
public readonly record struct RobotLook(SceneObject Root, SceneObject LeftArm, SceneObject RightArm);

/// <summary>
/// The transforming robot's three shapes as models built by code, nose (or face) on +Z, standing on
/// y = 0, all in the same paint so a change reads as one machine folding: a walking robot with arms
/// that swing, a small jet, and a tank with a turret; and a low car shape for a flying body that folds
/// from a car into the robot. <paramref name="scale"/> sizes the whole model.
/// </summary>
public static class RobotModels
{
    /// <summary>The paint: main, second, dark metal, glass.</summary>
    public static readonly Rgba8 Main = Rgba8.Hex(0xd9412f), Second = Rgba8.Hex(0x2f6fd9), Steel = Rgba8.Hex(0x4a4f57), Glass = Rgba8.Hex(0x8fe3ff);
    static readonly Rgba8 Light = Rgba8.Hex(0xe9eef2), Lamp = Rgba8.Hex(0xffe27a);

    /// <summary>The names of the shapes' objects.</summary>
    public const string RobotName = "RobotShape", PlaneName = "PlaneShape", TankName = "TankShape", CarName = "CarShape",
        LeftArmName = "LeftArm", RightArmName = "RightArm";

    /// <summary>Height of the robot's shoulders above its feet, before scaling.</summary>
    public const float ShoulderHeight = 2.45f;

    /// <summary>Builds the walking robot under <paramref name="parent"/>; the arms are children that hang from the shoulders.</summary>
    public static RobotLook Robot(SceneObject parent, float scale = 1f)
    {
        var root = new SceneObject(RobotName, parent);
        var b = new MeshBuilder();
        var m = Matrix4x4.CreateScale(scale);
        // Legs with feet, hips, a chest wider than the waist with a glass panel, a head with a visor.
        for (int s = -1; s <= 1; s += 2)
        {
            Shapes.Block(b, m, new Vector3(s * 0.38f, 0.12f, 0.12f), new Vector3(0.5f, 0.24f, 0.8f), Steel);
            Shapes.Block(b, m, new Vector3(s * 0.38f, 0.7f, 0f), new Vector3(0.42f, 0.95f, 0.48f), Second);
            Shapes.Block(b, m, new Vector3(s * 0.38f, 1.1f, 0.05f), new Vector3(0.46f, 0.2f, 0.52f), Light);
        }
        Shapes.Block(b, m, new Vector3(0f, 1.35f, 0f), new Vector3(1.1f, 0.4f, 0.6f), Steel);
        Shapes.Block(b, m, new Vector3(0f, 2.05f, 0f), new Vector3(1.5f, 1.0f, 0.8f), Main);
        Shapes.Block(b, m, new Vector3(0f, 2.1f, 0.41f), new Vector3(0.8f, 0.5f, 0.04f), Glass);
        Shapes.Block(b, m, new Vector3(0f, 2.75f, 0f), new Vector3(0.55f, 0.5f, 0.55f), Light);
        Shapes.Block(b, m, new Vector3(0f, 2.8f, 0.28f), new Vector3(0.45f, 0.12f, 0.04f), Glass);
        Shapes.Block(b, m, new Vector3(0f, 3.1f, 0f), new Vector3(0.08f, 0.25f, 0.08f), Lamp);
        root.Add<Renderer>().Mesh = b.Build("RobotBody");
        var left = Arm(LeftArmName, root, -1f, scale);
        var right = Arm(RightArmName, root, 1f, scale);
        return new RobotLook(root, left, right);
    }

    static SceneObject Arm(string name, SceneObject parent, float side, float scale)
    {
        var arm = new SceneObject(name, parent);
        arm.Transform.LocalPosition = new Vector3(side * 0.95f, ShoulderHeight, 0f) * scale;
        var b = new MeshBuilder();
        var m = Matrix4x4.CreateScale(scale);
        Shapes.Block(b, m, new Vector3(0f, -0.05f, 0f), new Vector3(0.5f, 0.4f, 0.5f), Main);
        Shapes.Block(b, m, new Vector3(0f, -0.6f, 0f), new Vector3(0.3f, 0.8f, 0.3f), Steel);
        Shapes.Block(b, m, new Vector3(0f, -1.15f, 0.02f), new Vector3(0.38f, 0.36f, 0.4f), Second);
        arm.Add<Renderer>().Mesh = b.Build("RobotArm");
        return arm;
    }

    /// <summary>Builds the jet shape under <paramref name="parent"/>.</summary>
    public static SceneObject Plane(SceneObject parent, float scale = 1f)
    {
        var root = new SceneObject(PlaneName, parent);
        var b = new MeshBuilder();
        var m = Matrix4x4.CreateScale(scale);
        Shapes.Tube(b, m, new Vector3(0f, 1.2f, 2.6f), new Vector3(0f, 1.2f, 0.6f), 0f, 0.55f, 8, Main);
        Shapes.Tube(b, m, new Vector3(0f, 1.2f, 0.6f), new Vector3(0f, 1.2f, -2.2f), 0.55f, 0.45f, 8, Main);
        Shapes.Tube(b, m, new Vector3(0f, 1.2f, -2.2f), new Vector3(0f, 1.2f, -2.6f), 0.4f, 0.3f, 8, Steel);
        Shapes.Ball(b, m, new Vector3(0f, 1.6f, 0.8f), new Vector3(0.35f, 0.3f, 0.8f), Glass, 5, 8);
        // Swept wings: a sheet from the root's leading edge back to a narrow tip.
        for (int s = -1; s <= 1; s += 2)
        {
            Shapes.Sheet(b, m, new Vector3(s * 0.4f, 1.15f, 0.8f), new Vector3(s * 3.2f, 1.15f, -1.3f), new Vector3(s * 3.2f, 1.15f, -1.9f), new Vector3(s * 0.4f, 1.15f, -1.9f), Second);
            Shapes.Sheet(b, m, new Vector3(s * 0.3f, 1.3f, -1.7f), new Vector3(s * 1.4f, 1.3f, -2.4f), new Vector3(s * 1.4f, 1.3f, -2.7f), new Vector3(s * 0.3f, 1.3f, -2.7f), Second);
            Shapes.Block(b, m, new Vector3(s * 0.3f, 1.9f, -2.2f), new Vector3(0.08f, 0.9f, 0.7f), Main, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, s * 0.3f));
            Shapes.Tube(b, m, new Vector3(s * 0.5f, 0.45f, 0.6f), new Vector3(s * 0.5f, 0.75f, 0.6f), 0.05f, 0.05f, 4, Steel);
            Shapes.Tube(b, m, new Vector3(s * 0.6f, 0.22f, 0.6f), new Vector3(s * 0.4f, 0.22f, 0.6f), 0.22f, 0.22f, 8, Steel);
        }
        root.Add<Renderer>().Mesh = b.Build("RobotPlane");
        return root;
    }

    /// <summary>Builds the tank shape under <paramref name="parent"/>.</summary>
    public static SceneObject Tank(SceneObject parent, float scale = 1f)
    {
        var root = new SceneObject(TankName, parent);
        var b = new MeshBuilder();
        var m = Matrix4x4.CreateScale(scale);
        for (int s = -1; s <= 1; s += 2)
        {
            Shapes.Block(b, m, new Vector3(s * 1.05f, 0.4f, 0f), new Vector3(0.6f, 0.8f, 3.6f), Steel);
            for (int w = 0; w < 5; w++)
                Shapes.Tube(b, m, new Vector3(s * 1.37f, 0.38f, -1.4f + w * 0.7f), new Vector3(s * 1.4f, 0.38f, -1.4f + w * 0.7f), 0.26f, 0.26f, 8, Light);
        }
        Shapes.Block(b, m, new Vector3(0f, 0.85f, 0f), new Vector3(2.0f, 0.6f, 3.3f), Main);
        Shapes.Block(b, m, new Vector3(0f, 1.4f, -0.2f), new Vector3(1.3f, 0.5f, 1.6f), Second);
        Shapes.Tube(b, m, new Vector3(0f, 1.45f, 0.6f), new Vector3(0f, 1.45f, 2.6f), 0.13f, 0.11f, 6, Steel);
        Shapes.Block(b, m, new Vector3(0f, 1.72f, -0.5f), new Vector3(0.4f, 0.12f, 0.4f), Glass);
        root.Add<Renderer>().Mesh = b.Build("RobotTank");
        return root;
    }

    /// <summary>Builds a low sports-car shape in the robot's paint under <paramref name="parent"/>, wheels on y = 0.</summary>
    public static SceneObject Car(SceneObject parent, float scale = 1f)
    {
        var root = new SceneObject(CarName, parent);
        var b = new MeshBuilder();
        var m = Matrix4x4.CreateScale(scale);
        Shapes.Block(b, m, new Vector3(0f, 0.55f, 0f), new Vector3(1.9f, 0.5f, 4.2f), Main);
        Shapes.Block(b, m, new Vector3(0f, 0.95f, -0.3f), new Vector3(1.5f, 0.42f, 1.9f), Glass);
        Shapes.Block(b, m, new Vector3(0f, 1.18f, -0.35f), new Vector3(1.45f, 0.06f, 1.6f), Main);
        Shapes.Block(b, m, new Vector3(0f, 0.62f, 2.1f), new Vector3(1.6f, 0.2f, 0.04f), Lamp);
        Shapes.Block(b, m, new Vector3(0f, 0.9f, -2.0f), new Vector3(1.8f, 0.08f, 0.4f), Second);
        for (int sx = -1; sx <= 1; sx += 2)
        for (int sz = -1; sz <= 1; sz += 2)
            Shapes.Tube(b, m, new Vector3(sx * 0.78f, 0.36f, sz * 1.35f), new Vector3(sx * 1.02f, 0.36f, sz * 1.35f), 0.36f, 0.36f, 10, Steel);
        root.Add<Renderer>().Mesh = b.Build("RobotCar");
        return root;
    }
}
