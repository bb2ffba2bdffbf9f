using System.Collections;
using System.Numerics;
using Quorvale.Platform;

/// <summary>
/// On the body a dying creature leaves behind: a few seconds later a new creature of the same kind
/// comes at a random spawn marker, named exactly as its template so it counts for the same target.
/// </summary>
public sealed class RespawnMonsterC : Component
{
    /// <summary>The creature to bring (a template).</summary>
    public SceneObject enemy;
    /// <summary>Tag of the spawn markers.</summary>
    public string pointName = "SpawnPoint";
    /// <summary>Seconds before the new creature comes.</summary>
    public float delay = 3f;
    /// <summary>Largest offset from the marker along x and along z.</summary>
    public float randomPoint = 10f;
    /// <summary>This body stays and nothing comes.</summary>
    public bool dontDestroy;

    // When the body first shows (templates kept switched off never do).
    protected override void OnBegin()
    {
        if (dontDestroy)
        {
            if (Object.Name == "Spider_death(Clone)") Transform.Position += new Vector3(0f, 2f, 0f);
            return;
        }
        Run(Respawn());
    }

    IEnumerator Respawn()
    {
        var markers = Runtime.Objects.FindAllTagged(pointName);
        if (markers.Count == 0 || enemy == null)
        {
            Object.Destroy(delay + 1f);
            yield break;
        }
        var dice = Runtime.Dice;
        var marker = markers[Math.Min((int)(dice.Value * markers.Count), markers.Count - 1)];
        yield return Wait.Seconds(delay);
        var at = marker.Transform.Position + new Vector3(dice.Value * randomPoint, 0f, dice.Value * randomPoint);
        var copy = enemy.Copy(at, Quaternion.Identity);
        copy.Name = enemy.Name;
        copy.Activate(true);
        Object.Destroy(1f);
    }
}
