using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>A fire riding on a character: it hurts its carrier every half second for a few seconds, then goes out (back to the reserve).</summary>
public sealed class Burning : Component, IReusable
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

    /// <summary>Handed out again: a fresh fire.</summary>
    public void Reuse(Component template)
    {
        left = seconds;
        next = interval;
    }

    protected override void OnFrame()
    {
        var carrier = Object.Parent?.GetInParents<CharacterStatistics>();
        // A fire outlives nothing it rode on: with its carrier dead it goes out at once.
        if (carrier == null || carrier.dead)
        {
            if (Object.IsLive) CopyReserve.Give(Object);
            return;
        }
        float dt = Runtime.Clock.Delta;
        left -= dt;
        next -= dt;
        if (next <= 0f)
        {
            next += interval;
            carrier.OnDamage(damage, element);
        }
        // The fire goes back to the reserve it came from (or is destroyed when it came from none).
        if (left <= 0f && Object.IsLive) CopyReserve.Give(Object);
    }
}
