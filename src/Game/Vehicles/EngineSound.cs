using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Vehicles;

/// <summary>
/// The sounds of a car: its engine hums round and round while it runs, higher and louder the faster it
/// goes and the harder it is pushed, and is silent while the engine is off; a siren wails while a police
/// car drives; the tyres squeal while they slide; a hard knock thumps; a door shuts when the engine is
/// switched on or off. Every sound is started and stopped on a change, never frame after frame.
/// </summary>
public sealed class EngineSound : Component
{
    /// <summary>Plays the engine's loop; its pitch and volume follow the car.</summary>
    public SoundSource? engine;

    /// <summary>Plays the siren's loop while the car drives; none on a car without one.</summary>
    public SoundSource? siren;

    /// <summary>Plays the tyres' squeal while they slide.</summary>
    public SoundSource? skid;

    /// <summary>Plays the one-off sounds: the knock, the door, the horn.</summary>
    public SoundSource? effects;

    /// <summary>The thump of a hard knock, louder the harder it is.</summary>
    public SoundClip? crash;

    /// <summary>A door shutting, as the engine is switched on or off.</summary>
    public SoundClip? door;

    /// <summary>The horn.</summary>
    public SoundClip? horn;

    /// <summary>The engine's pitch standing still and at the car's top speed.</summary>
    public float idlePitch = 0.9f, topPitch = 2.3f;

    /// <summary>The engine's volume standing still and at the car's top speed.</summary>
    public float idleVolume = 0.3f, topVolume = 0.8f;

    /// <summary>Sideways speed of the body, m/s, from which the tyres squeal.</summary>
    public float slideSpeed = 3.5f;

    /// <summary>Closing speed of a knock, m/s, from which it thumps.</summary>
    public float crashSpeed = 4f;

    /// <summary>Speed in km/h over which a police car's siren sounds; once on it outlasts a stop by <see cref="sirenHold"/> seconds.</summary>
    public float sirenSpeed = 4f;

    /// <summary>Seconds the siren keeps sounding after the car stopped driving.</summary>
    public float sirenHold = 2.5f;

    /// <summary>How quickly the engine follows the car, per second: the note glides instead of jumping.</summary>
    public float follow = 6f;

    // A squeal outlasts the slide a little so a wobble round the limit is one squeal, not many.
    const float SkidHold = 0.15f;
    // Knocks closer together than this are one knock: a car scraping along a wall does not rattle.
    const float CrashGap = 0.4f;

    Car? car;
    bool running, wailing, sliding, heard;
    float sirenLeft, skidLeft, sinceCrash = CrashGap;

    /// <summary>True while the engine's loop plays.</summary>
    public bool Running => running;

    /// <summary>True while the siren sounds.</summary>
    public bool Wailing => wailing;

    /// <summary>True while the tyres squeal.</summary>
    public bool Sliding => sliding;

    /// <summary>How many knocks thumped.</summary>
    public int Crashes { get; private set; }

    /// <summary>The engine's pitch at <paramref name="speed01"/> of top speed and the pedal at <paramref name="throttle"/>: rising with either, never falling with speed.</summary>
    public float PitchAt(float speed01, float throttle)
    {
        float s = Math.Clamp(speed01, 0f, 1f);
        // The note climbs quickly off the line and flattens towards the top, as a car's revs feel.
        float rise = s * (2f - s);
        float push = 0.12f * Math.Clamp(MathF.Abs(throttle), 0f, 1f) * (1f - 0.5f * MathF.Min(1f, s));
        return idlePitch + (topPitch - idlePitch) * rise + push;
    }

    /// <summary>The engine's volume at <paramref name="speed01"/> of top speed and the pedal at <paramref name="throttle"/>.</summary>
    public float VolumeAt(float speed01, float throttle)
        => Math.Clamp(idleVolume + (topVolume - idleVolume) * Math.Clamp(speed01, 0f, 1f) + 0.15f * MathF.Abs(throttle), 0f, 1f);

    /// <summary>Sounds the horn once.</summary>
    public void Horn()
    {
        if (horn != null) effects?.PlayOnce(horn);
    }

    protected override void OnBegin()
    {
        car = Get<Car>();
        if (engine != null) engine.Loop = true;
        if (siren != null) siren.Loop = true;
        if (skid != null) skid.Loop = true;
        if (engine != null) engine.Pitch = idlePitch;
    }

    // Switched off, the sources went quiet with the car: shown again, it picks up its sounds afresh.
    protected override void OnDisable()
    {
        heard = running = wailing = sliding = false;
        sirenLeft = skidLeft = 0f;
    }

    void Start()
    {
        running = true;
        if (engine == null) return;
        engine.Pitch = idlePitch;
        engine.Volume = idleVolume;
        engine.Play();
    }

    protected override void OnFrame()
    {
        if (car == null) return;
        float dt = Runtime.Clock.Delta;
        sinceCrash += dt;
        // In its first frame a car takes the engine as its scene left it, whoever switched it on at the
        // start: running cars are heard at once, and no door shuts all over the island.
        if (!heard)
        {
            heard = true;
            if (car.EngineOn) Start();
        }
        else if (car.EngineOn != running)
        {
            if (car.EngineOn) Start();
            else
            {
                running = false;
                engine?.Stop();
            }
            if (door != null) effects?.PlayOnce(door);
        }

        float top = MathF.Max(1f, car.TopSpeed);
        float speed01 = MathF.Abs(car.Speed) / top;
        if (running && engine != null)
        {
            float k = Math.Clamp(follow * dt, 0f, 1f);
            engine.Pitch += (PitchAt(speed01, car.EngineOn ? car.Throttle : 0f) - engine.Pitch) * k;
            engine.Volume += (VolumeAt(speed01, car.Throttle) - engine.Volume) * k;
        }

        Siren(dt);
        Squeal(dt);
    }

    void Siren(float dt)
    {
        if (siren == null || car == null) return;
        bool driving = running && (MathF.Abs(car.Speed) > sirenSpeed || MathF.Abs(car.Throttle) > 0.05f);
        if (driving) sirenLeft = sirenHold;
        else sirenLeft = running ? sirenLeft - dt : 0f;
        bool want = sirenLeft > 0f;
        if (want == wailing) return;
        wailing = want;
        if (want) siren.Play();
        else siren.Stop();
    }

    void Squeal(float dt)
    {
        if (skid == null || car == null) return;
        var body = car.Body;
        float sideways = body == null ? 0f : MathF.Abs(Vector3.Dot(body.Velocity, Transform.Right));
        bool slipping = car.WheelsOnGround >= 2 && (sideways > slideSpeed || (car.Handbrake && MathF.Abs(car.Speed) > 15f));
        if (slipping) skidLeft = SkidHold;
        else skidLeft -= dt;
        bool want = skidLeft > 0f;
        if (want) skid.Volume = Math.Clamp(0.4f + 0.06f * sideways, 0.4f, 1f);
        if (want == sliding) return;
        sliding = want;
        if (want) skid.Play();
        else skid.Stop();
    }

    protected override void OnContact(Contact contact)
    {
        // The relative velocity is this car's less the other's, the normal points at this car: closing runs against it.
        float closing = -Vector3.Dot(contact.RelativeVelocity, contact.Normal);
        if (closing < crashSpeed || sinceCrash < CrashGap) return;
        sinceCrash = 0f;
        Crashes++;
        if (crash != null) effects?.PlayOnce(crash, Math.Clamp(closing / 14f, 0.35f, 1f));
    }
}
