using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>
/// On the hero: brings out the animal group of the area it walks into and rests the others, so only
/// the life around the hero moves and draws. Leaving an area rests its group; where two areas
/// overlap, stepping out of one brings back the group of the one the hero is still in.
/// </summary>
public sealed class AreaSpawner : Component
{
    /// <summary>The animal groups of the five areas.</summary>
    public SceneObject? farmAnimals, jungleAnimals, jungle2Animals, hillAnimals, waterAnimals;

    /// <summary>The area volumes, "Farm Collider", "Jungle Collider", "Jungle Collider2", "Hill Collider" and "Water Collider".</summary>
    public SceneObject? FarmCollider, JungleCollider, JungleCollider2, HillCollider, WaterCollider;

    /// <summary>The group brought out last, or null on the open land.</summary>
    public SceneObject? Current { get; private set; }

    const int Farm = 0, Jungle = 1, Jungle2 = 2, Hill = 3, Water = 4, Areas = 5;

    // For each area, when the hero last walked into it (0: it is not in it now); the latest wins.
    readonly int[] entered = new int[Areas];
    int entries;

    protected override void OnBegin()
    {
        for (int i = 0; i < Areas; i++) Rest(GroupAt(i));
    }

    protected override void OnVolumeEnter(Collider other)
    {
        if (!other.IsTrigger) return;
        int area = AreaOf(other.Object);
        if (area < 0) return;
        entered[area] = ++entries;
        switch (area)
        {
            case Farm: Runtime.Log.Write("spawn farm animals"); break;
            case Hill: Runtime.Log.Write("spawn Hill animals"); break;
            case Water: Runtime.Log.Write("spawn water animals"); break;
        }
        Show(area);
    }

    protected override void OnVolumeLeave(Collider other)
    {
        if (!other.IsTrigger) return;
        int area = AreaOf(other.Object);
        if (area < 0) return;
        entered[area] = 0;
        int still = -1;
        for (int i = 0; i < Areas; i++)
            if (entered[i] > 0 && (still < 0 || entered[i] > entered[still])) still = i;
        if (still >= 0) Show(still);
        else
        {
            Rest(GroupAt(area));
            Current = null;
        }
    }

    /// <summary>The group that an area volume brings out; null for any other object.</summary>
    public SceneObject? GroupOf(SceneObject area)
    {
        int i = AreaOf(area);
        return i < 0 ? null : GroupAt(i);
    }

    int AreaOf(SceneObject o)
    {
        if (o == FarmCollider) return Farm;
        if (o == JungleCollider) return Jungle;
        if (o == JungleCollider2) return Jungle2;
        if (o == HillCollider) return Hill;
        if (o == WaterCollider) return Water;
        return -1;
    }

    // The north jungle's volume ("Jungle Collider") brings out jungle2Animals, the west one's jungleAnimals.
    SceneObject? GroupAt(int area) => area switch
    {
        Farm => farmAnimals,
        Jungle => jungle2Animals,
        Jungle2 => jungleAnimals,
        Hill => hillAnimals,
        _ => waterAnimals,
    };

    void Show(int area)
    {
        var shown = GroupAt(area);
        for (int i = 0; i < Areas; i++)
            if (GroupAt(i) != shown) Rest(GroupAt(i));
        if (shown != null && !shown.IsDestroyed && !shown.IsActivated) shown.Activate(true);
        Current = shown;
    }

    static void Rest(SceneObject? group)
    {
        if (group != null && !group.IsDestroyed && group.IsActivated) group.Activate(false);
    }
}
