using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>
/// The damage receiver of a flying body: weapons, blasts and crashes report their hits here. On the
/// hero's own body every hit costs the hero <see cref="HitCost"/> health and drives the health gauge;
/// when the gauge runs out the quest is lost and the body breaks apart. On anything else a hit only
/// wears down its armour <see cref="HP"/>, and the object breaks apart when that is spent.
/// </summary>
public sealed class DamageManager : Component, IDamageable
{
    /// <summary>Health a hit costs the hero, however hard it was.</summary>
    public const int HitCost = 30;

    /// <summary>One of these plays, chosen at random, at every hit.</summary>
    public List<SoundClip> HitSound = new();
    /// <summary>The wreck left where the object breaks apart.</summary>
    public SceneObject? Effect;
    /// <summary>The hero's health gauge (its fill shows what is left).</summary>
    public Image? health;
    /// <summary>The object's own armour points, shown by the flight display.</summary>
    public int HP = 100;
    /// <summary>Armour at start.</summary>
    public int HPmax;
    /// <summary>The gauge's last value.</summary>
    public double healthChange;
    /// <summary>Shown burning once the armour is below half.</summary>
    public SceneObject? OnFireParticle;
    /// <summary>The running quest; found at start when not set.</summary>
    public IDamageQuest? questM;

    /// <summary>Whether this is the hero's own body: only then do hits cost the hero health and end the quest.</summary>
    public bool hero = true;
    /// <summary>Impact speed in units per second from which bumping into something counts as a hit.</summary>
    public float crashSpeed = 12f;
    /// <summary>Seconds after a crash before another one counts: one collision touches many times.</summary>
    public float crashPause = 1f;

    /// <summary>True once the gauge ran out or the armour was spent: nothing more is taken.</summary>
    public bool Broken { get; private set; }

    SoundSource? voice;
    Random? pick;
    float sinceCrash = float.MaxValue;

    protected override void OnBegin()
    {
        questM ??= Runtime.Objects.FindComponent<IDamageQuest>(includeInactive: true);
        HPmax = HP;
        OnFireParticle?.Activate(false);
        pick = new Random(Object.Name.Length * 7919 + 17);
    }

    protected override void OnFrame()
    {
        if (sinceCrash < float.MaxValue) sinceCrash += Runtime.Clock.Delta;
    }

    // A hard bump into the ground, a house or a plane is a hit as a shot is.
    protected override void OnContact(Contact contact)
    {
        if (Broken || contact.RelativeVelocity.Length() < crashSpeed || sinceCrash < crashPause) return;
        sinceCrash = 0f;
        ApplyDamage(HitCost, contact.OtherObject);
    }

    /// <summary>A hit of <paramref name="damage"/> by <paramref name="killer"/>.</summary>
    public void ApplyDamage(int damage, SceneObject? killer)
    {
        if (Broken) return;
        bool ends;
        var stats = hero ? questM?.Hero?.Get<CharacterStatistics>() : null;
        if (stats != null)
        {
            // The gauge goes by the hero's health, never below empty.
            stats.health = Math.Max(0, stats.health - HitCost);
            healthChange = (double)stats.health / Math.Max(1, stats.maxHealth);
            if (health != null) health.Fill = (float)healthChange;
            ends = healthChange < 0.08 || stats.health <= 9;
        }
        else
        {
            // No hero to answer for it: the gauge shows the armour itself.
            healthChange = HPmax > 0 ? Math.Max(0.0, (double)(HP - damage) / HPmax) : 0.0;
            if (hero && health != null) health.Fill = (float)healthChange;
            ends = HP - damage <= 0;
        }

        if (HitSound.Count > 0 && pick != null)
        {
            voice ??= Object.Get<SoundSource>() ?? Object.Add<SoundSource>();
            voice.Spatial = true;
            voice.PlayOnce(HitSound[pick.Next(HitSound.Count)]);
        }
        HP -= damage;
        if (OnFireParticle != null && HP < (int)(HPmax * 0.5f)) OnFireParticle.Activate(true);

        if (!ends) return;
        Broken = true;
        if (hero && health != null) health.Fill = 0f;
        if (hero) questM?.GameOver();
        Dead();
    }

    /// <summary>Breaks the object apart: its wreck takes its place, thrown on with its speed and a tumble.</summary>
    public void Dead()
    {
        if (Effect != null)
        {
            var wreck = Effect.Copy(Transform.Position, Transform.Rotation);
            wreck.Activate(true);
            var from = Get<RigidBody>();
            var to = wreck.Get<RigidBody>();
            if (from != null && to != null)
            {
                to.Velocity = from.Velocity;
                var r = pick ?? new Random(1);
                var spin = new Vector3(r.NextSingle() - 0.5f, r.NextSingle() - 0.5f, r.NextSingle() - 0.5f) * 360f;
                to.AddTorque(spin * r.Next(100, 2000));
            }
        }
        Object.Destroy();
    }
}
