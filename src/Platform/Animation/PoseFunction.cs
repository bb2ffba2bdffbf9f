namespace Quorvale.Platform;

/// <summary>Poses a model's parts at <paramref name="time"/> seconds into a clip, through <paramref name="pose"/>.</summary>
public delegate void PoseFunction(AnimationPose pose, float time);
