using System.Numerics;
using Quorvale.Game.Creatures;
using Quorvale.Game.Interface;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// The display of a flying body: its score keeper and display (<see cref="GameManager"/>,
/// <see cref="GameUI"/>) on a canvas of their own, the body's damage gauge with its health bar, and
/// the pause and game-over screens. The flight's rig calls <see cref="Build"/> with the flying body.
/// </summary>
public static class FlightHud
{
    /// <summary>The canvas's name; it draws over the walking display so it takes the back key first.</summary>
    public const string CanvasName = "FlightHud";

    /// <summary>Name of the display's health gauge.</summary>
    public const string GaugeName = "FlightHealth";

    /// <summary>What <see cref="Build"/> made.</summary>
    public sealed record Placed(SceneObject Canvas, GameUI Ui, GameManager Game, DamageManager Damage);

    /// <summary>
    /// Builds the display for <paramref name="flyingBody"/> (which carries, or will carry, the
    /// flight controls and their weapons) and fits the body with its damage gauge. Hits cost the
    /// hero of <paramref name="quest"/> health and lose its quest; without one the body's own armour
    /// counts and the display's game-over screen ends the flight.
    /// </summary>
    public static Placed Build(SceneObject flyingBody, IDamageQuest? quest = null, int sortOrder = 20)
    {
        var canvas = UiKit.Canvas(CanvasName, sortOrder);
        canvas.Need<Widget>().BlocksPointer = false;
        var game = canvas.Add<GameManager>();
        var ui = canvas.Add<GameUI>();
        ui.game = game;
        ui.body = flyingBody;

        var hud = new SceneObject("FlightDisplay", canvas);
        hud.Add<Widget>().Stretch();
        hud.Need<Widget>().BlocksPointer = false;
        ui.hud = hud;
        var topLeft = new Vector2(0f, 1f);
        var topRight = new Vector2(1f, 1f);
        var bottomRight = new Vector2(1f, 0f);
        // Under the walking display's targets panel on the left, and under the pause button beside the
        // map on the right, so the bars, the info and pause buttons and the map stay clear.
        ui.kills = UiKit.Text("Kills", hud, "Kills 0", new Vector2(120f, -320f), new Vector2(200f, 40f), 28f, Palette.Paper, TextAlignment.Left, topLeft);
        ui.score = UiKit.Text("Score", hud, "Score 0", new Vector2(120f, -355f), new Vector2(200f, 40f), 28f, Palette.Gold, TextAlignment.Left, topLeft);
        ui.armor = UiKit.Text("Armor", hud, "ARMOR 100", new Vector2(-370f, -150f), new Vector2(200f, 40f), 28f, Palette.Paper, TextAlignment.Right, topRight);
        // Its own name: the walking display's health bar is the one the quest screens know as "health".
        var gauge = UiKit.Bar(GaugeName, hud, new Vector2(-370f, -180f), new Vector2(200f, 14f), Palette.Go, null, topRight);
        gauge.Fill = 1f;

        var icon = UiKit.Panel("WeaponIcon", hud, new Vector2(-60f, 60f), new Vector2(80f, 80f), Palette.Shade, 16f, bottomRight);
        ui.weaponIcon = icon.Get<Image>();
        icon.Activate(false);
        // Under the armour: the weapon in hand and what is left of it.
        ui.weaponName = UiKit.Text("WeaponName", hud, "", new Vector2(-370f, -210f), new Vector2(200f, 30f), 22f, Palette.Muted, TextAlignment.Right, topRight);
        ui.ammo = UiKit.Text("Ammo", hud, "", new Vector2(-370f, -240f), new Vector2(200f, 30f), 26f, Palette.Gold, TextAlignment.Right, topRight);
        // Within a quest the flight controls' own line names the keys; alone the display gives its own.
        if (quest == null)
            UiKit.Text("FlightKeys", hud, "R Mouse : Switch Guns C : Change Camera", new Vector2(230f, 35f), new Vector2(420f, 30f), 16f, Palette.Paper, TextAlignment.Left, Vector2.Zero);

        // Without a quest the display pauses the flight itself: Escape, before the walking display under it.
        // Within a quest the quest's own pause menu holds the game, flying or not.
        if (quest == null)
        {
            var pause = UiKit.Button("Pause", hud, "II", new Vector2(0f, -40f), new Vector2(64f, 52f), ui.Pause, Palette.Panel, 26f, new Vector2(0.5f, 1f));
            hud.BackKey(pause);
        }

        ui.pausePanel = Screen("pausePanel", canvas, "Pause", ("Resume", "Resume", ui.Resume, Palette.Go), ("MainMenu", "Main menu", ui.MainMenu, Palette.Primary), true);
        ui.gameOverPanel = Screen("gameOverPanel", canvas, "Game Over", ("Restart", "Restart", ui.Restart, Palette.Go), ("MainMenu", "Main menu", ui.MainMenu, Palette.Primary), false);

        var damage = flyingBody.Get<DamageManager>() ?? flyingBody.Add<DamageManager>();
        damage.health = gauge;
        damage.questM = quest ?? game;
        damage.OnFireParticle ??= Smoke(flyingBody);
        var audio = Runtime.Current.Audio;
        foreach (var clip in new[] { "hit", "crash" })
            if (audio.Load(clip) is { } c) damage.HitSound.Add(c);
        return new Placed(canvas, ui, game, damage);
    }

