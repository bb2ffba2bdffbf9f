using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>
/// On a character with a mover: shoves the "Dragable" things it runs into (crates, barrels) forward,
/// shows their dust, and leaves each alone for <see cref="Rest"/> seconds after a shove.
/// </summary>
public sealed class DestroyObjects : Component
{
    /// <summary>Force of a shove along the character's facing.</summary>
    public float force = 1000f;

    /// <summary>Seconds a shoved thing is left alone.</summary>
    public const float Rest = 4f;

    /// <summary>The name of a shoved thing's dust child.</summary>
    public const string Particle = "Particle";

    CharacterMover? mover;
    readonly Action<MoverHit> onHit;
    // The things shoved lately, each with the game time it may be shoved again.
    readonly List<(SceneObject thing, double until)> resting = new(8);

    public DestroyObjects() => onHit = Hit;

    protected override void OnEnable()
    {
        mover = Get<CharacterMover>();
        if (mover != null) mover.Hit += onHit;
    }

    protected override void OnDisable()
    {
        if (mover != null) mover.Hit -= onHit;
    }

    protected override void OnFrame()
    {
        double now = Runtime.Clock.Time;
        for (int i = resting.Count - 1; i >= 0; i--)
        {
            var (thing, until) = resting[i];
            if (thing.IsDestroyed) resting.RemoveAt(i);
            else if (now >= until)
            {
                thing.Tag = Tags.Dragable;
                resting.RemoveAt(i);
            }
        }
    }

    void Hit(MoverHit hit)
    {
        var thing = hit.Object;
        if (thing == null || thing.Tag != Tags.Dragable) return;
        var body = thing.Get<RigidBody>() ?? thing.GetInParents<RigidBody>();
        var forward = Transform.Forward;
        body?.WakeUp();
        body?.AddForce(forward * force);
        var dust = thing.Child(Particle);
        thing.Tag = Tags.Nothing;
        resting.Add((thing, Runtime.Clock.Time + Rest));
        dust?.Activate(true);
    }
}
