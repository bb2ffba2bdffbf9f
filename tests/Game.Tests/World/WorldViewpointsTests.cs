/*
 * Checks where the main camera ends up after play scripts move it to the map view or to a named
 * area. Each case runs its own scene, because showing a viewpoint changes the camera.
 */
using System.Numerics;
using Quorvale.Platform;
using Quorvale.Game.Scenes.World;

namespace Quorvale.Game.Tests.World;

public class WorldViewpointsTests
{
    [Fact]
    public void TheMapViewLooksDownOnTheWholeIsland()
    {
        using var run = GameScript.RunFile("MainScene", "world_views.play");
        Assert.Empty(run.Failures);
        var cam = run.Runtime.Render.MainCamera;
        Assert.True(Vector3.Dot(cam.Transform.Forward, -Vector3.UnitY) > 0.999f);
        Assert.True(cam.OrthographicSize >= WorldLayout.IslandRadius);
        Assert.False(run.Runtime.Render.Fog.Enabled);
    }

    [Theory]
    [InlineData("City")]
    [InlineData("Farm")]
    [InlineData("Home")]
    [InlineData("Coast")]
    public void EachViewpointLooksAtItsArea(string area)
    {
        using var run = GameScript.Run("MainScene", QuestStart.ScriptLines + $"frames 1\ncall WorldViewpoints.Show \"{area}\"\nframes 1");
        Assert.True(run.Failures.Count == 0, string.Join("\n", run.Failures) + run.Output);
        var cam = run.Runtime.Render.MainCamera.Transform;
        // Coast has no arm of its own and falls to the last one, which uses the Shore centre.
        var centre = area switch { "City" => WorldLayout.City, "Farm" => WorldLayout.Farm, "Home" => WorldLayout.Home, _ => WorldLayout.Shore };
        var toArea = Vector3.Normalize(new Vector3(centre.X, 2f, centre.Y) - cam.Position);
        // The view may be off by about 8 degrees from a point 2 units above the area's centre.
        Assert.True(Vector3.Dot(cam.Forward, toArea) > 0.99f);
        Assert.True(cam.Position.Y > 0f);
    }
}