    // Dark smoke trailing from a body whose armour is below half: a few puffs turning round it.
    static SceneObject Smoke(SceneObject body)
    {
        var o = new SceneObject("OnFireParticle", body);
        o.Transform.LocalPosition = new Vector3(0f, 0.6f, -0.8f);
        for (int i = 0; i < 4; i++)
        {
            var puff = new SceneObject("Puff" + i, o);
            float a = i * MathF.Tau / 4f;
            puff.Transform.LocalPosition = new Vector3(MathF.Cos(a) * 0.4f, i * 0.35f, MathF.Sin(a) * 0.4f - i * 0.3f);
            var r = puff.Add<Renderer>();
            r.Mesh = Mesh.Sphere(0.35f + i * 0.08f, 7, 5, Rgba8.Hex(i % 2 == 0 ? 0x3d3d3du : 0x5a5a5au));
            r.Transparent = true;
            r.CastsShadow = false;
            r.Color = new Vector4(1f, 1f, 1f, 0.7f - i * 0.12f);
        }
        var turn = o.Add<Quorvale.Game.Hero.EffectLife>();
        turn.seconds = 1f;
        turn.spin = 200f;
        turn.stays = true;
        o.Activate(false);
        return o;
    }

    // A dimmed screen with a title and two buttons; the pause screen's back key resumes, the
    // game-over screen must be answered.
    static SceneObject Screen(string name, SceneObject canvas, string title,
        (string Name, string Caption, Action Click, Rgba Colour) first, (string Name, string Caption, Action Click, Rgba Colour) second, bool backResumes)
    {
        var cover = UiKit.Cover(name, canvas);
        var panel = UiKit.Panel("Panel", cover, new Vector2(0f, -20f), new Vector2(420f, 340f), Palette.Panel, 30f);
        UiKit.Text("Logo", panel, "Quorvale Saga", new Vector2(0f, 120f), new Vector2(380f, 50f), 40f, Palette.Gold);
        UiKit.Text("Title", panel, title, new Vector2(0f, 55f), new Vector2(380f, 40f), 32f, Palette.Paper);
        var a = UiKit.Button(first.Name, panel, first.Caption, new Vector2(0f, -20f), new Vector2(300f, 56f), first.Click, first.Colour);
        UiKit.Button(second.Name, panel, second.Caption, new Vector2(0f, -95f), new Vector2(300f, 56f), second.Click, second.Colour);
        panel.BackKey(backResumes ? a : null);
        cover.Activate(false);
        return cover;
    }
}
