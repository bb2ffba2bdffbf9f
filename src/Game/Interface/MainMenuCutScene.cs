using System.Globalization;
using Quorvale.Game.Creatures;
using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>
/// The main menu's living backdrop: every 6 seconds the camera flips between its two shots and the
/// school of fish turns and swims for the other side.
/// </summary>
public sealed class MainMenuCutScene : Component
{
    /// <summary>The backdrop camera's animator; its states are named like <see cref="Left"/> and <see cref="Right"/>.</summary>
    public StateAnimator? Anim;

    /// <summary>The camera's two shots.</summary>
    public PoseClip? Left, Right;

    /// <summary>The fish, each with a <see cref="patrolling"/> mover.</summary>
    public List<SceneObject> Fishes = new();

    /// <summary>Where each fish swims on even flips (<see cref="Targets1"/>) and odd ones (<see cref="Targets2"/>), by the fish's index.</summary>
    public List<Transform> Targets1 = new(), Targets2 = new();

    /// <summary>Flips so far.</summary>
    public int Count = 0;

    protected override void OnBegin() => CallRepeating(nameof(CutScene), 0.3f, 6f);

    /// <summary>One flip: odd counts show the left shot and send the fish to their second targets, even counts the right shot and the first targets.</summary>
    public void CutScene()
    {
        Runtime.Log.Write(Count.ToString(CultureInfo.InvariantCulture));
        bool odd = Count % 2 != 0;
        var shot = odd ? Left : Right;
        if (shot != null) Anim?.Play(shot.Name);
        var targets = odd ? Targets2 : Targets1;
        for (int i = 0; i < Fishes.Count; i++)
        {
            var target = targets[i];
            if (Fishes[i].Get<patrolling>() is { } mover) mover.Target = target;
            Fishes[i].Transform.Face(target.Position);
        }
        Count++;
    }
}
