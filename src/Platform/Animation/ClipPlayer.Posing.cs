using System.Numerics;

namespace Quorvale.Platform;

public sealed partial class ClipPlayer
{
    readonly Dictionary<string, PosedPart?> parts = new(StringComparer.Ordinal);
    readonly List<PosedPart> partList = new(16);
    internal readonly List<PosedPart> touched = new(16);
    AnimationPose? pose;
    bool poseDirty;
    int stamp;

    /// <summary>The part named <paramref name="name"/> (a descendant of the model, or a path "Body/Head"), found once; null when missing.</summary>
    internal PosedPart? Part(string? name)
    {
        if (name == null) return null;
        if (parts.TryGetValue(name, out var p)) return p;
        var root = Model ?? Object;
        var found = name.Contains('/') ? root.Child(name) : root.Descendant(name);
        if (found == null)
        {
            Runtime.Log.Warn($"{root.Name} has no part named {name}");
            parts.Add(name, null);
            return null;
        }
        var t = found.Transform;
        p = new PosedPart
        {
            transform = t,
            restPosition = t.LocalPosition,
            restRotation = t.LocalRotation,
            position = t.LocalPosition,
            rotation = t.LocalRotation,
        };
        parts.Add(name, p);
        partList.Add(p);
        return p;
    }

    /// <summary>
    /// Finds every part <paramref name="clip"/> moves (sampled across its length), so that a clip's
    /// first frame, or a part it only moves late in the clip, costs no lookup and no allocation.
    /// </summary>
    internal void Discover(PoseClip clip)
    {
        if (pose == null) return;
        pose.discovering = true;
        try
        {
            for (int k = 0; k <= DiscoverySamples; k++) clip.Pose(pose, clip.Length * k / DiscoverySamples);
        }
        finally { pose.discovering = false; }
        if (touched.Capacity < partList.Count) touched.Capacity = partList.Count;
    }

    const int DiscoverySamples = 8;

    /// <summary>
    /// Finds the parts every clip moves now instead of on the first frame anything plays: for a copy
    /// made ahead of its use, whose first play then makes nothing.
    /// </summary>
    internal AnimationPose Prepare()
    {
        if (pose != null) return pose;
        pose = new AnimationPose(this);
        foreach (var s in states) Discover(s.clip);
        return pose;
    }

    void Apply()
    {
        bool any = false;
        foreach (var s in states) if (s.active && s.weight > 0f) { any = true; break; }
        if (!any)
        {
            if (poseDirty) WriteRest();
            poseDirty = false;
            return;
        }
        // Once anything has posed the model, the next frame with nothing playing puts the rest pose back.
        poseDirty = true;
        var pose = Prepare();
        foreach (var p in partList)
        {
            p.position = p.restPosition;
            p.rotation = p.restRotation;
        }
        int i = 0;
        while (i < states.Count)
        {
            int layer = states[i].layer;
            pose.stamp = ++stamp;
            touched.Clear();
            for (; i < states.Count && states[i].layer == layer; i++)
            {
                var s = states[i];
                if (!s.active || s.weight <= 0f) continue;
                pose.weight = s.weight;
                s.clip.Pose(pose, Math.Clamp(s.time, 0f, s.clip.Length));
            }
            // A layer covers what lies below it by the total weight of its clips on each part.
            foreach (var p in touched)
            {
                if (p.layerRotationWeight > 0f) p.rotation = Quaternion.Slerp(p.rotation, p.layerRotation, MathF.Min(1f, p.layerRotationWeight));
                if (p.layerPositionWeight > 0f) p.position = Vector3.Lerp(p.position, p.layerPosition, MathF.Min(1f, p.layerPositionWeight));
            }
        }
        foreach (var p in partList) Write(p, p.position, p.rotation);
    }

    void WriteRest()
    {
        foreach (var p in partList) Write(p, p.restPosition, p.restRotation);
    }

    static void Write(PosedPart p, Vector3 position, Quaternion rotation)
    {
        var t = p.transform;
        if (t.Object.IsDestroyed) return;
        if (t.LocalPosition != position) t.LocalPosition = position;
        if (t.LocalRotation != rotation) t.LocalRotation = rotation;
    }
}
