using System.Numerics;

namespace Quorvale.Platform.Tests.Animation;

/// <summary>A small model to animate: a body with a head and a tail, and clips that pose them plainly.</summary>
internal static class Fox
{
    public static readonly Vector3 HeadRest = new(0, 1, 0.5f);
    public static readonly Vector3 TailRest = new(0, 0.5f, -0.6f);

    public static SceneObject Build()
    {
        var fox = new SceneObject("Fox");
        var body = new SceneObject("Body", fox);
        new SceneObject("Head", body).Transform.LocalPosition = HeadRest;
        var tail = new SceneObject("Tail", body).Transform;
        tail.LocalPosition = TailRest;
        tail.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        return fox;
    }

    /// <summary>Lifts the tail by <paramref name="lift"/> and turns it <paramref name="yaw"/> degrees; moves the head forward with time when asked.</summary>
    public static PoseClip Clip(string name, float length, float lift, float yaw, ClipWrap wrap = ClipWrap.Loop, bool head = false, int layer = 0)
        => new(name, length, (pose, time) =>
        {
            pose.Shift("Tail", new Vector3(0, lift, 0));
            pose.Turn("Tail", new Vector3(0, yaw, 0));
            if (head) pose.Shift("Head", new Vector3(0, 0, time));
        }, wrap) { Layer = layer };

    public static Transform Tail(SceneObject fox) => fox.Child("Body/Tail").Transform;
    public static Transform Head(SceneObject fox) => fox.Child("Body/Head").Transform;

    /// <summary>The tail's turn about its own up axis, in degrees, measured from its rest rotation.</summary>
    public static float TailYaw(SceneObject fox)
    {
        var rest = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        var turn = Quaternion.Inverse(rest) * Tail(fox).LocalRotation;
        return 2f * MathF.Atan2(turn.Y, turn.W) * Angles.RadToDeg;
    }
}
