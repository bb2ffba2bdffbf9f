namespace Quorvale.Platform;

/// <summary>
/// A named movement of a model: a pose function over the model's parts, sampled at a time between
/// 0 and <see cref="Length"/>. The game authors its clips in code ("walk", "run", "idle", ...).
/// </summary>
public sealed class PoseClip
{
    /// <summary>A clip named <paramref name="name"/>, <paramref name="length"/> seconds long, posed by <paramref name="pose"/>.</summary>
    public PoseClip(string name, float length, PoseFunction pose, ClipWrap wrap = ClipWrap.Loop)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(pose);
        Name = name;
        Length = MathF.Max(0f, length);
        Pose = pose;
        Wrap = wrap;
    }

    /// <summary>The name a player plays the clip by.</summary>
    public string Name { get; }

    /// <summary>Seconds from start to end at speed 1.</summary>
    public float Length { get; }

    /// <summary>What happens at the end.</summary>
    public ClipWrap Wrap { get; set; }

    /// <summary>Playback rate a player starts the clip with.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>
    /// The layer a player puts the clip on: playing a clip replaces the others of its layer only,
    /// and a higher layer overrides lower ones on the parts it poses.
    /// </summary>
    public int Layer { get; set; }

    /// <summary>Poses the parts for a moment of the clip.</summary>
    public PoseFunction Pose { get; }

    public override string ToString() => Name;
}
