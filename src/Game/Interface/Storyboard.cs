using System.Collections;
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>
/// A simple travelling director: the hero and its mate walk forward while the camera follows its
/// waypoints, always facing the hero; after each shot's last waypoint a 2 s pause, then the next shot.
/// After the last shot the travelling stops where it is.
/// </summary>
public sealed class Storyboard : Component
{
    /// <summary>One travelling shot.</summary>
    public sealed class Scene
    {
        /// <summary>The shot's label.</summary>
        public string name = "";

        /// <summary>The camera's waypoints, in order.</summary>
        public List<SceneObject> positions = new();

        /// <summary>Units per frame the camera travels.</summary>
        public float camSpeed;
    }

    /// <summary>Units per second the hero and the mate walk along world +Z.</summary>
    public const float WalkSpeed = 2f;

    /// <summary>The hero, walking through its character mover.</summary>
    public SceneObject? player;

    /// <summary>The hero's mate, walking beside it.</summary>
    public SceneObject? mate;

    /// <summary>The travelling camera.</summary>
    public SceneObject? Camera1;

    /// <summary>The shots, in order.</summary>
    public List<Scene> allScenes = new() { new Scene() };

    /// <summary>Index of the current shot.</summary>
    public int scene;

    /// <summary>Index of the waypoint the camera is heading for.</summary>
    public int point;

    /// <summary>The director runs.</summary>
    public bool allow = true;

    /// <summary>The camera is travelling (clear during the pause between shots).</summary>
    public bool scenePlay = true;

    /// <summary>Where the hero is placed for the second shot.</summary>
    public List<SceneObject> playerPosition = new();

    /// <summary>Where the mate is placed for the second shot.</summary>
    public List<SceneObject> matePosition = new();

    protected override void OnFrame()
    {
        if (!allow) return;
        if (scenePlay) Advance();
        var step = new Vector3(0f, 0f, WalkSpeed * Runtime.Clock.Delta);
        Walk(player, step);
        Walk(mate, step);
    }

    void Advance()
    {
        if (Camera1 == null || scene < 0 || scene >= allScenes.Count) return;
        var waypoints = allScenes[scene].positions;
        if (point >= waypoints.Count)
        {
            scenePlay = false;
            point = 0;
            Run(ShotChange());
            return;
        }
        var cam = Camera1.Transform;
        var target = waypoints[point].Transform.Position;
        var d = target - cam.Position;
        float len = d.Length();
        if (len < 0.00001f) { point++; return; }
        if (player != null) cam.Face(player.Transform.Position);
        float speed = allScenes[scene].camSpeed;
        cam.Position = len <= speed ? target : cam.Position + d / len * speed;
    }

    IEnumerator ShotChange()
    {
        yield return Wait.Seconds(2f);
        // Past the last shot there is nothing to travel to: the scene holds where it is.
        if (scene + 1 >= allScenes.Count)
        {
            allow = false;
            yield break;
        }
        scenePlay = true;
        scene++;
        var first = allScenes[scene].positions;
        if (Camera1 != null && first.Count > 0) Camera1.Transform.Position = first[0].Transform.Position;
        if (scene == 1)
        {
            Place(player, playerPosition);
            Place(mate, matePosition);
        }
    }

    static void Place(SceneObject? who, List<SceneObject> marks)
    {
        if (who == null || marks.Count == 0) return;
        who.Transform.Place(marks[0].Transform.Position, marks[0].Transform.Rotation);
    }

    static void Walk(SceneObject? who, Vector3 by)
    {
        if (who == null || !who.IsLive) return;
        if (who.Get<CharacterMover>() is { } mover) mover.Move(by);
        else who.Transform.Position += by;
    }
}
