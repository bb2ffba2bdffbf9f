using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// What a clip's pose function writes into: the local placement of the model's parts, by part name,
/// relative to each part's rest pose. Names are looked up once and cached; a name the model does not
/// have is reported once and then ignored. The player blends what several clips write by their weights.
/// </summary>
public sealed class AnimationPose
{
    readonly ClipPlayer player;
    internal float weight;
    internal int stamp;
    // While set, the calls only look the parts up: the player learns every part a clip moves before it first plays.
    internal bool discovering;

    internal AnimationPose(ClipPlayer player) { this.player = player; }

    /// <summary>How much the clip being posed counts (0..1), for clips that want to scale their own effects.</summary>
    public float Weight => weight;

    /// <summary>The part turned from its rest rotation by Euler angles in degrees, about its own axes.</summary>
    public void Turn(string part, Vector3 degrees) => Turn(part, Angles.FromEuler(degrees));

    /// <summary>The part turned from its rest rotation by <paramref name="turn"/>, about its own axes.</summary>
    public void Turn(string part, Quaternion turn)
    {
        var p = player.Part(part);
        if (p != null && !discovering) AddRotation(p, p.restRotation * turn);
    }

    /// <summary>The part moved from its rest position by <paramref name="offset"/>, in its parent's axes.</summary>
    public void Shift(string part, Vector3 offset)
    {
        var p = player.Part(part);
        if (p != null && !discovering) AddPosition(p, p.restPosition + offset);
    }

    /// <summary>The part's local rotation set outright.</summary>
    public void SetRotation(string part, Quaternion local)
    {
        var p = player.Part(part);
        if (p != null && !discovering) AddRotation(p, local);
    }

    /// <summary>The part's local position set outright.</summary>
    public void SetPosition(string part, Vector3 local)
    {
        var p = player.Part(part);
        if (p != null && !discovering) AddPosition(p, local);
    }

    void Touch(PosedPart p)
    {
        if (p.stamp == stamp) return;
        p.stamp = stamp;
        p.layerPositionWeight = p.layerRotationWeight = 0f;
        player.touched.Add(p);
    }

    void AddRotation(PosedPart p, Quaternion q)
    {
        Touch(p);
        float total = p.layerRotationWeight + weight;
        if (total <= 0f) return;
        // A running weighted average: each new clip pulls the mix towards itself by its share of the total.
        p.layerRotation = p.layerRotationWeight <= 0f ? q : Quaternion.Slerp(p.layerRotation, q, weight / total);
        p.layerRotationWeight = total;
    }

    void AddPosition(PosedPart p, Vector3 v)
    {
        Touch(p);
        float total = p.layerPositionWeight + weight;
        if (total <= 0f) return;
        p.layerPosition = p.layerPositionWeight <= 0f ? v : Vector3.Lerp(p.layerPosition, v, weight / total);
        p.layerPositionWeight = total;
    }
}
