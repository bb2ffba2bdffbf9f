using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Desktop.Tests;

/// <summary>What the graphics card holds as scenes come and go.</summary>
[Collection(WindowCollection.Name)]
public sealed class MeshCacheTests
{
    // A scene that makes its meshes anew at every load, as the game's generated scenes do:
    // moving boxes, merged rocks and a spare box.
    static void Yard(Scene scene)
    {
        TestScenes.Yard();
        for (int i = 0; i < 6; i++) TestScenes.Box("Rock", new Vector3(i * 1.5f - 4f, 0.3f, 6f), Vector4.One, 0.6f, isStatic: true);
        TestScenes.Box("Spare", new Vector3(0f, 1f, 3f), Vector4.One);
    }

    [DisplayFact]
    public void A_scene_that_is_left_leaves_nothing_on_the_card()
    {
        using var run = new WindowRun();
        run.Runtime.Scenes.Register("Yard", Yard);
        run.Runtime.Scenes.Register("Empty", _ => TestScenes.CameraAndSun());
        Visit(run, "Yard");
        var meshes = run.Host.World.Meshes;
        int afterFirst = meshes.Count;
        Assert.True(afterFirst >= 5, $"only {afterFirst} meshes on the card");
        for (int i = 0; i < 4; i++) { Visit(run, "Empty"); Visit(run, "Yard"); }
        Assert.Equal(afterFirst, meshes.Count);
        Visit(run, "Empty");
        Assert.Equal(0, meshes.Count);
        // A box put away keeps its copy while its scene is open, through another scene's load beside it.
        Visit(run, "Yard");
        var spare = run.Runtime.Objects.Find("Spare");
        spare.Activate(false);
        run.Runtime.Scenes.Add("Empty");
        run.Frames(2);
        int uploads = meshes.Uploads;
        spare.Activate(true);
        run.Frames(2);
        Assert.Equal(uploads, meshes.Uploads);
    }

    static void Visit(WindowRun run, string scene)
    {
        run.Runtime.Scenes.Load(scene);
        run.Frames(2);
    }
}
