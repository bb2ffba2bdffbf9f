using System.Numerics;
using Quorvale.Game.Hero;
using Quorvale.Game.Interface;
using Quorvale.Game.Questing;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes.QuestKit;

/// <summary>
/// The main scene's heads-up display: health, the pause and info buttons, the targets panel, the
/// quest notifier, the eat prompt, the countdown, the dialog box and the action buttons. The action
/// buttons sit at fixed places among the canvas's children (1, 5, 12, 15, 16, 17), which the quest
/// manager shows and hides together.
/// </summary>
public static class QuestHud
{
    /// <summary>What the display is made of, for the quest manager's wiring.</summary>
    public sealed class Parts
    {
        public required SceneObject Canvas, Panel, Eat, DialogBox, Notifier, SideNote;
        public required Image EatBar;
        public required Label TimerLabel, TimerText;
        public List<SceneObject> Rows = new();
        public required CanvasScript Script;
    }

    /// <summary>The tutorial's dialogs, one per step, naming the keys as well as the touch controls.</summary>
    public static readonly string[] Dialogs =
    {
        "This is your health. Walk with W A S D (or the stick), jump with Space. Keep your health up!",
        "The map shows where you are. M switches it on and off.",
        "Quest news shows up here at the top.",
        "This panel counts what is left to do in your quest.",
        "The i button (or the info panel) tells you your quest again at any time. Esc pauses the game.",
        "At a food spot press E (or the Eat button) to eat and get your health back.",
        "You are ready. Your first quest starts now!",
        "",
    };

