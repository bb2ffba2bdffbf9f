/*
 * Follows the menu music's single AudioManager through scene changes, driving the menu through
 * MenuRig. The volume switch changes only the source's volume, so the track keeps its position
 * while muted. Reloading the menu scene briefly brings a second manager, which must go without
 * replacing the first, and a new rig must start with the switch on again.
 */
using Quorvale.Platform;

namespace Quorvale.Game.Tests;

public class MenuMusicTests
{
    /// <summary>
    /// Inactive objects count too, so a copy that is merely switched off cannot hide.
    /// </summary>
    static int MusicObjects(Runtime runtime) => runtime.Objects.FindComponents<AudioManager>(includeInactive: true).Count;

    [Fact]
    public void TheMusicPlaysOnAcrossScenesFromOneObjectWhateverTheSwitchSays()
    {
        using var rig = new MenuRig();
        var manager = AudioManager.instance;
        var music = manager.Get<SoundSource>();
        Assert.True(music.IsPlaying);
        Assert.Equal("MenuMusic", music.Clip.Name);
        Assert.Equal("BGSOUND", manager.Tag);

        // The button names what it does: volume_off shows while the music is on, and volume_on
        // while it is off.
        rig.Click("volume_off");
        Assert.False(mainmenu.VolumeOn);
        Assert.Equal(0f, music.Volume);
        Assert.True(rig.Shows("volume_on") && !rig.Shows("volume_off"));

        // A restarted track would read a smaller time after the load, even though it is silent
        // here.
        float before = music.Time;
        rig.Load("Demo");
        rig.Wait(0.5f);
        Assert.Same(manager, AudioManager.instance);
        Assert.True(music.IsPlaying);
        Assert.True(music.Time > before, "the music started over instead of playing on");
        Assert.Equal(0f, music.Volume);

        rig.Load("MainMenu");
        rig.Frame();
        Assert.Equal(1, MusicObjects(rig.Runtime));
        Assert.Same(manager, AudioManager.instance);
        Assert.Equal(0f, music.Volume);
        Assert.False(mainmenu.VolumeOn);
        // The menu's switch comes back showing where it stands.
        Assert.True(rig.CanClick("volume_on"));
        Assert.False(rig.Shows("volume_off"));

        rig.Click("volume_on");
        Assert.True(mainmenu.VolumeOn);
        Assert.Equal(1f, music.Volume);
        Assert.True(rig.Shows("volume_off") && !rig.Shows("volume_on"));
    }

    [Fact]
    public void ACopyBroughtBackByItsSceneExistsForOneFrameAndNeverSounds()
    {
        using var rig = new MenuRig();
        var manager = AudioManager.instance;
        rig.Wait(0.2f);
        int voices = rig.Runtime.Audio.VoiceCount;
        rig.Runtime.Scenes.LoadNow("MainMenu");
        // Right after LoadNow both managers exist; the unchanged voice count shows the copy has
        // not started sounding, and one frame later only the first is left.
        Assert.Equal(2, MusicObjects(rig.Runtime));
        Assert.Equal(voices, rig.Runtime.Audio.VoiceCount);
        rig.Frame();
        Assert.Equal(1, MusicObjects(rig.Runtime));
        Assert.Same(manager, AudioManager.instance);
        Assert.True(manager.Get<SoundSource>().IsPlaying);
    }

    [Fact]
    public void EachRunOfTheGameStartsWithTheMusicOn()
    {
        using (var first = new MenuRig())
        {
            first.Click("volume_off");
            Assert.False(mainmenu.VolumeOn);
        }
        using var second = new MenuRig();
        Assert.True(mainmenu.VolumeOn);
        Assert.Equal(1f, AudioManager.instance.Get<SoundSource>().Volume);
        Assert.True(second.Shows("volume_off"));
    }
}
