namespace Quorvale.Platform;

/// <summary>How one clip of a player is playing: its time, speed, layer and weight in the mix.</summary>
internal sealed class ClipState
{
    public required PoseClip clip;
    public float time;
    public float speed;
    public int layer;
    public float weight;
    public float target;
    /// <summary>Weight change per second while fading.</summary>
    public float fadeRate;
    /// <summary>Contributing to the pose (playing, fading or holding its end).</summary>
    public bool active;
    /// <summary>A clamped clip that reached its end and holds its last pose.</summary>
    public bool holding;
    // Frames on which the clip was started or its fade begun: that frame's time does not count yet.
    public long startFrame = -1, fadeFrame = -1;

    public bool Running => active && !holding;
}
