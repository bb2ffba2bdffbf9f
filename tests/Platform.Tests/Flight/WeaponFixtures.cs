using System.Numerics;

namespace Quorvale.Platform.Tests.Flight;

/// <summary>A shooter standing at the origin aiming along +z, and targets to aim it at, stepped one physics step a frame.</summary>
static class WeaponFixtures
{
    public const float Step = GameClock.StepLength;

    /// <summary>Counts the damage it takes; gone once its armour is spent.</summary>
    public sealed class Dummy : Component, IDamageable
    {
        public int Armour = 100;
        public int Hits;
        public int Taken;
        public SceneObject LastKiller;

        public void ApplyDamage(int damage, SceneObject killer)
        {
            Hits++;
            Taken += damage;
            LastKiller = killer;
            Armour -= damage;
            if (Armour <= 0) Object.Activate(false);
        }
    }

    /// <summary>A shot template: a small ball that flies at <paramref name="speed"/>.</summary>
    public static SceneObject Shot(float speed = 150f, int damage = 10, float blast = 0f, float life = 3f)
    {
        var o = new SceneObject("Shot");
        var p = o.Add<Projectile>();
        p.Speed = speed;
        p.Damage = damage;
        p.BlastRadius = blast;
        p.Life = life;
        o.Activate(false);
        return o;
    }

    /// <summary>
    /// The shooter: a body with a box of its own round the muzzle (its shots must leave it), and a
    /// controller holding <paramref name="weapons"/>.
    /// </summary>
    public static WeaponController Shooter(params Weapon[] weapons)
    {
        var body = new SceneObject("Shooter");
        body.Add<BoxCollider>().Size = new Vector3(3f, 2f, 4f);
        var gun = new SceneObject("Gun", body);
        gun.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        var controller = gun.Add<WeaponController>();
        controller.Weapons.AddRange(weapons);
        return controller;
    }

    public static Dummy Target(Vector3 at, Vector3 size, string name = "Target")
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.Add<BoxCollider>().Size = size;
        return o.Add<Dummy>();
    }

    public static void Run(Runtime rt, float seconds, Action each = null)
    {
        int steps = (int)MathF.Ceiling(seconds / Step);
        for (int i = 0; i < steps; i++)
        {
            each?.Invoke();
            rt.Frame(Step);
        }
    }
}
