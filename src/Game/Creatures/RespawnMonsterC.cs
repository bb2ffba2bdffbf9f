using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>
/// On the body a dying creature leaves behind: a few seconds later a new creature of the same kind
/// comes at a random spawn marker, named exactly as its template so it counts for the same target.
/// Bodies and creatures come from the copy reserve and go back to it, so kills make no garbage.
/// </summary>
public sealed class RespawnMonsterC : Component, IReusable
{
    /// <summary>The creature to bring (a template).</summary>
    public SceneObject? enemy;
    /// <summary>Tag of the spawn markers.</summary>
    public string pointName = Tags.SpawnPoint;
    /// <summary>Seconds before the new creature comes.</summary>
    public float delay = 3f;
    /// <summary>Largest offset from the marker along x and along z.</summary>
    public float randomPoint = 10f;
    /// <summary>This body stays and nothing comes.</summary>
    public bool dontDestroy;
    /// <summary>How far a body that stays is raised when it first shows (one whose model lies below its origin).</summary>
    public float keptLift;

    enum Step { None, Bringing, Leaving }

    Step step;
    float left;
    SceneObject? marker;

    // The markers found when the wait starts; kept with the body, which the reserve hands out again.
    readonly List<SceneObject> markers = new(8);

    // When the body first shows (templates kept switched off never do).
    protected override void OnBegin()
    {
        if (dontDestroy)
        {
            if (keptLift != 0f) Transform.Position += new Vector3(0f, keptLift, 0f);
            return;
        }
        Arm();
    }

    /// <summary>Handed out again for a new kill: the wait starts over.</summary>
    public void Reuse(Component template)
    {
        step = Step.None;
        marker = null;
        if (!dontDestroy) Arm();
    }

    void Arm()
    {
        var list = markers;
        list.Clear();
        Runtime.Objects.FindAllTagged(pointName, list);
        if (list.Count == 0 || enemy == null)
        {
            step = Step.Leaving;
            left = delay + 1f;
            return;
        }
        marker = list[Math.Min((int)(Runtime.Dice.Value * list.Count), list.Count - 1)];
        list.Clear();
        step = Step.Bringing;
        left = delay;
    }

    protected override void OnFrame()
    {
        if (step == Step.None) return;
        left -= Runtime.Clock.Delta;
        if (left > 0f) return;
        if (step == Step.Bringing)
        {
            Bring();
            step = Step.Leaving;
            left = 1f;
            return;
        }
        step = Step.None;
        CopyReserve.Give(Object);
    }

    void Bring()
    {
        // The template may have been taken away during the wait: then nobody comes.
        if (marker == null || enemy == null) return;
        var dice = Runtime.Dice;
        var at = marker.Transform.Position + new Vector3(dice.Value * randomPoint, 0f, dice.Value * randomPoint);
        var copy = CopyReserve.Take(enemy, at, Quaternion.Identity);
        copy.Name = enemy.Name;
        copy.Activate(true);
    }
}
