using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Vehicles;

public sealed partial class CarAI
{
    /// <summary>Room, metres, that something beside the car's path must leave between its side and the car's to be passed without slowing.</summary>
    public const float SideRoom = 0.8f;

    // Where along the route the car is: the nearest point on the few legs round its waypoint.
    float RouteDistance(Vector2 at, out int leg)
    {
        int n = route.Length;
        float best = float.PositiveInfinity, along = 0f;
        leg = (currentIndx + n - 1) % n;
        for (int back = -1; back <= 5 && back < n; back++)
        {
            int i = (currentIndx + n - back) % n;
            float d = ToLeg(at, i, out float t);
            if (d >= best) continue;
            best = d;
            leg = i;
            along = routeAt[i] + t;
        }
        return along;
    }

    // Flat distance from p to the leg from waypoint i to the next, and how far along the leg its nearest point lies.
    float ToLeg(Vector2 p, int i, out float t)
    {
        var a = route[i];
        var b = route[(i + 1) % route.Length];
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float k = len2 > 1e-6f ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        t = k * MathF.Sqrt(len2);
        return Vector2.Distance(p, a + ab * k);
    }

    // Slows for the nearest thing standing in the lane ahead, so the car comes to rest a little short of it.
    void Follow(Vector3 at3, float mine, int leg, ref float want)
    {
        Ahead = null;
        AheadGap = float.PositiveInfinity;
        var roster = CarAIRoster.For(Runtime);
        roster.Refresh();
        var at = Flat(at3);
        float reachSq = (LookAhead + 8f) * (LookAhead + 8f);
        var others = roster.Others;
        for (int k = 0; k < others.Count; k++)
        {
            var o = others[k];
            if (o.Object == Object || !o.Object.IsLive) continue;
            var p = Flat(o.Object.Transform.Position);
            if (Vector2.DistanceSquared(p, at) > reachSq) continue;
            float gap = LaneGap(p, leg, mine, o.HalfWidth);
            if (float.IsInfinity(gap)) continue;
            gap -= halfLength + o.HalfLength;
            if (gap >= AheadGap) continue;
            AheadGap = gap;
            Ahead = o.Object;
        }
        if (Ahead == null) return;
        float lead = 0f;
        var leadBody = Ahead.Get<RigidBody>();
        if (leadBody != null) lead = MathF.Max(0f, Vector3.Dot(leadBody.Velocity, Transform.Forward));
        float room = MathF.Max(0f, AheadGap - standOff);
        float follow = room <= 0f ? 0f : MathF.Sqrt(lead * lead + 2f * easyBrake * room);
        // Close behind, never faster than what it follows: the gap stays instead of closing in bursts.
        if (room < 6f) follow = MathF.Min(follow, lead + room * 0.5f);
        want = MathF.Min(want, follow);
    }

    // How far along the route ahead p stands in this car's lane, or infinity when it stands elsewhere.
    float LaneGap(Vector2 p, int leg, float mine, float halfWidthOther)
    {
        int n = route.Length;
        float band = halfWidth + SideRoom + halfWidthOther;
        for (int step = 0; step < n; step++)
        {
            int i = (leg + step) % n;
            float start = routeAt[i] - mine;
            if (start < -routeLength * 0.5f) start += routeLength;
            if (start > LookAhead) break;
            float d = ToLeg(p, i, out float t);
            if (d > band) continue;
            float ahead = start + t;
            if (ahead < 0f && step > 0) ahead += routeLength;
            // Behind the car's own centre is not ahead.
            if (ahead <= 0f) continue;
            return ahead;
        }
        return float.PositiveInfinity;
    }
}