    public static Parts Build(QuestManager qm)
    {
        var canvas = UiKit.Canvas("Canvas", 5);
        var rows = new List<SceneObject>();

        // 0: health
        var health = UiKit.Bar("health", canvas, new Vector2(190f, -40f), new Vector2(300f, 26f), Palette.Go, anchor: new Vector2(0f, 1f));
        health.Fill = 1f;
        var healthFrame = health.Object.Parent;
        // 1: pause
        UiKit.Button("OnOffMenu", canvas, "II", new Vector2(-330f, -50f), new Vector2(76f, 64f), qm.OnOffMenu, Palette.Panel, 32f, new Vector2(1f, 1f));
        // 2: targets panel
        var panel = Panel(canvas, rows);
        // 3: quest notifier
        var notifier = UiKit.Panel("notifier", canvas, new Vector2(0f, -50f), new Vector2(760f, 64f), Palette.Panel, 24f, new Vector2(0.5f, 1f));
        var notice = UiKit.Text("Text", notifier, "", Vector2.Zero, new Vector2(740f, 60f), 26f, Palette.Gold);
        notice.Wrap = true;
        var slide = notifier.Add<WidgetAnimation>();
        slide.RegisterScale("Notifier_Open", 0.3f, new Vector2(0.6f, 0.6f), Vector2.One);
        slide.RegisterScale("Notifier_Close", 0.3f, Vector2.One, new Vector2(0.01f, 0.01f));
        // 4: eat prompt and bar
        // Under the countdown, high over the hero: the lower half of the screen belongs to the controls.
        var eatPrompt = UiKit.Panel("Eat", canvas, new Vector2(0f, -222f), new Vector2(380f, 96f), Palette.Panel, 24f, new Vector2(0.5f, 1f));
        UiKit.Text("Caption", eatPrompt, "Food! Press E to eat", new Vector2(0f, 18f), new Vector2(360f, 40f), 28f);
        var eatBar = UiKit.Bar("EatBAR", eatPrompt, new Vector2(0f, -22f), new Vector2(320f, 20f), Palette.Gold);
        eatBar.Fill = 1f;
        eatPrompt.Activate(false);
        // 5: info button
        UiKit.Button("OpenInfoPanel", canvas, "i", new Vector2(62f, -100f), new Vector2(64f, 64f), qm.OpenInfoPanel, Palette.Primary, 36f, new Vector2(0f, 1f));
        // 6: countdown
        var timer = UiKit.Panel("TimerLabel", canvas, new Vector2(0f, -128f), new Vector2(220f, 64f), Palette.Panel, 24f, new Vector2(0.5f, 1f));
        // The caption is the panel's own text, so showing the label shows the whole countdown.
        var timerLabel = timer.Add<Label>();
        timerLabel.Text = "   Time";
        timerLabel.FontSize = 26f;
        timerLabel.Color = Palette.Muted;
        timerLabel.Alignment = TextAlignment.Left;
        var timerText = UiKit.Text("TimerText", timer, NumberText.Of(QuestManager.CountdownSeconds), new Vector2(45f, 0f), new Vector2(110f, 56f), 40f, Palette.Gold);
        timer.Activate(false);
        // 7: dialog box
        var dialogBox = UiKit.Panel("DialogBox", canvas, new Vector2(0f, 30f), new Vector2(760f, 300f), Palette.Panel, 28f);
        var say = UiKit.Text("showText", dialogBox, "", new Vector2(0f, 40f), new Vector2(700f, 180f), 30f);
        say.Wrap = true;
        var close = UiKit.Button("closeDialog", dialogBox, "OK", new Vector2(0f, -95f), new Vector2(220f, 70f), null, Palette.Go);
        dialogBox.Activate(false);
        // 8: side note of free mode
        var sideNote = UiKit.Panel("sideNotifier", canvas, new Vector2(180f, 150f), new Vector2(320f, 56f), Palette.Panel, 20f, new Vector2(0f, 0f));
        UiKit.Text("Text", sideNote, "", Vector2.Zero, new Vector2(300f, 50f), 24f, Palette.Gold);
        sideNote.Activate(false);
        // 9, 10, 11: the map's caption and the key hints
        var keys = Runtime.Current.Actions;
        UiKit.Text("MapCaption", canvas, $"Map ({keys.KeyName(GameActions.Minimap)})", new Vector2(-140f, -238f), new Vector2(200f, 30f), 20f, Palette.Paper, anchor: new Vector2(1f, 1f)).Object.Add<MinimapCaption>();
        var hints = UiKit.Text("KeyHints", canvas, KeyHints(keys, false), new Vector2(330f, 30f), new Vector2(640f, 30f), 20f, Palette.Paper, TextAlignment.Left, new Vector2(0f, 0f));
        var bound = hints.Object.Add<Frontend.BoundText>();
        bound.Text = hints;
        bound.Make = KeyHints;
        UiKit.Text("ButtonHints", canvas, "", new Vector2(-240f, 30f), new Vector2(420f, 30f), 20f, Palette.Paper, TextAlignment.Right, new Vector2(1f, 0f));
        // White words over sand, walls and snow: each of these lines gets the dark shade the keys hint has.
        foreach (var line in new[] { "MapCaption", "KeyHints", "ButtonHints" })
            canvas.Child(line)!.Add<TextShade>().colour = Palette.Shade;
        // 12: attack
        TouchControls.Mark(UiKit.Button("Hit", canvas, "Hit", new Vector2(-330f, 150f), new Vector2(120f, 120f), qm.Hit, Palette.Warn, 30f, new Vector2(1f, 0f)));
        // 13, 14: placeholders for the flight and the skill displays, kept so the buttons keep their places
        UiKit.Group("FlightSlot", canvas, new Vector2(0f, 0f), new Vector2(10f, 10f), new Vector2(1f, 0.5f));
        UiKit.Group("SkillSlot", canvas, new Vector2(0f, 0f), new Vector2(10f, 10f), new Vector2(1f, 0.5f));
        // 15, 16, 17: fury, eat and camera
        TouchControls.Mark(UiKit.Button("startFuriousAttack", canvas, "Fury", new Vector2(-470f, 110f), new Vector2(100f, 100f), qm.startFuriousAttack, Palette.Gold, 26f, new Vector2(1f, 0f)));
        var eat = TouchControls.Mark(UiKit.Button("Eatbar", canvas, "Eat", new Vector2(-330f, 290f), new Vector2(100f, 100f), () => qm.Get<HeroActionControls>()?.EatBite(), Palette.Go, 26f, new Vector2(1f, 0f)));
        TouchControls.Mark(UiKit.Button("CameraOnOff", canvas, "Cam", new Vector2(-60f, 300f), new Vector2(84f, 64f), qm.CameraOnOff, Palette.Panel, 24f, new Vector2(1f, 0f)));
        // The eat key eats while the prompt shows.
        var eatKey = eatPrompt.Add<KeyConfirm>();
        eatKey.confirm = eat;
        eatKey.action = GameActions.Eat;

        var script = canvas.Add<CanvasScript>();
        script.health = healthFrame;
        script.panel = panel;
        script.notifier = notifier;
        script.DialogBox = dialogBox;
        script.showText = say;
        script.infoButton = canvas.Child(5);
        script.Eat = eatPrompt;
        script.EatBAR = eatBar;
        script.dialogs = new List<string>(Dialogs);
        close.Clicked += script.closeDialog;
        notifier.Activate(false);
        return new Parts
        {
            Canvas = canvas, Panel = panel, Eat = eatPrompt, DialogBox = dialogBox, Notifier = notifier, SideNote = sideNote,
            EatBar = eatBar, TimerLabel = timerLabel, TimerText = timerText, Rows = rows, Script = script,
        };
    }

