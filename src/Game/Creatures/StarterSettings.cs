using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>Grows mushrooms at the food spots when the scene starts: a copy of the first template at each of the first seven spots.</summary>
public sealed class StarterSettings : Component
{
    /// <summary>The mushroom templates; entry 0 is the food one.</summary>
    public List<SceneObject> Mushrooms = new();
    /// <summary>Its first seven children are the spots.</summary>
    public SceneObject? FoodPoints;

    /// <summary>How many spots are grown on.</summary>
    public const int Spots = 7;

    // At the start rather than on creation: the scene hands over the templates and spots after adding the component.
    protected override void OnBegin()
    {
        if (Mushrooms.Count == 0 || Mushrooms[0] == null || FoodPoints == null) return;
        int n = Math.Min(Spots, FoodPoints.ChildCount);
        if (n < Spots) Runtime.Log.Write($"StarterSettings: {FoodPoints.Name} has {n} spots of {Spots}");
        for (int i = 0; i < n; i++)
        {
            var spot = FoodPoints.Child(i).Transform;
            var grown = Mushrooms[0].Copy(spot.Position, spot.Rotation);
            grown.Activate(true);
        }
    }
}
