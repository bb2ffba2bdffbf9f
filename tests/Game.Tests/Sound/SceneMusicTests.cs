using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Tests;

/// <summary>The main scene's own music takes over from the menu music, and gives it back on leaving, as the switch says.</summary>
public class SceneMusicTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_menu_music_fades_out_the_island_track_plays_and_the_menu_hears_its_music_again(bool musicOn)
    {
        using var rig = new MenuRig();
        if (!musicOn) rig.Click("volume_off");
        var menu = AudioManager.instance.Get<SoundSource>();
        float start = menu.Volume;
        rig.Load("MainScene");
        rig.Frame();
        var own = rig.Runtime.Objects.FindTagged(Tags.SceneMusic).Get<SoundSource>();
        Assert.Equal("MainMusic", own.Clip.Name);
        Assert.True(own.IsPlaying);
        Assert.True(own.Loop);
        Assert.Equal(musicOn ? 1f : 0f, own.Volume);
        // Halfway through the fade the menu music is at about half its volume, and silent at the end.
        rig.Wait(0.75f);
        Assert.InRange(menu.Volume, start * 0.45f, start * 0.55f + 0.001f);
        rig.Wait(0.8f);
        Assert.Equal(0f, menu.Volume);
        Assert.True(menu.IsPlaying, "the menu music stopped instead of going quiet");

        rig.Load("MainMenu");
        rig.Frame();
        Assert.Equal(musicOn ? 1f : 0f, menu.Volume);
        Assert.Null(rig.Runtime.Objects.FindTagged(Tags.SceneMusic));
    }

    [Fact]
    public void The_fade_runs_in_real_time_so_a_paused_scene_still_silences_the_menu()
    {
        using var rig = new MenuRig();
        var menu = AudioManager.instance.Get<SoundSource>();
        rig.Load("MainScene");
        rig.Runtime.Clock.Scale = 0f;
        rig.Wait(1.6f);
        Assert.Equal(0f, menu.Volume);
        var own = rig.Runtime.Objects.FindTagged(Tags.SceneMusic).Get<SceneMusic>();
        // Starting it again (as a quest set-up may) neither restarts the track nor brings the menu back.
        float played = own.Get<SoundSource>().Time;
        Assert.True(played > 0f);
        own.StartSceneMusic();
        Assert.Equal(played, own.Get<SoundSource>().Time);
        Assert.Equal(0f, menu.Volume);
    }
}
