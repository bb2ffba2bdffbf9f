/*
 * Pins down the conventions of Transform: angles in degrees, +Z forward, +X right, and positive
 * yaw turning forward towards right. Near compares vectors by distance, as the trigonometry leaves
 * small float errors. The tests also cover parent scaling, reparenting that keeps the world pose,
 * facing and orbiting.
 */
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Platform.Tests.Core;

public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual, float tol = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each pitch stays clear of 90 degrees, where yaw and roll can't be told apart. A pitch of 350
    /// must come back as 350, not -10.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(350, 200, 5)]
    [InlineData(0, 270, 0)]
    [InlineData(80, 10, 300)]
    public void EulerAnglesRoundTripInZeroTo360(float x, float y, float z)
    {
        var e = Angles.ToEuler(Angles.FromEuler(x, y, z));
        Near(new Vector3(x, y, z), e, 0.02f);
    }

    [Fact]
    public void PositiveYawTurnsForwardTowardsRight()
    {
        using var rt = new Runtime();
        var o = new SceneObject("o");
        o.Transform.EulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, o.Transform.Forward);
        Near(-Vector3.UnitZ, o.Transform.Right);
    }

    [Fact]
    public void ChildrenFollowParentsAndConversionsInvert()
    {
        using var rt = new Runtime();
        var parent = new SceneObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("c", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        // Scaling makes the local (0, 0, 1) into (0, 0, 2), the yaw turns that to (2, 0, 0), and
        // the parent's position brings it to (12, 0, 0).
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(new Vector3(0, 0, 1), parent.Transform.ToLocalPoint(child.Transform.Position));
        child.Transform.SetParent(null, keepWorld: true);
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);
    }

    [Fact]
    public void FaceAndOrbit()
    {
        using var rt = new Runtime();
        var o = new SceneObject("o");
        o.Transform.Face(new Vector3(-5, 0, 0));
        Near(-Vector3.UnitX, o.Transform.Forward);
        o.Transform.Position = new Vector3(1, 0, 0);
        // A quarter turn about +Y takes +X to -Z, the same sense as a positive yaw.
        o.Transform.Orbit(Vector3.Zero, Vector3.UnitY, 90);
        Near(new Vector3(0, 0, -1), o.Transform.Position);
    }
}
