using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Sound;

/// <summary>
/// A scene's own music, on the object tagged "MAINBGSOUND" that carries its sound source: when the
/// scene starts, the menu music (the object tagged "BGSOUND", kept alive across scenes) fades out and
/// this track plays, silent when the music switch is off. The fade runs in real time, so a scene that
/// opens paused still hears it through. When the scene goes, the menu music is heard again.
/// </summary>
public sealed class SceneMusic : Component
{

    /// <summary>Seconds the menu music takes to fade out.</summary>
    public float fadeTime = 1.5f;

    SoundSource? menuMusic;
    float menuStart, fadeLeft;
    bool begun;

    protected override void OnBegin() => StartSceneMusic();

    /// <summary>
    /// Silences the menu music (fading it out) and starts this scene's track at the music switch's
    /// volume. Calling it again while the track plays changes nothing but the volume.
    /// </summary>
    public void StartSceneMusic()
    {
        var menu = Runtime.Objects.FindTagged(Tags.MenuMusic)?.Get<SoundSource>();
        if (menu != null && menu != menuMusic)
        {
            menuMusic = menu;
            menuStart = menu.Volume;
            fadeLeft = fadeTime;
            if (fadeLeft <= 0f) menu.Volume = 0f;
        }
        var own = Get<SoundSource>();
        if (own == null) return;
        own.Volume = MusicSwitch.On.Value ? 1f : 0f;
        if (!own.IsPlaying) own.Play();
        begun = true;
    }

    // The menu music is carried on into the next scene: it must be heard again there, as the switch says.
    protected override void OnRemove()
    {
        if (menuMusic != null && !menuMusic.IsRemoved) menuMusic.Volume = MusicSwitch.On.Value ? 1f : 0f;
    }

    protected override void OnFrame()
    {
        if (!begun || menuMusic == null || fadeLeft <= 0f) return;
        fadeLeft -= Runtime.Clock.UnscaledDelta;
        menuMusic.Volume = fadeLeft > 0f ? menuStart * fadeLeft / fadeTime : 0f;
    }
}
