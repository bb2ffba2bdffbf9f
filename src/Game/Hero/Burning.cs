using Quorvale.Platform;

/// <summary>A fire riding on a character: it hurts its carrier every half second for a few seconds, then goes out.</summary>
public sealed class Burning : Component
{
    /// <summary>Damage of each lick of the flames.</summary>
    public int damage = 5;
    /// <summary>Seconds between licks.</summary>
    public float interval = 0.5f;
    /// <summary>Seconds the fire burns.</summary>
    public float seconds = 3f;
    /// <summary>The element of the burn.</summary>
    public int element = 1;

    float next, left;

    protected override void OnBegin()
    {
        left = seconds;
        next = interval;
    }

    protected override void OnFrame()
    {
        float dt = Runtime.Clock.Delta;
        left -= dt;
        next -= dt;
        if (next <= 0f)
        {
            next += interval;
            var carrier = Object.Parent?.GetInParents<CharacterStatistics>();
            if (carrier != null && !carrier.dead) carrier.OnDamage(damage, element);
        }
        if (left <= 0f && !Object.IsDestroyed) Object.Destroy();
    }
}
