using System.Numerics;
using static Quorvale.Platform.Tests.Physics.PhysicsFixtures;

namespace Quorvale.Platform.Tests.Physics;

/// <summary>Copies of physics templates take part in the world the way their templates do.</summary>
public class CopiedBodyTests
{
    /// <summary>A tall, bouncy, heavy crate three metres beside its copy: both drop onto the floor in step.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Copied_crate_falls_bounces_and_lands_like_its_template(bool liveTemplate)
    {
        using var rt = new Runtime();
        Floor();
        var crate = Box("Crate", new Vector3(0f, 4f, 0f), new Vector3(1f, 2f, 1f));
        var body = crate.Simulate();
        body.Mass = 3f;
        body.Bounciness = 0.5f;
        body.Damping = 0f;
        if (!liveTemplate) crate.Activate(false);

        var copy = crate.Copy(new Vector3(3f, 4f, 0f), Quaternion.Identity);
        if (!liveTemplate)
        {
            copy.Activate(true);
            crate.Activate(true);
        }

        float worst = 0f, lowest = float.MaxValue, rebound = float.MinValue;
        for (int i = 0; i < 180; i++)
        {
            rt.Frame(Frame);
            float y = copy.Transform.Position.Y;
            worst = MathF.Max(worst, MathF.Abs(y - crate.Transform.Position.Y));
            lowest = MathF.Min(lowest, y);
            if (lowest < 1.1f) rebound = MathF.Max(rebound, y);
        }

        Assert.True(worst < 1e-3f, $"the copy strayed {worst} m from its template");
        // Rests on its 2 m height, after bouncing back up from the first landing.
        Assert.InRange(copy.Transform.Position.Y, 0.97f, 1.03f);
        Assert.True(rebound > 1.5f, $"the copy rebounded only to {rebound}");
        Assert.Equal(3f, copy.Get<RigidBody>().Mass);
        Assert.InRange(copy.Transform.Position.X - crate.Transform.Position.X, 2.99f, 3.01f);
    }

    /// <summary>A hidden trigger template, copied to another place, hears a crate fall into it and lets it through.</summary>
    [Fact]
    public void Copy_of_a_hidden_trigger_volume_hears_what_enters_it()
    {
        using var rt = new Runtime();
        Floor();
        var zone = Box("Zone", new Vector3(0f, 1.1f, 0f), new Vector3(4f, 2f, 4f), trigger: true);
        var heard = zone.Add<Witness>();
        zone.Activate(false);

        var copy = zone.Copy(new Vector3(6f, 1.1f, 0f), Quaternion.Identity);
        copy.Activate(true);
        // Inside the copy's 4 m width but well outside a default 1 m box.
        var crate = Box("Crate", new Vector3(7.5f, 4f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        crate.Simulate();
        Run(rt, 2f);

        Assert.Equal(new[] { "enter Crate" }, copy.Get<Witness>().Events);
        Assert.Empty(heard.Events);
        Assert.InRange(crate.Transform.Position.Y, 0.2f, 0.3f);
    }
}
