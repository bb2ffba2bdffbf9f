using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Vehicles;

public sealed partial class CarAI
{
    /// <summary>Sideways pull a traffic car allows itself in a bend, m/s² (about half the tyres' grip).</summary>
    public float bendGrip = 4.5f;

    /// <summary>How hard a traffic car plans to brake for a bend or for what is ahead, m/s².</summary>
    public float easyBrake = 3.5f;

    /// <summary>The gap a following car leaves to what stands ahead of it, metres from its nose.</summary>
    public float standOff = 3f;

    /// <summary>The speed the car aims for this step, units per second (after bends and what is ahead).</summary>
    public float WantedSpeed { get; private set; }

    /// <summary>What the car slows for in its lane this step, or null when the way is clear.</summary>
    public SceneObject? Ahead { get; private set; }

    /// <summary>The free road to <see cref="Ahead"/>, metres from the nose (infinite when the way is clear).</summary>
    public float AheadGap { get; private set; } = float.PositiveInfinity;

    /// <summary>How far ahead the car looks for something in its lane, metres.</summary>
    public const float LookAhead = 32f;

    // The route as flat points, their distances from the first and the speed each may be passed at.
    Vector2[] route = [];
    float[] routeAt = [];
    float[] routeSpeed = [];
    float routeLength;
    float wheelBase = 2.6f;

    // Half the car's length and width, metres, from its box.
    float halfLength = 2.1f, halfWidth = 0.9f;

    void LearnSize()
    {
        if (box != null)
        {
            var s = box.Size * Transform.LossyScale;
            halfLength = s.Z * 0.5f;
            halfWidth = s.X * 0.5f;
        }
        float front = float.NegativeInfinity, back = float.PositiveInfinity;
        for (int i = 0; i < wheelColliders.Length; i++)
        {
            float z = wheelColliders[i].Transform.LocalPosition.Z;
            front = MathF.Max(front, z);
            back = MathF.Min(back, z);
        }
        if (front > back) wheelBase = front - back;
    }

    // The bends of the route give each waypoint a speed; braking distances carry a slow bend's speed back along the route.
    void LearnRoute()
    {
        int n = points.Count;
        route = new Vector2[n];
        routeAt = new float[n];
        routeSpeed = new float[n];
        routeLength = 0f;
        for (int i = 0; i < n; i++) route[i] = Flat(points[i].Position);
        for (int i = 0; i < n; i++)
        {
            routeAt[i] = routeLength;
            routeLength += Vector2.Distance(route[i], route[(i + 1) % n]);
        }
        if (n < 3)
        {
            Array.Fill(routeSpeed, maxVelocity);
            return;
        }
        for (int i = 0; i < n; i++)
        {
            var a = route[(i + n - 1) % n];
            var b = route[i];
            var c = route[(i + 1) % n];
            Vector2 din = b - a, dout = c - b;
            float lin = din.Length(), lout = dout.Length();
            if (lin < 1e-3f || lout < 1e-3f) { routeSpeed[i] = maxVelocity; continue; }
            float turn = MathF.Acos(Math.Clamp(Vector2.Dot(din, dout) / (lin * lout), -1f, 1f));
            float radius = turn < 1e-3f ? float.PositiveInfinity : 0.5f * (lin + lout) / turn;
            routeSpeed[i] = MathF.Min(maxVelocity, MathF.Sqrt(bendGrip * radius));
        }
        for (int lap = 0; lap < 2; lap++)
            for (int i = n - 1; i >= 0; i--)
            {
                int next = (i + 1) % n;
                float len = Vector2.Distance(route[i], route[next]);
                routeSpeed[i] = MathF.Min(routeSpeed[i], MathF.Sqrt(routeSpeed[next] * routeSpeed[next] + 2f * easyBrake * len));
            }
    }

