namespace Quorvale.Game.Vehicles;

/// <summary>The flying body's controls as its attack animation asks them: may it fire now.</summary>
public interface IFireGuard
{
    /// <summary>True while the flying body's weapons may fire.</summary>
    bool allowFire { get; }
}
