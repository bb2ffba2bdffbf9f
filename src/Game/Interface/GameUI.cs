using Quorvale.Game.Creatures;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>
/// The flying body's display: kills, score and armour at the top, the weapon in hand with its
/// ammunition or its reload at the bottom right; the pause screen (Escape, time stopped) and the
/// game-over screen, each with its way on. While the body is switched off (the hero walks) the
/// display hides and leaves the back key to the screens under it.
/// </summary>
public sealed class GameUI : Component
{
    /// <summary>The modes: flying, the body lost, paused.</summary>
    public const int PlayingMode = 0, GameOverMode = 1, PausedMode = 2;

    /// <summary>The picture over the pause and game-over screens (an image's texture).</summary>
    public string? Logo;
    /// <summary>0 playing, 1 game over, 2 paused.</summary>
    public int Mode;
    /// <summary>The score keeper; found at start when not set.</summary>
    public GameManager? game;
    /// <summary>The flying body's controls; looked up from <see cref="body"/> whenever they are gone.</summary>
    public IFlightControls? play;
    /// <summary>The weapons on the controls' object.</summary>
    public WeaponController? weapon;
    /// <summary>The flying body's damage gauge, whose armour shows.</summary>
    public DamageManager? armour;
    /// <summary>The flying body the display is for.</summary>
    public SceneObject? body;

    /// <summary>The playing display's parts.</summary>
    public SceneObject? hud;
    /// <summary>The pause screen.</summary>
    public SceneObject? pausePanel;
    /// <summary>The game-over screen.</summary>
    public SceneObject? gameOverPanel;
    /// <summary>The counts at the top.</summary>
    public Label? kills, score, armor;
    /// <summary>The ammunition count or the reload under the weapon's icon.</summary>
    public Label? ammo;
    /// <summary>The weapon's icon.</summary>
    public Image? weaponIcon;
    /// <summary>The weapon's name, beside where its icon goes.</summary>
    public Label? weaponName;

    readonly char[] line = new char[48];
    int shown = -1;

    protected override void OnBegin()
    {
        game ??= Object.Get<GameManager>() ?? Runtime.Objects.FindComponent<GameManager>();
        LookUp();
    }

    /// <summary>Escape while flying: the pause screen, time stopped.</summary>
    public void Pause()
    {
        if (Mode == PlayingMode) Mode = PausedMode;
    }

    /// <summary>Back to flying from the pause screen.</summary>
    public void Resume()
    {
        Mode = PlayingMode;
        Runtime.Clock.Scale = 1f;
    }

    /// <summary>Out to the main menu, time running again.</summary>
    public void MainMenu()
    {
        Runtime.Clock.Scale = 1f;
        Mode = PlayingMode;
        Runtime.Scenes.Load(SceneNames.MainMenuInGame);
    }

    /// <summary>The scene starts again from the game-over screen.</summary>
    public void Restart()
    {
        // A frozen clock must not follow into the scene played again.
        Runtime.Clock.Scale = 1f;
        Runtime.Scenes.Load(Runtime.Scenes.Active.Name);
    }

    // Leaving the scene while paused leaves the clock running for whatever comes next.
    protected override void OnDisable()
    {
        if (Mode == PausedMode) Runtime.Clock.Scale = 1f;
    }

    void LookUp()
    {
        // The body handed in is asked first; the whole scene only when none was.
        play = body != null && !body.IsDestroyed ? body.Get<IFlightControls>() : Runtime.Objects.FindComponent<IFlightControls>();
        if (play == null || play.IsRemoved)
        {
            play = null;
            weapon = null;
            return;
        }
        weapon = play.Object.Get<WeaponController>() ?? play.Object.GetInTree<WeaponController>(includeInactive: true);
        armour = play.Object.GetInParents<DamageManager>() ?? play.Object.GetInTree<DamageManager>(includeInactive: true);
        game?.Watch(weapon);
    }

    protected override void OnInterface()
    {
        Show(Mode);
        switch (Mode)
        {
            case PlayingMode: Playing(); break;
            case GameOverMode:
            case PausedMode:
                if (play != null && !play.IsRemoved) play.Active = false;
                Runtime.Input.PointerLocked = false;
                if (Mode == PausedMode) Runtime.Clock.Scale = 0f;
                break;
        }
    }

    void Show(int mode)
    {
        if (shown == mode) return;
        shown = mode;
        if (mode != PlayingMode) hud?.Activate(false);
        pausePanel?.Activate(mode == PausedMode);
        gameOverPanel?.Activate(mode == GameOverMode);
    }

    // The flying display shows only while the body flies: on foot, the walking display under it
    // keeps its counts and its back key.
    void Flying(bool flying)
    {
        if (hud != null && hud.IsActivated != flying) hud.Activate(flying);
    }

    void Playing()
    {
        if (play == null || play.IsRemoved || play.Object.IsDestroyed)
        {
            LookUp();
            Flying(false);
            return;
        }
        Flying(play.Object.IsLive);
        if (!play.Object.IsLive) return;
        play.Active = true;
        if (game != null)
        {
            Write(kills, "Kills ", game.Killed);
            Write(score, "Score ", game.Score);
        }
        if (armour != null && !armour.IsRemoved) Write(armor, "ARMOR ", armour.HP);
        var w = weapon?.Current;
        if (weaponIcon != null)
        {
            bool icon = w?.Icon != null;
            if (icon) weaponIcon.Texture = w!.Icon;
            if (weaponIcon.Object.IsActivated != icon) weaponIcon.Object.Activate(icon);
        }
        if (weaponName != null) weaponName.Text = w?.Name ?? "";
        if (ammo == null) return;
        if (w == null || w.InfinityAmmo) ammo.SetText(ReadOnlySpan<char>.Empty);
        else if (w.Ammo <= 0 && w.Reloading) Write(ammo, "Reloading ", (int)MathF.Floor(w.ReloadProgress * 100f), "%");
        else Write(ammo, "", w.Ammo);
    }

    // Counters change every shot: they are written into one buffer, never into a new string.
    void Write(Label? label, string before, int value, string after = "")
    {
        if (label == null) return;
        var span = line.AsSpan();
        before.AsSpan().CopyTo(span);
        int n = before.Length;
        value.TryFormat(span[n..], out int digits, default, System.Globalization.CultureInfo.InvariantCulture);
        n += digits;
        after.AsSpan().CopyTo(span[n..]);
        n += after.Length;
        label.SetText(span[..n]);
    }
}
