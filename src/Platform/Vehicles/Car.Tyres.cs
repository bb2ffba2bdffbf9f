using System.Numerics;

namespace Quorvale.Platform;

public sealed partial class Car
{
    // Below this speed along its nose (m/s) the brake pedal turns into reverse and back.
    const float StandStill = 0.5f;

    // Share of a wheel's sideways slip taken out in one step; all of it at once makes the tyres chatter.
    const float SideHold = 0.8f;

    void Drive(float dt, Vector3 velocity, Vector3 forward, float along)
    {
        var b = body!;
        var up = Transform.Up;
        var centre = b.Position;
        var spin = b.AngularVelocity;
        float g = MathF.Max(0.1f, Runtime.Physics.Gravity.Length());
        float top = TopSpeed / KmhPerMetrePerSecond;
        float reverseTop = ReverseTopSpeed / KmhPerMetrePerSecond;

        int driven = 0;
        for (int i = 0; i < wheels.Length; i++) if (!steered[i]) driven++;
        // A car without rear wheels still moves: then every wheel drives.
        bool allDrive = driven == 0;
        if (allDrive) driven = wheels.Length;

        float pedal = Math.Clamp(Throttle, -1f, 1f);
        float pull = 0f, brake = 0f;
        if (!EngineOn) brake = MathF.Max(0f, -pedal);
        else if (pedal > 0f)
        {
            if (along < -StandStill) brake = pedal;
            else pull = pedal * Governor(top - along, top);
        }
        else if (pedal < 0f)
        {
            if (along > StandStill) brake = -pedal;
            else pull = pedal * Governor(reverseTop + along, reverseTop);
        }

        float lock01 = 1f - (1f - SteerAtTopSpeed) * Math.Clamp(MathF.Abs(along) / top, 0f, 1f);
        float steerRadians = Math.Clamp(Steer, -1f, 1f) * SteerAngle * lock01 * (MathF.PI / 180f);
        var steerTurn = Quaternion.CreateFromAxisAngle(up, steerRadians);
        SteerDegrees = steerRadians * (180f / MathF.PI);

        int touching = 0;
        for (int i = 0; i < wheels.Length; i++)
        {
            var w = wheels[i];
            bool drives = allDrive || !steered[i];
            bool locked = Handbrake && drives;
            if (!w.TouchesGround || !w.IsLive) { Lift(i); continue; }
            var mount = w.Transform.Position;
            var ground = w.GroundPoint;
            var normal = w.GroundNormal;
            float above = Vector3.Dot(mount - ground, up);
            float compression = w.Radius + w.Reach - above;
            // The wheel's ground is from the last step: a car moved since by code may have left it, either way.
            if (compression <= 0f || above < -w.Radius) { Lift(i); continue; }
            touching++;
            drops[i] = MathF.Max(0f, above - w.Radius);
            var pointVelocity = velocity + Vector3.Cross(spin, ground - centre);
            float load = MathF.Max(0f, Spring * compression - Damper * Vector3.Dot(pointVelocity, up));
            b.AddForce(up * load, mount);
            if (load <= 0f) continue;

            var heading = steered[i] ? Vector3.Transform(forward, steerTurn) : forward;
            heading -= normal * Vector3.Dot(heading, normal);
            if (heading.LengthSquared() < 1e-6f) continue;
            heading = Vector3.Normalize(heading);
            var side = Vector3.Cross(normal, heading);
            float rolling = Vector3.Dot(pointVelocity, heading);
            float slip = Vector3.Dot(pointVelocity, side);
            if (!locked) Roll(i, rolling, dt);
            // The share of the body this wheel carries: what it takes to stop that share within one step.
            float carried = load / g;

            float push = drives ? DriveForce * pull / driven : 0f;
            if (locked) push = 0f;
            float resist = RollingResistance * load + BrakeForce * (locked ? 1f : brake) / wheels.Length;
            float stop = carried * MathF.Abs(rolling) / dt;
            float lengthwise = push - MathF.Sign(rolling) * MathF.Min(resist, stop);
            float sideways = -slip * carried / dt * SideHold;

            float most = Grip * load;
            float sideMost = steered[i] ? most : most * RearGrip;
            if (locked) sideMost *= HandbrakeGrip;
            if (MathF.Abs(sideways) > sideMost) sideways = MathF.Sign(sideways) * sideMost;
            float total = MathF.Sqrt(lengthwise * lengthwise + sideways * sideways);
            if (total > most)
            {
                float k = most / total;
                lengthwise *= k;
                sideways *= k;
            }
            var at = ground + up * (AntiRoll * Vector3.Dot(centre - ground, up));
            b.AddForce(heading * lengthwise + side * sideways, at);
        }
        WheelsOnGround = touching;

        float airSpeed = velocity.Length();
        if (airSpeed > 0f) b.AddForce(-velocity * (airSpeed * AirDrag));
    }

    // Full pull until close to the limit, then less and less, so the car settles at it instead of overshooting.
    static float Governor(float headroom, float limit) => Math.Clamp(headroom / (0.03f * limit), 0f, 1f);
}
