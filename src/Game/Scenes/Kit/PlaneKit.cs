using System.Numerics;
using Quorvale.Game.Art;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// Puts a breakable plane together: the three parts of a <see cref="PlaneModels"/> plane, each solid
/// only once broken, each with a part trigger a little larger than itself; the body carries the
/// propeller, which goes when it breaks.
/// </summary>
public static class PlaneKit
{
    /// <summary>Names of the parts and of their triggers.</summary>
    public const string BodyName = "Body", LeftWingName = "LeftWing", RightWingName = "RightWing", TriggerName = "Trigger", PropellerName = "Propeller";

    // How far a part trigger reaches past its part, metres.
    const float Reach = 0.3f;

    /// <summary>Builds a plane of paint <paramref name="kind"/> standing at <paramref name="at"/>, nose turned <paramref name="yaw"/>° from +Z towards +X.</summary>
    public static SmashyPlane Build(int kind, string name, Vector3 at, float yaw, SceneObject? parent, bool keyBreaks = true)
    {
        var root = new SceneObject(name, parent);
        root.Transform.Position = at;
        root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * Angles.DegToRad);
        var body = Part(BodyName, root, PlaneModels.BodyAt, PlaneModels.BodySize, PlaneModels.Body(kind));
        var prop = new SceneObject(PropellerName, body);
        prop.Transform.LocalPosition = PlaneModels.PropellerAt;
        prop.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f * kind);
        prop.Add<Renderer>().Mesh = PlaneModels.Propeller();
        var left = Part(LeftWingName, root, PlaneModels.LeftWingAt, PlaneModels.WingSize, PlaneModels.Wing(kind, true));
        var right = Part(RightWingName, root, PlaneModels.RightWingAt, PlaneModels.WingSize, PlaneModels.Wing(kind, false));
        var plane = root.Add<SmashyPlane>();
        plane.body = body;
        plane.leftWing = left;
        plane.rightWing = right;
        plane.keyBreaks = keyBreaks;
        Trigger(plane, body, PlaneModels.BodySize, body: true);
        Trigger(plane, left, PlaneModels.WingSize, left: true);
        Trigger(plane, right, PlaneModels.WingSize, right: true);
        return plane;
    }

    static SceneObject Part(string name, SceneObject root, Vector3 at, Vector3 size, Mesh look)
    {
        var o = new SceneObject(name, root);
        o.Transform.LocalPosition = at;
        o.Add<Renderer>().Mesh = look;
        var solid = o.Add<BoxCollider>();
        solid.Size = size;
        // Standing, the plane is felt through its triggers only: it breaks rather than stops what hits it.
        solid.Enabled = false;
        return o;
    }

    static void Trigger(SmashyPlane plane, SceneObject part, Vector3 size, bool left = false, bool right = false, bool body = false)
    {
        var o = new SceneObject(TriggerName, part);
        var box = o.Add<BoxCollider>();
        box.Size = size + new Vector3(2f * Reach, 2f * Reach, 2f * Reach);
        box.IsTrigger = true;
        var t = o.Add<SmashyplaneTrigger>();
        t.myParent = plane;
        t.isLeft = left;
        t.isRight = right;
        t.isBody = body;
    }
}
