using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Vehicles;

public sealed partial class CarAI
{
    /// <summary>
    /// How far to the right of its lane a passing car drives, metres: a little over half a lane to the left,
    /// clear of the car it passes and, round the ring's bends, of the road's inner corner.
    /// </summary>
    public const float PassSide = -3.8f;

    /// <summary>The gap, metres, a car leaves to a car the hero took (or one with no driving of its own): room to steer round it.</summary>
    public const float PassRoom = 14f;

    /// <summary>Seconds a car waits behind a car left standing in its lane before it passes.</summary>
    public float passAfter = 1f;

    /// <summary>How far right of its lane's middle the car drives, metres (negative: to the left, passing).</summary>
    public float Side => mySide;

    /// <summary>The car left standing that this car is passing, or null.</summary>
    public SceneObject? Passing => passing;

    // The car's sideways place: where it drives now and where it is heading, metres right of its lane.
    float shift, shiftWant;
    SceneObject? passing;
    float waited;
    bool backing;
    // The nearest others behind and ahead, along the route from the car, in the lane beside and in its own;
    // and where the car being passed is.
    float sideBehind, sideAhead, laneBehind, laneAhead, passingAt, passingHalfLength, passingHalfWidth;
    // How far right of its lane the car is now.
    float mySide;

    // Notes something `rel` metres along the route from the car and `side` metres right of its lane, in the
    // lane beside or in its own, as the nearest behind or ahead there.
    void Beside(float rel, float side, float band, float ends)
    {
        if (MathF.Abs(side - PassSide) < band)
        {
            if (rel < 0f) sideBehind = MathF.Max(sideBehind, rel + ends);
            else sideAhead = MathF.Min(sideAhead, rel - ends);
        }
        if (MathF.Abs(side) < band)
        {
            if (rel < 0f) laneBehind = MathF.Max(laneBehind, rel + ends);
            else laneAhead = MathF.Min(laneAhead, rel - ends);
        }
    }

    // A car the hero took, or one with no driving of its own: traffic keeps well back from it.
    static bool Unruly(SceneObject o)
    {
        if (o.Tag != Tags.Vehicle) return false;
        var ai = o.Get<CarAI>();
        return ai == null || ai.taken;
    }

    // Such a car standing still: one to go round.
    static bool LeftStanding(SceneObject o)
    {
        if (!Unruly(o)) return false;
        var b = o.Get<RigidBody>();
        return b == null || b.Velocity.LengthSquared() < 0.25f;
    }

    // Behind a car left standing in the lane the car waits a moment, then goes round it on its left when
    // nothing is alongside or coming up there, and comes back once past with room behind.
    void Pass(ref float want)
    {
        float dt = Runtime.Clock.Delta;
        float speed = body != null ? Vector3.Dot(body.Velocity, Transform.Forward) : 0f;
        if (passing == null)
        {
            bool blocked = Ahead != null && AheadGap < PassRoom + 8f && speed < 4f && LeftStanding(Ahead);
            waited = blocked ? waited + dt : 0f;
            // The lane beside is taken only by what would be alongside or about to come up from behind;
            // what drives on ahead in it the car follows like anything else.
            if (waited >= passAfter && sideBehind < -20f && sideAhead > 4f)
            {
                passing = Ahead;
                shiftWant = PassSide;
                waited = 0f;
            }
        }
        else
        {
            // Past it, or it drives again: either way the lane is the place to be.
            bool gone = !passing.IsLive || float.IsNaN(passingAt) || passingAt < -(2f * halfLength + 3f) || !LeftStanding(passing);
            // Back into the lane only with room behind for what comes up it at the traffic's speed.
            if (gone && laneBehind < -18f && laneAhead > 10f) shiftWant = 0f;
            if (shiftWant == 0f && MathF.Abs(mySide) < 0.5f) passing = null;
            if (passing == null) backing = false;
        }
        if (passing != null && !float.IsNaN(passingAt))
        {
            // Pulling out past the car it goes round, it eases by, and waits rather than clip its tail.
            if (mySide > PassSide * 0.6f) want = MathF.Min(want, 5f);
            float clear = halfWidth + passingHalfWidth + 0.4f;
            float tail = passingAt - halfLength - passingHalfLength;
            bool tooClose = mySide > -clear && tail > 0f && tail < 1.5f;
            // Too close to steer round, it backs off a little first, turning its nose out as it goes.
            if (tooClose && speed < 0.3f && laneBehind < -1.5f) backing = true;
            if (backing && (tail > 3.5f || laneBehind > -1.2f || mySide < -clear)) backing = false;
            if (backing) want = -2f;
            else if (tooClose) want = 0f;
        }
        // Out briskly, back gently.
        float most = (shiftWant < shift ? 6f : 4.5f) * dt;
        shift += Math.Clamp(shiftWant - shift, -most, most);
    }
}
