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

    // Slows for whatever stands in the lane ahead, so the car comes to rest a little short of it; on the
    // way, notes how busy the lane beside is, for passing a car left standing.
    void Follow(Vector3 at3, float mine, int leg, ref float want)
    {
        Ahead = null;
        AheadGap = float.PositiveInfinity;
        var roster = CarAIRoster.For(Runtime);
        roster.Refresh();
        var at = Flat(at3);
        float reachSq = (LookAhead + 8f) * (LookAhead + 8f);
        // The car's path covers where it is and where it is heading, sideways, while it changes lanes.
        Locate(at, leg, out _, out mySide);
        float lo = MathF.Min(mySide, MathF.Min(shift, shiftWant)), hi = MathF.Max(mySide, MathF.Max(shift, shiftWant));
        sideBehind = laneBehind = float.NegativeInfinity;
        sideAhead = laneAhead = float.PositiveInfinity;
        passingAt = float.NaN;
        var others = roster.Others;
        for (int k = 0; k < others.Count; k++)
        {
            var o = others[k];
            if (o.Object == Object || !o.Object.IsLive) continue;
            var p = Flat(o.Object.Transform.Position);
            if (Vector2.DistanceSquared(p, at) > reachSq) continue;
            if (!Locate(p, leg, out float along, out float side)) continue;
            float rel = along - mine;
            if (rel > routeLength * 0.5f) rel -= routeLength;
            if (rel < -routeLength * 0.5f) rel += routeLength;
            float band = halfWidth + SideRoom + o.HalfWidth;
            float ends = halfLength + o.HalfLength;
            if (o.Object == passing)
            {
                passingAt = rel;
                passingHalfLength = o.HalfLength;
                passingHalfWidth = o.HalfWidth;
                // Gone round while it stands; once it drives again it is traffic like any other.
                if (LeftStanding(o.Object)) continue;
            }
            Beside(rel, side, band, ends);
            if (rel <= 0f || side < lo - band || side > hi + band) continue;
            float gap = rel - ends;
            want = MathF.Min(want, BehindOf(o.Object, gap));
            if (gap >= AheadGap) continue;
            AheadGap = gap;
            Ahead = o.Object;
        }
        Pass(ref want);
    }

    // The speed at which the car comes to rest short of `other`, `gap` metres ahead, or keeps its distance
    // while it drives. Every such thing counts, not just the nearest: a car pulling out ahead must not draw
    // the car behind it up to what it goes round.
    float BehindOf(SceneObject other, float gap)
    {
        float lead = 0f;
        var body = other.Get<RigidBody>();
        if (body != null) lead = MathF.Max(0f, Vector3.Dot(body.Velocity, Transform.Forward));
        // A car the hero took is followed further back: it may stop anywhere, and then the car steers round it.
        float room = MathF.Max(0f, gap - (Unruly(other) ? PassRoom : standOff));
        float follow = room <= 0f ? 0f : MathF.Sqrt(lead * lead + 2f * easyBrake * room);
        // Close behind, never faster than what it follows: the gap stays instead of closing in bursts.
        if (room < 6f) follow = MathF.Min(follow, lead + room * 0.5f);
        return follow;
    }

    // Where along the route, and how far to its right, p stands: the nearest point on the legs round
    // the car's own; false when p is nowhere near the road.
    bool Locate(Vector2 p, int leg, out float along, out float side)
    {
        int n = route.Length;
        float best = float.PositiveInfinity;
        along = side = 0f;
        for (int step = -2; step <= 4 && step < n; step++)
        {
            int i = ((leg + step) % n + n) % n;
            float d = ToLeg(p, i, out float t);
            if (d >= best) continue;
            best = d;
            along = routeAt[i] + t;
            var ab = route[(i + 1) % n] - route[i];
            float len = ab.Length();
            side = len > 1e-4f ? Vector2.Dot(p - route[i], new Vector2(ab.Y, -ab.X) / len) : 0f;
        }
        return best < 12f;
    }
}
