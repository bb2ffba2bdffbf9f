using Quorvale.Game.Names;
using Quorvale.Game.Sound;
using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

// The menu keeps the all-lower-case name the scenes and scripts call it by.
#pragma warning disable CS8981

/// <summary>
/// The main menu: the coin total, play, the mode and customisation screens, the music switch, the
/// daily rewards, rate us, the progress reset and the exit confirmation. Its buttons call the
/// operations below; <see cref="VolumeOn"/> is the game-wide music switch the main scene reads.
/// </summary>
public class mainmenu : Component
{
    /// <summary>The exit confirmation screen (hidden at start).</summary>
    public SceneObject? exitscreen;

    /// <summary>The click sound of the menu's controls.</summary>
    public SoundClip? sound_touch;

    /// <summary>Shows the coin total.</summary>
    public Label? Score;

    /// <summary>The confirmation panel of the progress reset.</summary>
    public SceneObject? ResetPAnel;

    /// <summary>The music buttons: <c>sound_off</c> shows while music plays, <c>sound_on</c> while it is off.</summary>
    public SceneObject? sound_on, sound_off;

    /// <summary>The rate-us panel.</summary>
    public SceneObject? RateUsPanel;

    /// <summary>The canvas of the daily-reward panel.</summary>
    public Canvas? DailyReward;

    /// <summary>The menu's own sound source, the channel of its click sound.</summary>
    public SoundSource? audio;

    int shownScore = int.MinValue;

    /// <summary>The music switch: true while music plays. True when the game starts; kept across scenes, never saved.</summary>
    public static bool VolumeOn { get => MusicSwitch.On.Value; set => MusicSwitch.On.Value = value; }

    protected override void OnCreate()
    {
        Runtime.Ads.ShowTopBanner();
        Runtime.Clock.Scale = 1f;
        audio = Get<SoundSource>();
        audio?.Volume = 1f;
        Runtime.Screen.Orientation = DisplayOrientation.Landscape;
        exitscreen?.Activate(false);
        if (!Runtime.Store.Has(StoreKeys.Tutorial)) Runtime.Store.WriteInt(StoreKeys.Tutorial, 1);
        // The switch outlives the scene; the pair of buttons coming back with it must say where it stands.
        sound_on?.Activate(!VolumeOn);
        sound_off?.Activate(VolumeOn);
    }

    protected override void OnFrame()
    {
        int total = Runtime.Store.ReadInt(StoreKeys.Coins);
        // The text is only rebuilt when the total changes, so a still menu allocates nothing.
        if (total != shownScore)
        {
            shownScore = total;
            Score?.Text = total.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        // Held, not pressed: the exit routine runs again on every frame the back key stays down.
        if (Runtime.Input.Held(Key.Escape)) Exiitscreen();
    }

    /// <summary>Plays the click sound once on the menu's own source at volume 0.7.</summary>
    public void Play_ButtonClickSound()
    {
        if (audio != null && sound_touch != null) audio.PlayOnce(sound_touch, 0.7f);
    }

    /// <summary>Goes to the character selection.</summary>
    public void PlayLevel()
    {
        Play_ButtonClickSound();
        Runtime.Scenes.Load(SceneNames.InAppPurchase);
    }

    /// <summary>Goes to the mode screen.</summary>
    public void OpenModes()
    {
        Play_ButtonClickSound();
        Runtime.Scenes.Load(SceneNames.Modes);
    }

    /// <summary>Goes to the customisation screen.</summary>
    public void OpenCustomisation()
    {
        Play_ButtonClickSound();
        Runtime.Scenes.Load(SceneNames.Customisation);
    }

    /// <summary>Opens the exit confirmation, with an interstitial and the native banner.</summary>
    public void Exiitscreen()
    {
        Play_ButtonClickSound();
        Runtime.Ads.ShowInterstitial();
        Runtime.Ads.ShowNativeBanner();
        exitscreen?.Activate(true);
    }

    /// <summary>Quits the game.</summary>
    public void Exit()
    {
        Play_ButtonClickSound();
        Runtime.Quit();
    }

    /// <summary>Closes the exit confirmation and the native banner.</summary>
    public void noexit()
    {
        Play_ButtonClickSound();
        Runtime.Ads.HideNativeBanner();
        exitscreen?.Activate(false);
    }

    /// <summary>Shows the daily-reward panel.</summary>
    public void DailyRewardON()
    {
        DailyReward?.Object.Activate(true);
        Play_ButtonClickSound();
        DailyReward?.Enabled = true;
    }

    /// <summary>Hides the daily-reward panel (its canvas is disabled; its object stays active).</summary>
    public void DailyRewardOFF()
    {
        Play_ButtonClickSound();
        DailyReward?.Enabled = false;
    }

    /// <summary>Asks whether to reset the campaign.</summary>
    public void Reset()
    {
        ResetPAnel?.Activate(true);
        Play_ButtonClickSound();
    }

    /// <summary>Keeps the campaign as it is.</summary>
    public void ResetNo()
    {
        Play_ButtonClickSound();
        ResetPAnel?.Activate(false);
    }

    /// <summary>Starts the campaign over: the first quest, its tutorial, free mode locked again, the hero back at level 1. Coins, characters and items stay.</summary>
    public void ResetYes()
    {
        ResetPAnel?.Activate(false);
        Play_ButtonClickSound();
        Runtime.Store.WriteInt(StoreKeys.Quest, 0);
        Runtime.Store.WriteInt(StoreKeys.Tutorial, 1);
        Runtime.Store.Delete(StoreKeys.FreeModeLock);
        Runtime.Store.Delete(StoreKeys.HeroLevel);
        Runtime.Store.Delete(StoreKeys.HeroExp);
    }

    /// <summary>Switches the music on.</summary>
    public void volume_on()
    {
        VolumeOn = true;
        Runtime.Log.Write("Volume ON");
        SetMusicVolume(1f);
        sound_on?.Activate(false);
        sound_off?.Activate(true);
    }

    /// <summary>Switches the music off.</summary>
    public void volume_off()
    {
        VolumeOn = false;
        Runtime.Log.Write("Volume OFF");
        SetMusicVolume(0f);
        sound_on?.Activate(true);
        sound_off?.Activate(false);
    }

    // A menu opened without the music player (a test scene, a scene loaded on its own) only flips its buttons.
    static void SetMusicVolume(float volume)
    {
        if (AudioManager.instance?.Get<SoundSource>() is { } music) music.Volume = volume;
    }

    /// <summary>Shows the rate-us panel.</summary>
    public void Rateus()
    {
        Play_ButtonClickSound();
        RateUsPanel?.Activate(true);
    }

    /// <summary>Opens the store search for the publisher's other apps.</summary>
    public void more()
    {
        Play_ButtonClickSound();
        MenuLinks.Open(Runtime, Idpack.MORE_APPS_URL);
    }

    /// <summary>The social buttons only click.</summary>
    public void fb() => Play_ButtonClickSound();

    /// <summary>The social buttons only click.</summary>
    public void twitter() => Play_ButtonClickSound();

    /// <summary>Does nothing.</summary>
    public void yt() { }
}
