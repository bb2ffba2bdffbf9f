using System.Numerics;
using static Quorvale.Platform.Tests.Physics.PhysicsFixtures;

namespace Quorvale.Platform.Tests.Physics;

public class BodyTests
{
    [Theory]
    [InlineData("box", 0.5f)]
    [InlineData("sphere", 0.5f)]
    [InlineData("capsule", 1f)]
    public void A_body_falls_onto_the_floor_and_comes_to_rest_on_it(string shape, float halfHeight)
    {
        using var rt = new Runtime();
        Floor(top: 1f);
        var o = new SceneObject("Falling");
        o.Transform.Position = new Vector3(2f, 6f, -1f);
        switch (shape)
        {
            case "box": o.Add<BoxCollider>(); break;
            case "sphere": o.Add<SphereCollider>(); break;
            default: o.Add<CapsuleCollider>(); break;
        }
        var rb = o.Simulate();
        Run(rt, 0.5f);
        Assert.True(o.Transform.Position.Y < 5.5f, "it falls");
        Run(rt, 4f);
        Assert.Equal(1f + halfHeight, o.Transform.Position.Y, 0.03f);
        Assert.Equal(2f, o.Transform.Position.X, 0.05f);
        Assert.True(rb.Velocity.Length() < 0.05f, $"at rest, moving at {rb.Velocity}");
        Assert.Equal(rb.Position, o.Transform.Position);
    }
}
