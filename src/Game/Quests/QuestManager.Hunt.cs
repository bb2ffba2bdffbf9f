using Quorvale.Platform;

namespace Quorvale.Game.Questing;

// In a hunt the arrow leads to the prey, not to the zone's marker: the herd scatters after the first
// kill, and a marker far from it sent players away from the creatures they were to hunt.
public sealed partial class QuestManager
{
    /// <summary>Seconds between two looks for the nearest prey (a look goes over every object; between looks the arrow follows the one found as it moves).</summary>
    public const float HuntLookSeconds = 0.5f;

    /// <summary>What the hero's arrow leads to in a hunt now: the nearest creature still alive whose kill still counts; null for none.</summary>
    public Transform? huntTarget;

    float huntLookIn;
    readonly List<CharacterStatistics> prey = new(128);

    void LeadToPrey()
    {
        if (!startQuest || success || Rules.Way != ReachedBy.Kill) return;
        if ((huntLookIn -= Runtime.Clock.Delta) > 0f && huntTarget != null && IsPrey(huntTarget.Object)) return;
        huntLookIn = HuntLookSeconds;
        var pointer = Pick(arrow);
        if (pointer == null || !pointer.IsLive) return;
        var from = pointer.Transform.Position;
        huntTarget = null;
        float best = float.MaxValue;
        prey.Clear();
        // Every creature of a target's name counts when it dies, the herd's and any other alike.
        Runtime.Objects.FindComponents(into: prey);
        for (int i = 0; i < prey.Count; i++)
        {
            var o = prey[i].Object;
            if (!IsPrey(o)) continue;
            float d = System.Numerics.Vector3.DistanceSquared(o.Transform.Position, from);
            if (d < best) { best = d; huntTarget = o.Transform; }
        }
        prey.Clear();
        var lead = pointer.Get<arrow>();
        if (lead == null) return;
        // Between a last kill and the next creature's coming, the marker stands in.
        var to = huntTarget ?? TargetPoint?.Transform;
        if (to != null) lead.target = to;
    }

    bool IsPrey(SceneObject o)
    {
        if (!o.IsLive) return false;
        var stats = o.Get<CharacterStatistics>();
        if (stats == null || stats.dead) return false;
        if (target == null || Amount == null) return false;
        int n = Math.Min(target.Length, Amount.Length);
        for (int i = 0; i < n; i++)
            if (Amount[i] > 0 && target[i] == o.Name) return true;
        return false;
    }
}
