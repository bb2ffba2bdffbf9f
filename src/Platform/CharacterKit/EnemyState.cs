namespace Quorvale.Platform;

/// <summary>What a kit enemy is doing.</summary>
public enum EnemyState
{
    /// <summary>Standing at home, watching for its target.</summary>
    Idle,
    /// <summary>Running at the target it noticed.</summary>
    Chase,
    /// <summary>Standing still, drawing back for a blow that lands when the wind-up ends.</summary>
    WindUp,
    /// <summary>Catching its breath after a blow.</summary>
    Recover,
    /// <summary>Gave up the chase: walking home, where it is whole again.</summary>
    Return,
}
