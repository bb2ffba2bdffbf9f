using Quorvale.Platform;

namespace Quorvale.Game.Sound;

/// <summary>
/// The menu music's home: the first one to start stays for the whole run and survives every scene
/// load, so the music plays on without a break; a copy brought in again by reloading its scene
/// removes itself at start. Its object carries the music's sound source.
/// </summary>
public class AudioManager : Component
{
    static readonly RunLocal<AudioManager> current = new();

    /// <summary>The surviving music object's component; none until the first one starts.</summary>
    public static AudioManager instance { get => current.Value; set => current.Value = value; }

    protected override void OnBegin()
    {
        if (instance != null && !instance.IsRemoved)
        {
            Object.Destroy();
            return;
        }
        instance = this;
        Object.SurviveLoads();
        // The source is started here rather than when it goes live, so a copy that is about to remove
        // itself never sounds for its one frame beside the music already playing.
        var music = Get<SoundSource>();
        if (music != null && !music.IsPlaying) music.Play();
    }
}
