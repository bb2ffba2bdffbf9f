using Quorvale.Game.Art;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Art;

/// <summary>Every game sound made once and shared by the tests of a class (the music takes a moment).</summary>
public sealed class SoundFixture
{
    readonly Dictionary<string, SoundClip> clips = new(StringComparer.Ordinal);

    public SoundFixture()
    {
        foreach (var name in GameSounds.Names) clips[name] = GameSounds.Make(name);
    }

    public SoundClip this[string name] => clips[name];
}
