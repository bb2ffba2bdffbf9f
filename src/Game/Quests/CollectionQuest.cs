using System.Collections;
using Quorvale.Game.Hero;
using Quorvale.Platform;

namespace Quorvale.Game.Questing;

/// <summary>
/// The collection quest: pieces appear one at a time at fixed spots, in order, and the hero's arrow
/// leads to the one that is out.
/// </summary>
public sealed class CollectionQuest : Component, IPieceCollector
{
    /// <summary>The piece template.</summary>
    public SceneObject? Meat;
    /// <summary>The spots, in the order the pieces appear.</summary>
    public List<Transform> positions = new();
    /// <summary>The next spot to fill.</summary>
    public int counter;

    /// <summary>The piece that is out now, if any.</summary>
    public SceneObject? Current { get; private set; }

    /// <summary>Starts the collection: the arrow leads to the first spot at once, and after 1 s the first piece is out there.</summary>
    public void StartQuest()
    {
        // Until the piece comes the arrow would still lead to the quest's meeting point, the wrong way.
        if (positions.Count > 0) Get<QuestManager>()?.setArrowDirection(positions[0]);
        Run(StartRoutine());
    }

    IEnumerator StartRoutine()
    {
        yield return Wait.Seconds(1f);
        counter = 0;
        if (Current != null && Current.Exists) Current.Destroy();
        if (positions.Count == 0 || Meat is not { } template) yield break;
        Get<QuestManager>()?.setArrowDirection(positions[0]);
        Current = Spawn(template, positions[0]);
        counter = 1;
    }

    /// <summary>A piece was taken: the next one comes out, until the last.</summary>
    public void gotOne(SceneObject obj)
    {
        if (obj != null && obj.Exists) obj.Destroy();
        if (obj == Current) Current = null;
        if (counter < positions.Count && Meat is { } template)
        {
            Current = Spawn(template, positions[counter]);
            Get<QuestManager>()?.setArrowDirection(positions[counter]);
            counter++;
        }
    }

    /// <summary>Time ran out; the pieces stay where they are.</summary>
    public void removeOnTimeUp() { }

    static SceneObject Spawn(SceneObject template, Transform at)
    {
        var piece = template.Copy(at.Position, System.Numerics.Quaternion.Identity);
        piece.Activate(true);
        return piece;
    }
}
