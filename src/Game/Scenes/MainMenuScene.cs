using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// The main menu: the persistent menu music, the world behind the menu, the menu itself with its
/// dialogs, the reward panels, the logo with its loading bar and, on the first start, the privacy
/// notice over all of it. What shows first: the notice until it is accepted once, then the logo
/// once per run, then the menu.
/// </summary>
public static partial class MainMenuScene
{
    [Scene("MainMenu", "mainMenu", "Mainmenu")]
    public static void Build(Scene scene)
    {
        var music = BuildMusic();
        MainMenuBackdrop.Build(new SceneObject("Backdrop"));

        // Everything with a start-up rule is built switched off and switched on at the end, so each
        // component starts with its references already set.
        var menuObject = new SceneObject("mainmenu");
        menuObject.Activate(false);
        menuObject.Add<SoundSource>();
        var menu = menuObject.Add<mainmenu>();
        menu.sound_touch = Runtime.Current.Audio.Load("click");

        var mainCanvas = BuildMenuCanvas(menu);
        BuildDialogs(menu, mainCanvas);
        BuildDailyReward(menu);
        var logo = BuildLogo(mainCanvas);
        var privacy = BuildPrivacy(menu, logo);

        music.Activate(true);
        menuObject.Activate(true);
        privacy.Activate(true);
    }

    static SceneObject BuildMusic()
    {
        var music = new SceneObject("AudioManager") { Tag = "BGSOUND" };
        music.Activate(false);
        var source = music.Add<SoundSource>();
        source.Clip = Runtime.Current.Audio.Load("MenuMusic");
        source.Loop = true;
        source.IsMusic = true;
        source.Volume = 1f;
        music.Add<AudioManager>();
        return music;
    }

    /// <summary>Makes a button sound the menu's click when its operation does not click by itself.</summary>
    static Button Clicks(this Button button, mainmenu menu)
    {
        button.ClickActions.Add(menu.Play_ButtonClickSound);
        return button;
    }

    static Button Caption(this Button button, Rgba color)
    {
        button.Object.Child("Text").Get<Label>().Color = color;
        return button;
    }
}
