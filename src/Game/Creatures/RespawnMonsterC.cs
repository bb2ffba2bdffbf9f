using System.Collections;
using System.Numerics;
using Quorvale.Platform;

/// <summary>
/// On the body a dying enemy leaves: a few seconds later a fresh enemy from <see cref="enemy"/>
/// appears at a random spawn marker (with exactly the template's name, so its kill counts for the
/// same target), and the body goes. With no marker in the scene no enemy comes and the body goes.
/// </summary>
public sealed class RespawnMonsterC : Component
{
    /// <summary>The enemy to create (a template).</summary>
    public SceneObject enemy;
    /// <summary>The tag of the spawn markers.</summary>
    public string pointName = "SpawnPoint";
    /// <summary>Seconds before the new enemy is created.</summary>
    public float delay = 3f;
    /// <summary>Largest random offset from the marker along x and along z.</summary>
    public float randomPoint = 10f;
    /// <summary>The body stays and no enemy is created.</summary>
    public bool dontDestroy;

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
        var marker = markers[Runtime.Dice.Range(0, markers.Count)];
        yield return Wait.Seconds(delay);
        var dice = Runtime.Dice;
        var at = marker.Transform.Position + new Vector3(dice.Range(0f, randomPoint), 0f, dice.Range(0f, randomPoint));
        var made = enemy.Copy(at, Quaternion.Identity);
        made.Name = enemy.Name;
        made.Activate(true);
        Object.Destroy(1f);
    }
}
