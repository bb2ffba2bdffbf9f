using System.Numerics;
using Quorvale.Game.Frontend;
using Quorvale.Game.Names;
using Quorvale.Game.Sound;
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
    [Scene(SceneNames.MainMenu, SceneNames.MainMenuShortcut, SceneNames.MainMenuInGame)]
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
        BuildNotice();

        music.Activate(true);
        menuObject.Activate(true);
        privacy.Activate(true);
    }

    /// <summary>The notice line over the menu's bottom row: what could not be done here, for a few seconds.</summary>
    static void BuildNotice()
    {
        var canvas = UiKit.Canvas("Notice", sortOrder: 15);
        var panel = UiKit.Panel("NoticePanel", canvas, new Vector2(0, 170), new Vector2(900, 64), Palette.Ink.WithAlpha(0.92f), 32f, new Vector2(0.5f, 0f));
        panel.Need<Widget>().BlocksPointer = false;
        var notice = canvas.Add<ScreenNotice>();
        notice.Panel = panel;
        notice.Text = UiKit.Text("NoticeText", panel, "", Vector2.Zero, new Vector2(860, 56), 24f, Palette.Paper);
    }

    static SceneObject BuildMusic()
    {
        var music = new SceneObject("AudioManager") { Tag = Tags.MenuMusic };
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
        if (button.Object.Child("Text")?.Get<Label>() is { } text) text.Color = color;
        return button;
    }
}
