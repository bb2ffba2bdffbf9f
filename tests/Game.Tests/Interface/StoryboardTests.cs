using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Interface;

/// <summary>
/// The travelling director: the camera steps towards each waypoint by its shot's step a frame, facing the
/// hero; after the last waypoint a 2 s pause, then the next shot from its first waypoint with the hero and
/// the mate on their marks; after the last shot it holds where it is.
/// </summary>
public sealed class StoryboardTests
{
    const float Dt = 1f / 60f;

    static SceneObject At(string name, Vector3 p)
    {
        var o = new SceneObject(name);
        o.Transform.Position = p;
        return o;
    }

    [Fact]
    public void The_camera_travels_its_waypoints_shot_after_shot_and_then_holds()
    {
        using var rt = new Runtime();
        var board = new SceneObject("Board").Add<Storyboard>();
        board.player = At("Hero", new Vector3(0f, 0f, 0f));
        board.mate = At("Mate", new Vector3(2f, 0f, 0f));
        board.Camera1 = At("Camera", new Vector3(-5f, 2f, 0f));
        board.allScenes.Clear();
        board.allScenes.Add(new Storyboard.Scene { camSpeed = 0.5f, positions = { At("W0", new Vector3(-5f, 2f, 5f)), At("W1", new Vector3(-5f, 2f, 10f)) } });
        board.allScenes.Add(new Storyboard.Scene { camSpeed = 0.25f, positions = { At("V0", new Vector3(5f, 3f, 0f)), At("V1", new Vector3(5f, 3f, 2f)) } });
        board.playerPosition.Add(At("HeroMark", new Vector3(0f, 0f, 20f)));
        board.matePosition.Add(At("MateMark", new Vector3(2f, 0f, 20f)));

        rt.Frame(Dt);
        // One step a frame, straight at the first waypoint, and the hero walks on at 2 units a second.
        Assert.Equal(new Vector3(-5f, 2f, 0.5f), board.Camera1.Transform.Position);
        for (int i = 0; i < 9; i++) rt.Frame(Dt);
        Assert.Equal(new Vector3(-5f, 2f, 5f), board.Camera1.Transform.Position);
        Assert.Equal(10f * Dt * Storyboard.WalkSpeed, board.player.Transform.Position.Z, 3);
        for (int i = 0; i < 13 && board.scenePlay; i++) rt.Frame(Dt);
        Assert.False(board.scenePlay);
        Assert.Equal(new Vector3(-5f, 2f, 10f), board.Camera1.Transform.Position);
        Assert.Equal(0, board.scene);

        // The pause: the camera holds, the walkers walk on; then the second shot from its first waypoint, the walkers on their marks.
        for (int i = 0; i < 119; i++) rt.Frame(Dt);
        Assert.Equal(0, board.scene);
        Assert.Equal(new Vector3(-5f, 2f, 10f), board.Camera1.Transform.Position);
        for (int i = 0; i < 3 && board.scene == 0; i++) rt.Frame(Dt);
        Assert.Equal(1, board.scene);
        Assert.True(board.scenePlay);
        Assert.Equal(20f, board.player.Transform.Position.Z, 1);
        Assert.Equal(2f, board.mate.Transform.Position.X, 3);

        for (int i = 0; i < 60 * 4 && board.allow; i++) rt.Frame(Dt);
        Assert.False(board.allow);
        Assert.Equal(1, board.scene);
        Assert.Equal(new Vector3(5f, 3f, 2f), board.Camera1.Transform.Position);
        var heroAt = board.player.Transform.Position;
        rt.Frame(Dt);
        Assert.Equal(heroAt, board.player.Transform.Position);
    }
}
