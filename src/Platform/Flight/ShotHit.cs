namespace Quorvale.Platform;

/// <summary>What a shot struck: the object that took the damage, whether that finished it, and what it was worth.</summary>
public readonly record struct ShotHit(SceneObject Target, bool Killed, int Worth);

/// <summary>Something worth points when shot down; read as the shot strikes, before the damage can remove it.</summary>
public interface IScoreWorth
{
    /// <summary>Points for the kill.</summary>
    int Worth { get; }
}
