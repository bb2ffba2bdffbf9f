using System.Numerics;
using Quorvale.Game.Art;
using Quorvale.Game.Hero;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// Gives a flying body its car shape and its robot shape: the car shown, the robot hidden with its
/// stand and hammer clips and its attack on the second fight button, the change effect's template, and
/// the <see cref="playerparking"/> that plays the attack, lands on landing volumes and swaps the shapes.
/// </summary>
public static class RobotShapes
{
    /// <summary>Names of the effect's template and of the point it appears at.</summary>
    public const string EffectName = "SwitchEffect", EffectPointName = "SwitchPoint";

    /// <summary>How large the shapes are beside the body's own model.</summary>
    public const float Scale = 0.8f;

    /// <summary>Adds the shapes and the switch to <paramref name="flyingBody"/> and hands back its <see cref="playerparking"/>.</summary>
    public static playerparking Attach(SceneObject flyingBody)
    {
        var car = RobotModels.Car(flyingBody, Scale);
        var robo = RobotModels.Robot(flyingBody, Scale);
        var clips = robo.Root.Add<ClipPlayer>();
        clips.Model = robo.Root;
        clips.AddClip(RobotClips.IdleClip());
        clips.AddClip(RobotClips.AttackClip());
        var anim = robo.Root.Add<StateAnimator>();
        anim.AddState(RobotClips.Idle, clips.Clip(RobotClips.Idle)!);
        anim.AddState(RobotClips.Attack, clips.Clip(RobotClips.Attack)!);
        anim.AddRule(new StateAnimatorRule(RobotClips.Idle, RobotClips.Attack, 0.1f).WhenFlag(roboscript.AttackFlag));
        anim.AddRule(new StateAnimatorRule(RobotClips.Attack, RobotClips.Idle, 0.2f).WhenNotFlag(roboscript.AttackFlag));
        robo.Root.Add<roboscript>().anim = anim;
        robo.Root.Activate(false);

        var point = new SceneObject(EffectPointName, flyingBody);
        point.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        var parking = flyingBody.Add<playerparking>();
        parking.car = car;
        parking.robo = robo.Root;
        parking.target = point;
        parking.particlers = Effect(flyingBody);
        // The body's own animation controller plays its attack when it has one; else the robot's shows it.
        parking.animController = flyingBody.Get<StateAnimator>() ?? anim;
        return parking;
    }

    // A bright shell that swells and fades round the body while it changes.
    static SceneObject Effect(SceneObject parent)
    {
        var o = new SceneObject(EffectName, parent);
        var r = o.Add<Renderer>();
        r.Mesh = Mesh.Sphere(1f, 12, 8, Rgba8.Hex(0x8fe3ff));
        r.Transparent = true;
        r.Color = new Vector4(1f, 1f, 1f, 0.55f);
        var life = o.Add<EffectLife>();
        life.seconds = playerparking.SwitchTime;
        life.endScale = 3.5f;
        life.spin = 240f;
        o.Activate(false);
        return o;
    }
}