    void Drive()
    {
        if (car == null || body == null) return;
        var at = Transform.Position;
        var forward = Transform.Forward;
        float speed = Vector3.Dot(body.Velocity, forward);
        bool onRoute = chaseTarget == null && route.Length > 1;
        float mine = 0f;
        int leg = 0;
        Vector3 aim;
        if (chaseTarget != null) aim = chaseTarget.Position;
        else if (onRoute)
        {
            // The waypoints say which stretch of the route the car is on; it steers for a point a little
            // way along the route itself, which holds the lane through bends better than the waypoint.
            mine = RouteDistance(Flat(at), out leg);
            var p = PointAlong(mine + Math.Clamp(4f + 0.5f * MathF.Abs(speed), 5f, 12f), out var way);
            p += new Vector2(way.Y, -way.X) * shift;
            aim = new Vector3(p.X, at.Y, p.Y);
        }
        else aim = target!.Position;
        var right = Transform.Right;
        var d = new Vector3(aim.X - at.X, 0f, aim.Z - at.Z);
        float lx = Vector3.Dot(d, right), lz = Vector3.Dot(d, forward);
        float reach = MathF.Max(1f, MathF.Sqrt(lx * lx + lz * lz));
        float alpha = MathF.Atan2(lx, lz);
        // Pure pursuit: the wheel angle whose circle runs through the aim point.
        float wheel = MathF.Atan(2f * wheelBase * MathF.Sin(alpha) / reach);
        float top = MathF.Max(1f, car.TopSpeed / 3.6f);
        float lockShare = 1f - (1f - car.SteerAtTopSpeed) * Math.Clamp(MathF.Abs(speed) / top, 0f, 1f);
        float full = MathF.Max(1e-3f, car.SteerAngle * lockShare * (MathF.PI / 180f));
        float steer = Math.Clamp(wheel / full, -1f, 1f);
        float most = rotateSpeed * Runtime.Clock.Delta;
        car.Steer += Math.Clamp(steer - car.Steer, -most, most);

        float want = maxVelocity;
        if (onRoute)
        {
            int prev = (currentIndx + route.Length - 1) % route.Length;
            want = MathF.Min(want, MathF.Min(routeSpeed[prev], routeSpeed[currentIndx]));
            Follow(at, mine, leg, ref want);
        }
        // However the route is drawn, the wheels' turn itself says how tight the car is going round.
        float turning = MathF.Abs(wheel);
        if (turning > 1e-3f) want = MathF.Min(want, MathF.Max(3f, MathF.Sqrt(bendGrip * wheelBase / MathF.Tan(turning))));
        // Aiming behind itself the car creeps round instead of racing off the wrong way.
        if (MathF.Abs(alpha) > MathF.PI * 0.5f) want = MathF.Min(want, 4f);
        WantedSpeed = want;
        Pedal(speed, want);
        PressDown();
    }

    // The point of the route this far from its first waypoint, going round as often as needed, and the way the route runs there.
    Vector2 PointAlong(float distance, out Vector2 way)
    {
        int n = route.Length;
        float d = distance % routeLength;
        if (d < 0f) d += routeLength;
        int i = n - 1;
        while (i > 0 && routeAt[i] > d) i--;
        var a = route[i];
        var b = route[(i + 1) % n];
        float len = (i + 1 < n ? routeAt[i + 1] : routeLength) - routeAt[i];
        way = len > 1e-4f ? (b - a) / len : Vector2.UnitY;
        return len > 1e-4f ? Vector2.Lerp(a, b, (d - routeAt[i]) / len) : a;
    }

    void Pedal(float speed, float want)
    {
        var c = car!;
        c.EngineOn = true;
        if (want < 0f)
        {
            // Backing off to pass: slowly, with the wheels turned the other way.
            c.Handbrake = false;
            c.Throttle = Math.Clamp((want - speed) * 0.5f, -1f, 0f);
            float most = rotateSpeed * Runtime.Clock.Delta;
            c.Steer += Math.Clamp(1f - c.Steer, -most, most);
            return;
        }
        if (want < 0.3f && speed < 0.6f)
        {
            // Held where it stopped: the pedal below zero would turn into reverse.
            c.Throttle = 0f;
            c.Handbrake = true;
            return;
        }
        c.Handbrake = false;
        float pedal = (want - speed) * 0.5f;
        // Never into reverse: once nearly still the brake lets go and the handbrake holds.
        if (pedal < 0f && speed < 0.6f) pedal = 0f;
        c.Throttle = Math.Clamp(pedal, -1f, 1f);
    }

    // A car with no wheel on the ground is pressed back down, unless it lies on its side and rights itself.
    void PressDown()
    {
        var c = car!;
        if (c.Flipped || c.Righting) return;
        for (int i = 0; i < wheelColliders.Length; i++)
            if (wheelColliders[i].TouchesGround) return;
        body!.AddForce(new Vector3(0f, -movementSpeed, 0f));
    }
}