    /// <summary>The rows' captions and the panel's look; a row is named after its target.</summary>
    static SceneObject Panel(SceneObject canvas, List<SceneObject> rows)
    {
        // Hung from the top-left under the info button, so it keeps its place below it on a short screen.
        var panel = UiKit.Group("panel", canvas, new Vector2(120f, -300f), new Vector2(300f, 440f), new Vector2(0f, 1f));
        panel.Need<Widget>().Scale = new Vector2(0.62f, 0.62f);
        // The backdrop hangs from the top and ends under the last row shown: room for four rows is empty with one.
        var back = UiKit.Panel("Back", panel, Vector2.Zero, new Vector2(300f, 440f), Palette.Panel, 28f, new Vector2(0.5f, 1f));
        var backdrop = back.Need<Widget>();
        backdrop.Pivot = new Vector2(0.5f, 1f);
        panel.Add<PanelFit>().back = backdrop;
        UiKit.Text("Title", panel, "Targets", new Vector2(0f, 180f), new Vector2(280f, 56f), 38f, Palette.Gold);
        foreach (var goal in Campaign.Rows())
        {
            var row = UiKit.Panel(goal.Target, panel, new Vector2(0f, 0f), new Vector2(270f, 76f), Palette.Shade, 20f);
            // The count comes first among the row's texts: reports write the first one.
            var count = row.Add<Label>();
            count.Text = "0";
            count.FontSize = 44f;
            count.Color = Palette.Gold;
            count.Alignment = TextAlignment.Right;
            UiKit.Text("Caption", row, goal.Caption, new Vector2(-30f, 0f), new Vector2(200f, 70f), 32f, Palette.Text, TextAlignment.Left);
            row.Activate(false);
            rows.Add(row);
        }
        return panel;
    }

    /// <summary>The hint line along the bottom: the keys that walk, jump, eat and pause, or the pad's while it is in use.</summary>
    static string KeyHints(ActionMap keys, bool pad) => pad
        ? $"Left stick walk   {keys.PadName(GameActions.Jump)} jump   {keys.PadName(GameActions.Pause)} pause"
        : $"{GameActions.WalkKeys(keys, "")} walk   {keys.KeyName(GameActions.Jump)} jump   {keys.KeyName(GameActions.Eat)} eat   {keys.KeyName(GameActions.Pause)} pause";
}
