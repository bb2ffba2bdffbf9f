namespace Quorvale.Platform;

public sealed partial class Car
{
    float[] drops = [];
    float[] turns = [];

    /// <summary>The front wheels' angle now, degrees, positive to the right; for drawing them.</summary>
    public float SteerDegrees { get; private set; }

    /// <summary>How far below its wheel object the tyre's centre is now, metres: the springs stretch out when it leaves the ground.</summary>
    public float TyreDrop(int wheel) => drops[wheel];

    /// <summary>How far the tyre has turned about its axle, radians, forward positive; a locked or lifted tyre stops turning.</summary>
    public float TyreTurn(int wheel) => turns[wheel];

    void SizeLooks(int n)
    {
        drops = new float[n];
        turns = new float[n];
        for (int i = 0; i < n; i++) drops[i] = wheels[i].Reach;
    }

    // Off the ground the springs stretch out fully and the tyre keeps its angle.
    void Lift(int wheel) => drops[wheel] = wheels[wheel].Reach;

    void Roll(int wheel, float rolling, float dt)
        => turns[wheel] = (turns[wheel] + rolling / wheels[wheel].Radius * dt) % (2f * MathF.PI);
}
