using System.Collections.ObjectModel;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>
/// Every sound and piece of music the game plays, synthesised by code on request. The same name
/// always gives the same samples: 44,100 Hz, mono for effects, stereo for the three music tracks,
/// levelled to a peak of 0.85. Looping sounds hold whole beats or periods and join their start
/// without a click; one-shots start and end in silence.
/// </summary>
public static class GameSounds
{
    /// <summary>Sample frames per second of every clip made here.</summary>
    public const int SampleRate = Wave.Rate;

    /// <summary>The name of every sound <see cref="Make"/> knows.</summary>
    public static IReadOnlyList<string> Names { get; } = new ReadOnlyCollection<string>(
    [
        "click", "sfx_click", "bonus", "Idle", "coins_sound", "Hustle", "Police Siren 2", "MenuMusic", "MainMusic",
        "success", "failure", "hurt", "hit", "eat", "splash", "engine", "jump", "swim", "roar", "fly",
        "cry_rabbit", "cry_boar", "cry_deer", "cry_wolf", "cry_fox", "cry_goat", "cry_bear", "cry_hyena", "whoosh", "burn",
        "horn", "carDoor", "skid", "crash", "pop", "gun", "boom", "typing",
    ]);

    /// <summary>Whether the named sound is made to play round and round (its end leads into its start).</summary>
    public static bool IsLoop(string name) => name switch
    {
        "Idle" or "Hustle" or "Police Siren 2" or "MenuMusic" or "MainMusic" or "engine" or "swim" or "fly" or "skid" => true,
        _ => false,
    };

    /// <summary>
    /// Synthesises the sound named <paramref name="name"/> afresh: a few milliseconds for an effect,
    /// tens of milliseconds for a music track. The caller owns the clip. A name not in
    /// <see cref="Names"/> throws <see cref="ArgumentException"/> (null: <see cref="ArgumentNullException"/>).
    /// </summary>
    public static SoundClip Make(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Wave.Prepare();
        return name switch
        {
            "click" => UiSounds.Click(),
            "sfx_click" => UiSounds.SfxClick(),
            "bonus" => UiSounds.Bonus(),
            "coins_sound" => UiSounds.Coins(),
            "success" => Jingles.Success(),
            "failure" => Jingles.Failure(),
            "Idle" => IdleAmbience.Make(),
            "Hustle" => HustleTrack.Make(),
            "MenuMusic" => MenuTrack.Make(),
            "MainMusic" => ExplorationTrack.Make(),
            "Police Siren 2" => MachineSounds.Siren(),
            "engine" => MachineSounds.Engine(),
            "hurt" => CreatureSounds.Hurt(),
            "roar" => CreatureSounds.Roar(),
            "eat" => CreatureSounds.Eat(),
            "hit" => MotionSounds.Hit(),
            "jump" => MotionSounds.Jump(),
            "fly" => MotionSounds.Fly(),
            "splash" => WaterSounds.Splash(),
            "swim" => WaterSounds.Swim(),
            "whoosh" => MotionSounds.Whoosh(),
            "burn" => MotionSounds.Burn(),
            "horn" => CarSounds.Horn(),
            "carDoor" => CarSounds.CarDoor(),
            "skid" => CarSounds.Skid(),
            "crash" => CarSounds.Crash(),
            "pop" => ShotSounds.Pop(),
            "gun" => ShotSounds.Gun(),
            "boom" => ShotSounds.Boom(),
            "typing" => StorySounds.Typing(),
            _ when name.StartsWith("cry_", StringComparison.Ordinal) => WildVoices.Make(name),
            _ => throw new ArgumentException($"no sound named \"{name}\"", nameof(name)),
        };
    }
}
