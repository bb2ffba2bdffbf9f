using System.Numerics;
using Quorvale.Game.Interface;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// The gun post of the sky range: the flying body's weapons on a turning mount. The move keys aim
/// it, the shoot key fires the weapon in hand, the weapon key switches; the flight display shows it
/// as it would the flying body.
/// </summary>
public sealed class SkyRangeGun : Component, IFlightControls
{
    /// <summary>Degrees a second it turns at.</summary>
    public float turnRate = 45f;
    /// <summary>How far it may tip up and down, degrees.</summary>
    public float pitchLimit = 40f;
    /// <summary>The weapons it carries.</summary>
    public WeaponController? weapons;

    /// <summary>True while it takes the player's input.</summary>
    public bool Active { get; set; } = true;

    float yaw, pitch;

    protected override void OnBegin()
    {
        weapons ??= Object.GetInTree<WeaponController>(includeInactive: true);
        var e = Transform.EulerAngles;
        (pitch, yaw) = (e.X, e.Y);
    }

    protected override void OnFrame()
    {
        if (!Active || Runtime.Clock.Scale <= 0f) return;
        float dt = Runtime.Clock.Delta;
        yaw += Runtime.Input.Axis("Horizontal") * turnRate * dt;
        pitch = Math.Clamp(pitch - Runtime.Input.Axis("Vertical") * turnRate * dt, -pitchLimit, pitchLimit);
        Transform.EulerAngles = new Vector3(pitch, yaw, 0f);
        if (weapons == null) return;
        if (Runtime.Actions.Pressed(GameActions.Weapon)) weapons.SwitchWeapon();
        if (Runtime.Actions.Held(GameActions.Shoot)) weapons.LaunchWeapon();
    }
}
