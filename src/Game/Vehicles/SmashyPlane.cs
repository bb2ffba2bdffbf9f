using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Vehicles;

/// <summary>
/// A plane standing as scenery that breaks apart when something runs into it: its two wings and its
/// body each become a heavy body of their own that falls and tumbles, and what they carried (the part
/// triggers, the propeller, the lamps) goes. Its <see cref="SmashyplaneTrigger"/> children say which
/// part a run-in breaks; holding K breaks every part while <see cref="keyBreaks"/> is on.
/// </summary>
public sealed class SmashyPlane : Component
{
    /// <summary>The three parts.</summary>
    public SceneObject? leftWing, rightWing, body;

    /// <summary>Which parts have been broken off.</summary>
    public bool leftWingSmashed, rightWingSmashed, bodySmashed;

    /// <summary>Holding K breaks the whole plane; the test yard's planes listen, the island's do not.</summary>
    public bool keyBreaks = true;

    /// <summary>The mass a broken part is given when it has no body of its own, kilograms.</summary>
    public const float BrokenMass = 10000f;

    protected override void OnFrame()
    {
        if (keyBreaks && DeveloperKeys.Held(Runtime, DeveloperKeys.BreakPlane)) smashMiddle();
    }

    /// <summary>Breaks off the left wing.</summary>
    public void smashLeftWing()
    {
        leftWingSmashed = true;
        flumph(leftWing);
    }

    /// <summary>Breaks off the right wing.</summary>
    public void smashRightWing()
    {
        rightWingSmashed = true;
        flumph(rightWing);
    }

    /// <summary>A hit in the middle: both wings that still stand, and the body.</summary>
    public void smashMiddle()
    {
        if (!leftWingSmashed) { leftWingSmashed = true; flumph(leftWing); }
        if (!rightWingSmashed) { rightWingSmashed = true; flumph(rightWing); }
        // The body keeps no flag: breaking it again finds it broken and changes nothing.
        if (!bodySmashed) flumph(body);
    }

    static void flumph(SceneObject? part)
    {
        if (part == null) return;
        if (part.Get<RigidBody>() == null)
        {
            part.Add<RigidBody>().Mass = BrokenMass;
            part.Add<CDestroy>();
        }
        var solid = part.Get<Collider>();
        if (solid != null) solid.Enabled = true;
        for (int i = 0; i < part.ChildCount; i++)
        {
            var child = part.Child(i);
            if (child.IsActivated) child.Activate(false);
        }
    }
}
