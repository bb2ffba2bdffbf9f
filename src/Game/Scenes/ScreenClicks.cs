using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>The click every control of a flow screen sounds, played on the screen's own sound source.</summary>
internal static class ScreenClicks
{
    /// <summary>The volume of a control's click.</summary>
    public const float Volume = 0.7f;

    /// <summary>Adds the screen's click source (clip "click") to <paramref name="owner"/>.</summary>
    public static SoundSource Source(SceneObject owner)
    {
        var source = owner.Add<SoundSource>();
        source.Clip = Runtime.Current.Audio.Load("click");
        return source;
    }

    /// <summary>Makes <paramref name="button"/> sound its click on <paramref name="source"/>; a source without a clip stays silent.</summary>
    public static Button Sounding(this Button button, SoundSource source)
    {
        button.Clicked += () =>
        {
            if (source.Clip is { } clip) source.PlayOnce(clip, Volume);
        };
        return button;
    }
}
