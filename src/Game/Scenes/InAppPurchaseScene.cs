using Quorvale.Game.Art;
using Quorvale.Game.Frontend;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// The character selection: three heroes on pedestals under spotlights, a camera gliding from one
/// to the next, big arrows to browse, the coin total, the price tag and the buy or play button, and
/// the purchase, not-enough-coins and not-available dialogs.
/// </summary>
public static partial class InAppPurchaseScene
{
    /// <summary>Clips the heroes play when they are shown, by character.</summary>
    public static readonly string[] SelectClips = HeroModels.SelectAnimNames;

    /// <summary>Sounds the heroes make when they are shown, by character.</summary>
    public static readonly string[] SelectSounds = { "roar", "jump", "roar" };

    [Scene(SceneNames.InAppPurchase)]
    public static void Build(Scene scene)
    {
        var audio = Runtime.Current.Audio;
        var stage = BuildStage();

        var screen = new SceneObject("gameplay");
        screen.Add<SoundSource>();
        var game = screen.Add<gameplay>();
        var video = screen.Add<watchvideo>();
        game.bikes = stage.Heroes;
        game.lights = stage.Lights;
        game.cam = stage.Camera;
        (game.pos1, game.pos2, game.pos3) = (stage.StandPoints[0], stage.StandPoints[1], stage.StandPoints[2]);
        game.playerSelectAnimName = (string[])SelectClips.Clone();
        game.selectedSound = Array.ConvertAll(SelectSounds, audio.Load);
        game.sound_touch = audio.Load("click");

        BuildControls(game);
        BuildDialogs(game, video);
    }
}
