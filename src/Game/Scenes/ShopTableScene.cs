using System.Numerics;
using Quorvale.Game.Art;
using Quorvale.Game.Creatures;
using Quorvale.Game.Flow;
using Quorvale.Game.Frontend;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// The coin shop ("shopTable"), reached by the main menu's SHOP button: the two heroes that start
/// locked turn on their pedestals with their prices, and coins buy them. From here the arcade
/// ("game") is a button away; the back key asks whether to leave for the main menu. The counter and
/// a closer look at the heroes are the two panels of the panel menu set: LOOK CLOSER glides the camera
/// from hero to hero, where a hero is unlocked with the stage's confirmation or played.
/// </summary>
public static partial class ShopTableScene
{
    /// <summary>The heroes' names and what the shop says of them, by character index.</summary>
    public static readonly (string name, string about)[] Heroes =
    {
        ("The first hero", "Quick and bold, free from the start."),
        ("The second hero", "Long-legged and fast on the run."),
        ("The third hero", "Broad and strong, slow to tire."),
    };

    [Scene(SceneNames.ShopTable)]
    public static void Build(Scene scene)
    {
        Runtime.Current.Clock.Scale = 1f;
        StageKit.Hall();
        StageKit.Boards(0f, 16f);
        var models = new SceneObject[3];
        var lights = new SceneObject[3];
        for (int hero = 0; hero < models.Length; hero++)
        {
            var at = PedestalAt[hero];
            StageKit.Pedestal("Pedestal" + hero, at);
            lights[hero] = StageKit.Spotlight("Spot" + hero, at + new Vector3(0f, StageKit.PedestalTop, 0f));
            var model = HeroModels.Build(hero);
            StageKit.StandOn(model, at + new Vector3(0f, StageKit.PedestalTop, 0f), 180f);
            model.Add<RotateObjectC>().rotateY = 25f;
            models[hero] = model;
        }

        var screen = new SceneObject("Shop");
        var counter = new SceneObject("mainMenu");
        // Each panel has a camera of its own, and only one panel shows at a time: the counter is always
        // seen from its own place, wherever the closer look left its camera.
        StageKit.StageCamera(CounterView, Look).Transform.SetParent(counter.Transform);
        // On the counter, so its cards read the store again whenever the closer look hands back to it.
        var shop = counter.Add<ShopTable>();
        var characters = screen.Add<CharacterDataC>();
        for (int i = 0; i < Heroes.Length; i++)
        {
            characters.player[i].playerName = Heroes[i].name;
            characters.player[i].description = Heroes[i].about;
            characters.player[i].characterSelectModel = models[i];
        }
        shop.characters = characters;
        var click = ScreenClicks.Source(screen);
        var canvas = UiKit.Canvas("Canvas", parent: counter);
        UiKit.Text("Title", canvas, "Coin shop", new Vector2(0, -60), new Vector2(700, 80), 56f, Palette.Gold, anchor: new Vector2(0.5f, 1f));

        var coins = UiKit.Panel("Coins", canvas, new Vector2(-160, -58), new Vector2(250, 68), Palette.Panel, 34f, new Vector2(1f, 1f));
        UiKit.Panel("CoinIcon", coins, new Vector2(38, 0), new Vector2(44, 44), Palette.Gold, 22f, new Vector2(0f, 0.5f));
        coins.Add<CoinTotal>().Text = UiKit.Text("Score", coins, "0", new Vector2(30, 0), new Vector2(160, 60), 34f, Palette.Text);

        for (int hero = 1; hero <= 2; hero++)
        {
            int which = hero;
            float x = hero == 1 ? -300f : 300f;
            var card = UiKit.Panel("Card" + hero, canvas, new Vector2(x, 180), new Vector2(300, 150), Palette.Panel, 24f, new Vector2(0.5f, 0f));
            shop.names[hero] = UiKit.Text("Name", card, "", new Vector2(0, 42), new Vector2(280, 44), 28f);
            var buy = UiKit.Button("Buy" + hero, card, null, new Vector2(0, -28), new Vector2(240, 64), () => shop.Buy(which), Palette.Go, 28f).Sounding(click);
            shop.captions[hero] = UiKit.Text("Price", buy.Object, "", Vector2.Zero, new Vector2(230, 56), 28f);
        }
        shop.notice = UiKit.Text("Notice", canvas, "Coins come from the quests and the daily rewards.", new Vector2(0, -118), new Vector2(900, 40), 24f, Palette.Paper, anchor: new Vector2(0.5f, 1f));

        UiKit.Button("LoadMainMenu", canvas, "BACK", new Vector2(120, 56), new Vector2(180, 70), GoTo.LoadMainMenu, Palette.Muted, 28f, Vector2.Zero).Sounding(click);
        UiKit.Button("LoadGame", canvas, "ARCADE", new Vector2(-130, 56), new Vector2(200, 70), GoTo.LoadGame, Palette.Primary, 28f, new Vector2(1f, 0f)).Sounding(click);

        // The minimal menu: the back key opens and closes the leave question; a link to the publisher's other games.
        // On the counter's own object, so the back key asks to leave only while the counter shows.
        var menu = counter.Add<MainMenu>();
        UiKit.Button("MoreGames", canvas, "MORE GAMES", new Vector2(-120, 56), new Vector2(220, 70), menu.MoreGames, Palette.Panel, 24f, new Vector2(0.5f, 0f)).Sounding(click);
        var share = screen.Add<sharetext>();
        UiKit.Button("shareText", canvas, "SHARE", new Vector2(120, 56), new Vector2(200, 70), share.shareText, Palette.Panel, 24f, new Vector2(0.5f, 0f)).Sounding(click);
        var leave = UiKit.Cover("preCloseMenu", canvas, Palette.Shade);
        var box = UiKit.Panel("Box", leave, Vector2.Zero, new Vector2(520, 240), Palette.Panel, 28f);
        UiKit.Text("Question", box, "Leave the shop?", new Vector2(0, 50), new Vector2(480, 60), 36f);
        UiKit.Button("Leave", box, "LEAVE", new Vector2(120, -60), new Vector2(200, 70), GoTo.LoadMainMenu, Palette.Warn, 28f).Sounding(click);
        UiKit.Button("Stay", box, "STAY", new Vector2(-120, -60), new Vector2(200, 70), () => leave.Activate(false), Palette.Go, 28f).Sounding(click);
        leave.Activate(false);
        menu.preCloseMenu = leave;

        var front = (MainMenuEventListener)counter.Attach(new MainMenuEventListener { Buttons = canvas, exitPopUp = leave });
        UiKit.Button("OnClickPlayGame", canvas, "LOOK CLOSER", new Vector2(0, 215), new Vector2(260, 70), front.OnClickPlayGame, Palette.Gold, 26f, new Vector2(0.5f, 0f)).Sounding(click);

        var stage = BuildStage(models, lights);
        // Wired before it is attached: the manager opens the counter the moment it is made.
        var panels = (MenusManager)screen.Attach(new MenusManager { mainMenu = counter, inAppPurchaseMenu = stage.Object });
        stage.menuManager = panels;
    }
}
