using System.Numerics;
using Quorvale.Game.Art;
using Quorvale.Game.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

public static partial class ShopTableScene
{
    /// <summary>Where each hero's pedestal stands, by character index: the free one at the back, between the two for sale.</summary>
    public static readonly Vector3[] PedestalAt = { new(0f, 0f, 3.6f), new(-2.4f, 0f, 1.5f), new(2.4f, 0f, 1.5f) };

    /// <summary>Where the camera watches the counter from; the closer look starts here, at the free hero.</summary>
    public static readonly Vector3 CounterView = new(0f, 2.6f, -7.5f);

    static readonly Vector3 Look = new(0f, -0.12f, 1f);

    // How far the camera comes toward a hero for sale from the counter's view.
    static readonly Vector3 Closer = new(1.9f, -0.45f, 3f);

    /// <summary>The closer-look panel: heroes browsed with the arrows, unlocked with a confirmation, played from here.</summary>
    static InAppPurchaseEventListener BuildStage(SceneObject[] models, SceneObject[] lights)
    {
        var audio = Runtime.Current.Audio;
        var panel = new SceneObject("inAppPurchaseMenu");
        panel.Add<SoundSource>();
        var look = panel.Add<InAppPurchaseEventListener>();
        look.bikes = models;
        look.lights = lights;
        look.cam = StageKit.StageCamera(CounterView, Look);
        look.cam.Transform.SetParent(panel.Transform);
        var points = new Transform[3];
        for (int i = 0; i < points.Length; i++)
        {
            var point = new SceneObject("pos" + (i + 1), panel);
            point.Transform.Position = i == 0 ? CounterView : CounterView + new Vector3(i == 1 ? -Closer.X : Closer.X, Closer.Y, Closer.Z);
            points[i] = point.Transform;
        }
        (look.pos1, look.pos2, look.pos3) = (points[0], points[1], points[2]);
        look.playerSelectAnimName = (string[])HeroModels.SelectAnimNames.Clone();
        look.selectedSound = Array.ConvertAll(InAppPurchaseScene.SelectSounds, audio.Load);
        look.sound_touch = audio.Load(UiKit.ClickSound);

        var controls = UiKit.Canvas("maincanvas", parent: panel);
        look.maincanvas = controls.Get<Canvas>();
        look.Buttons = look.MainPanel = controls;
        var top = new Vector2(0.5f, 1f);
        var bottom = new Vector2(0.5f, 0f);
        UiKit.Text("Title", controls, "A closer look", new Vector2(0, -60), new Vector2(700, 80), 52f, Palette.Gold, anchor: top);
        var coins = UiKit.Panel("Coins", controls, new Vector2(-160, -58), new Vector2(250, 68), Palette.Panel, 34f, new Vector2(1f, 1f));
        UiKit.Panel("CoinIcon", coins, new Vector2(38, 0), new Vector2(44, 44), Palette.Gold, 22f, new Vector2(0f, 0.5f));
        look.score = UiKit.Text("score", coins, "0", new Vector2(30, 0), new Vector2(160, 60), 34f, Palette.Text);
        look.backteamButton = UiKit.Button("PreviousCharacter", controls, "<", new Vector2(100, 20), new Vector2(130, 130), look.PreviousCharacter, fontSize: 80f, anchor: new Vector2(0f, 0.5f));
        look.nextteamButton = UiKit.Button("NextCharacter", controls, ">", new Vector2(-100, 20), new Vector2(130, 130), look.NextCharacter, fontSize: 80f, anchor: new Vector2(1f, 0.5f));
        look.prices = UiKit.Panel("prices", controls, new Vector2(0, 206), new Vector2(280, 76), Palette.Gold, 38f, bottom);
        look.carprice = UiKit.Text("carprice", look.prices, CharacterStage.FreeText, Vector2.Zero, new Vector2(240, 64), 40f, Palette.Ink);
        look.buy = UiKit.Button("bikeselect", controls, "UNLOCK", new Vector2(0, 104), new Vector2(320, 88), look.bikeselect, Palette.Primary, 36f, bottom);
        look.play = UiKit.Button("OnClickPlay", controls, "PLAY", new Vector2(0, 104), new Vector2(320, 88), look.OnClickPlay, Palette.Go, 36f, bottom);
        // The control does what the back key does on this panel, for a finger that has no key.
        UiKit.Button("EnableMainMenu", controls, "COUNTER", new Vector2(120, 56), new Vector2(200, 70), () =>
        {
            look.Play_ButtonClickSound();
            look.menuManager?.EnableMainMenu();
            panel.Activate(false);
        }, Palette.Muted, 28f, Vector2.Zero);

        var confirm = Dialog("buycar", panel, "Unlock this hero?", "Pay for this hero with your coins. It stays yours for good.", out var box);
        UiKit.Button("BUYCAR", box, "YES", new Vector2(-140, 76), new Vector2(250, 80), look.BUYCAR, Palette.Go, anchor: bottom);
        confirm.Object.BackKey(UiKit.Button("DNTBUYCAR", box, "NO", new Vector2(140, 76), new Vector2(250, 80), look.DNTBUYCAR, Palette.Warn, anchor: bottom));
        look.buycar = confirm;
        // No video is offered in the shop, so the notice keeps its own words rather than the selection's offer.
        var poor = Dialog("notEnoughscr", panel, "Not enough coins", "Coins come from the quests and the daily rewards.", out box);
        poor.Object.BackKey(UiKit.Button("OK", box, "OK", new Vector2(0, 76), new Vector2(250, 80), look.OK, Palette.Primary, anchor: bottom));
        look.notEnoughscr = poor;

        panel.Activate(false);
        return look;
    }

    static Canvas Dialog(string name, SceneObject panel, string title, string message, out SceneObject box)
    {
        var canvas = UiKit.Canvas(name, 10, panel);
        UiKit.Cover("Shade", canvas);
        box = UiKit.Panel("Box", canvas, Vector2.Zero, new Vector2(660, 360), Palette.Panel.WithAlpha(1f));
        UiKit.Text("Title", box, title, new Vector2(0, -56), new Vector2(600, 60), 40f, Palette.Gold, anchor: new Vector2(0.5f, 1f));
        UiKit.Text("Message", box, message, new Vector2(0, 20), new Vector2(560, 110), 28f).Wrap = true;
        // Closed from the first frame on, before the panel's own start runs.
        var dialog = canvas.Need<Canvas>();
        dialog.Enabled = false;
        return dialog;
    }
}
