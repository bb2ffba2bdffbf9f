using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>
/// On the hero: brings out the animal group of the area it walks into and rests the others, so only
/// the life around the hero moves and draws. Leaving an area rests its group as well, so the open
/// plains between the areas carry none.
/// </summary>
public sealed class AreaSpawner : Component
{
    /// <summary>The animal groups of the five areas.</summary>
    public SceneObject? farmAnimals, jungleAnimals, jungle2Animals, hillAnimals, waterAnimals;

    /// <summary>The area volumes, "Farm Collider", "Jungle Collider", "Jungle Collider2", "Hill Collider" and "Water Collider".</summary>
    public SceneObject? FarmCollider, JungleCollider, JungleCollider2, HillCollider, WaterCollider;

    /// <summary>The group brought out last, or null on the open land.</summary>
    public SceneObject? Current { get; private set; }

    protected override void OnBegin()
    {
        Rest(farmAnimals);
        Rest(jungleAnimals);
        Rest(jungle2Animals);
        Rest(hillAnimals);
        Rest(waterAnimals);
    }

    protected override void OnVolumeEnter(Collider other)
    {
        if (!other.IsTrigger) return;
        var area = other.Object;
        if (area == FarmCollider)
        {
            Runtime.Log.Write("spawn farm animals");
            Show(farmAnimals, jungleAnimals, hillAnimals, waterAnimals);
        }
        else if (area == JungleCollider) Show(jungle2Animals, farmAnimals, hillAnimals, waterAnimals);
        else if (area == JungleCollider2) Show(jungleAnimals, farmAnimals, hillAnimals, waterAnimals);
        else if (area == HillCollider)
        {
            Runtime.Log.Write("spawn Hill animals");
            Show(hillAnimals, farmAnimals, jungleAnimals, waterAnimals);
        }
        else if (area == WaterCollider)
        {
            Runtime.Log.Write("spawn water animals");
            Show(waterAnimals, farmAnimals, jungleAnimals, hillAnimals);
        }
    }

    protected override void OnVolumeLeave(Collider other)
    {
        if (!other.IsTrigger) return;
        var left = GroupOf(other.Object);
        if (left == null) return;
        Rest(left);
        if (Current == left) Current = null;
    }

    /// <summary>The group that an area volume brings out; null for any other object.</summary>
    public SceneObject? GroupOf(SceneObject area)
    {
        if (area == FarmCollider) return farmAnimals;
        if (area == JungleCollider) return jungle2Animals;
        if (area == JungleCollider2) return jungleAnimals;
        if (area == HillCollider) return hillAnimals;
        if (area == WaterCollider) return waterAnimals;
        return null;
    }

    void Show(SceneObject? shown, SceneObject? a, SceneObject? b, SceneObject? c)
    {
        Rest(a);
        Rest(b);
        Rest(c);
        if (shown != null && !shown.IsDestroyed && !shown.IsActivated) shown.Activate(true);
        Current = shown;
    }

    static void Rest(SceneObject? group)
    {
        if (group != null && !group.IsDestroyed && group.IsActivated) group.Activate(false);
    }
}
