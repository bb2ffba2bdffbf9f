using System.Numerics;
using Quorvale.Game.Scenes.World;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// The flying body's arms: twin guns that never need fetching but reload after a belt, and a
/// missile rack whose blast takes out what is near the point it strikes. Each shot leaves from
/// the muzzle it is given, with its own look, sound and burst where it lands.
/// </summary>
public static class FlightWeapons
{
    /// <summary>The guns' numbers: damage a round, rounds a belt, seconds between rounds, seconds to reload.</summary>
    public const int GunDamage = 10, GunBelt = 60;
    public const float GunInterval = 0.1f, GunReload = 2.5f, GunSpeed = 220f;

    /// <summary>The missiles' numbers: damage, blast radius, missiles a rack, seconds between, seconds to reload.</summary>
    public const int MissileDamage = 40, MissileRack = 4;
    /// <summary>How fast a missile turns after what it locked on to, radians a second.</summary>
    public const float MissileSeek = 2.5f;

    public const float MissileBlast = 5f, MissileInterval = 0.8f, MissileReload = 4f, MissileSpeed = 90f;

    /// <summary>Names of the two weapons, as the display and the switch know them.</summary>
    public const string Guns = "Guns", Missiles = "Missiles";

    /// <summary>
    /// Fits a weapon controller holding the guns and the missiles under <paramref name="body"/>, shots
    /// leaving from a muzzle at <paramref name="muzzle"/> (in the body's frame, pointing its way).
    /// The shot templates are kept, switched off, under the controller's object.
    /// </summary>
    public static WeaponController Fit(SceneObject body, Vector3 muzzle)
    {
        var arms = new SceneObject("Weapons", body);
        arms.Transform.LocalPosition = muzzle;
        var controller = arms.Add<WeaponController>();
        var shots = new SceneObject("ShotTemplates", arms);
        shots.Activate(false);
        var audio = Runtime.Current.Audio;

        var spark = Burst("Spark", shots, 0.35f, Rgba8.Hex(0xffe08a), 0.25f, 3f, null);
        var bullet = Shot("Bullet", shots, Mesh.Box(new Vector3(0.2f, 0.2f, 1.8f), Rgba8.Hex(0xffe45c)), GunSpeed, GunDamage, 0f, spark, audio.Load("gun"));
        bullet.Get<Projectile>()!.Drop = 2f;
        bullet.Get<Projectile>()!.Life = 2.5f;

        var blast = Burst("Blast", shots, 1f, Rgba8.Hex(0xff8c2e), 0.7f, MissileBlast, audio.Load("boom"));
        var b = new MeshBuilder();
        b.Add(WorldKit.Column, Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), new Vector3(0.28f, 1.1f, 0.28f), Rgba8.Hex(0xe8ecef));
        b.Add(WorldKit.Cone6, new Vector3(0f, 0f, 0.75f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), new Vector3(0.3f, 0.4f, 0.3f), Rgba8.Hex(0xe63946));
        b.Add(WorldKit.Cube, new Vector3(0f, 0f, -0.5f), Quaternion.Identity, new Vector3(0.7f, 0.06f, 0.25f), Rgba8.Hex(0x4d5b66));
        b.Add(WorldKit.Cube, new Vector3(0f, 0f, -0.5f), Quaternion.Identity, new Vector3(0.06f, 0.7f, 0.25f), Rgba8.Hex(0x4d5b66));
        var missile = Shot("Missile", shots, b.Build("Missile"), MissileSpeed, MissileDamage, MissileBlast, blast, audio.Load("whoosh"));
        missile.Get<Projectile>()!.Life = 5f;
        // A missile locks on to what is ahead as it leaves and turns after it: the player aims, the missile finishes.
        missile.Get<Projectile>()!.Seek = MissileSeek;

        controller.Weapons.Add(Weapon.Loaded(Guns, bullet, GunBelt, GunInterval, GunReload));
        controller.Weapons.Add(Weapon.Loaded(Missiles, missile, MissileRack, MissileInterval, MissileReload));
        return controller;
    }

    static SceneObject Shot(string name, SceneObject parent, Mesh look, float speed, int damage, float blast, SceneObject burst, SoundClip? sound)
    {
        var o = new SceneObject(name, parent);
        var p = o.Add<Projectile>();
        p.Speed = speed;
        p.Damage = damage;
        p.BlastRadius = blast;
        p.HitEffect = burst;
        var r = o.Add<Renderer>();
        r.Mesh = look;
        r.CastsShadow = false;
        if (sound != null) Voice(o, sound, 0.5f);
        return o;
    }

    // The burst where a shot lands: a bright ball that swells and fades.
    static SceneObject Burst(string name, SceneObject parent, float radius, Rgba8 colour, float seconds, float endScale, SoundClip? sound)
    {
        var o = new SceneObject(name, parent);
        var r = o.Add<Renderer>();
        r.Mesh = Mesh.Sphere(radius, 8, 6, colour);
        r.Transparent = true;
        r.CastsShadow = false;
        r.Color = new Vector4(1f, 1f, 1f, 0.85f);
        var e = o.Add<Explosion>();
        e.Seconds = seconds;
        e.EndScale = endScale;
        if (sound != null) Voice(o, sound, 1f);
        return o;
    }

    // Every copy sounds as it comes out of the reserve.
    static void Voice(SceneObject o, SoundClip clip, float volume)
    {
        var s = o.Add<SoundSource>();
        s.Clip = clip;
        s.Volume = volume;
        s.Spatial = true;
        s.FarDistance = 120f;
        s.PlayOnEnable = true;
    }
}
