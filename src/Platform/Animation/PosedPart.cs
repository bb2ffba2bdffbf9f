using System.Numerics;

namespace Quorvale.Platform;

/// <summary>A model part a player poses: its transform, its rest pose, and what this frame's clips make of it.</summary>
internal sealed class PosedPart
{
    public required Transform transform;
    public Vector3 restPosition;
    public Quaternion restRotation;
    public Vector3 position;
    public Quaternion rotation;
    // What the clips of the layer being applied ask for, averaged by their weights.
    public Vector3 layerPosition;
    public Quaternion layerRotation;
    public float layerPositionWeight, layerRotationWeight;
    public int stamp = -1;
}
