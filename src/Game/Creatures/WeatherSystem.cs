using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>
/// The snow cycle: <see cref="delay"/> seconds clear, then snow put over the hero for
/// <see cref="delay"/> + 5 seconds, and again. Without a hero the first clear spell never ends.
/// </summary>
public sealed class WeatherSystem : Component
{
    /// <summary>The snow effect.</summary>
    public SceneObject? snow;
    /// <summary>Seconds without snow; snow lasts five more.</summary>
    public float delay = 20f;
    /// <summary>The walking hero the snow is put over.</summary>
    public SceneObject? player;

    /// <summary>True while the snow spell of the cycle runs.</summary>
    public bool Snowing { get; private set; }

    // A timer rather than a timed sequence: the cycle turns for the whole game, and makes nothing as it does.
    float left;

    protected override void OnBegin() => Clear();

    protected override void OnFrame()
    {
        if (left <= 0f) return;
        left -= Runtime.Clock.Delta;
        if (left > 0f) return;
        if (Snowing) Clear();
        else if (player != null && player.Exists && snow != null && !snow.IsDestroyed)
        {
            var at = snow.Transform.Position;
            var hero = player.Transform.Position;
            snow.Transform.Position = new System.Numerics.Vector3(hero.X, at.Y, hero.Z);
            snow.Activate(true);
            Snowing = true;
            left = delay + 5f;
        }
    }

    void Clear()
    {
        if (snow != null && !snow.IsDestroyed) snow.Activate(false);
        Snowing = false;
        left = MathF.Max(delay, 1e-4f);
    }
}
