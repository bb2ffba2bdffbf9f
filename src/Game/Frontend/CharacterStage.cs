using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>
/// The character selection stage that the full-screen selection (<see cref="gameplay"/>) and its panel
/// form (<see cref="InAppPurchaseEventListener"/>) share: three heroes on a stage, a camera gliding to
/// the stand point of the hero shown, a price tag and a buy or play button following that hero, and
/// unlocks paid in coins ("TotalScore") or with a rewarded video, kept under "car1" and "car2".
/// </summary>
public abstract partial class CharacterStage : Component
{
    /// <summary>Coins character 1 costs.</summary>
    public const int Car1Cost = 2000;

    /// <summary>Coins character 2 costs.</summary>
    public const int Car2Cost = 4000;

    /// <summary>The clip a hero stands in after its selection clip, when its model has one.</summary>
    public const string IdleClip = "idle";

    /// <summary>The hero models on the stage, by character index.</summary>
    public SceneObject[]? bikes;

    /// <summary>One spotlight per hero, by character index.</summary>
    public SceneObject[]? lights;

    /// <summary>Per hero, the clip its model plays when it is shown.</summary>
    public string[]? playerSelectAnimName;

    /// <summary>Per hero, the sound played when it is shown; may be empty.</summary>
    public SoundClip?[]? selectedSound;

    /// <summary>The stage camera; only its position is moved.</summary>
    public SceneObject? cam;

    /// <summary>The camera's stand points for characters 0, 1 and 2.</summary>
    public Transform? pos1, pos2, pos3;

    /// <summary>The price tag group.</summary>
    public SceneObject? prices;

    /// <summary>The price text inside <see cref="prices"/>.</summary>
    public Label? carprice;

    /// <summary>Shows the coin total.</summary>
    public Label? score;

    /// <summary>The selection controls.</summary>
    public Canvas? maincanvas;

    /// <summary>The purchase confirmation.</summary>
    public Canvas? buycar;

    /// <summary>The notice that the coins do not suffice, with the rewarded-video offer.</summary>
    public Canvas? notEnoughscr;

    /// <summary>The not-enough notice's message, which says how many more coins the hero needs; may be unset.</summary>
    public Label? notEnoughText;

    /// <summary>The notice that a hero is not available.</summary>
    public Canvas? notavail;

    /// <summary>The buy button (only shown or hidden here).</summary>
    public Button? buy;

    /// <summary>The play button (only shown or hidden here).</summary>
    public Button? play;

    /// <summary>The browse buttons to the previous and the next hero; may be unset.</summary>
    public Button? backteamButton, nextteamButton;

    /// <summary>Hidden when play starts; may be unset.</summary>
    public SceneObject? MainPanel;

    /// <summary>The click sound.</summary>
    public SoundClip? sound_touch;

    /// <summary>Index of the hero shown, 0 to 2.</summary>
    public int p;

    /// <summary>Index shown before the last step.</summary>
    public int q;

    /// <summary>The coin total as last read from "TotalScore".</summary>
    public int scorecount;

    /// <summary>Cached "car1": 1 unlocked, 0 locked.</summary>
    public int purchasedcar1;

    /// <summary>Cached "car2": 1 unlocked, 0 locked.</summary>
    public int purchasedcar2;

    /// <summary>Camera glide speed factor.</summary>
    public float speed = 0.1f;

    /// <summary>Game time when the screen started, in seconds.</summary>
    public float startTime;

    /// <summary>Distance from the camera's start position to <see cref="pos2"/>.</summary>
    public float journeyLength;

    /// <summary>The screen's own audio source (click and selection sounds).</summary>
    public SoundSource? audio;

    /// <summary>The selected index this screen keeps (the shared one or the panel's own).</summary>
    protected abstract int Selected { get; set; }

    /// <summary>Plays the click sound once at volume 0.7.</summary>
    public void Play_ButtonClickSound()
    {
        if (audio != null && sound_touch != null) audio.PlayOnce(sound_touch, 0.7f);
    }

    /// <summary>Measures the camera's journey and notes when the screen started.</summary>
    protected void MeasureGlide()
    {
        if (cam != null && pos2 != null) journeyLength = Vector3.Distance(cam.Transform.Position, pos2.Position);
        startTime = Runtime.Clock.TimeF;
    }

    /// <summary>The start shared by both screens after the index is reset: sound, dialogs, saved keys, the first hero.</summary>
    protected void PrepareStage()
    {
        audio ??= Get<SoundSource>() ?? Object.Add<SoundSource>();
        audio.Volume = 1f;
        buycar?.Enabled = false;
        notEnoughscr?.Enabled = false;
        notavail?.Enabled = false;
        ReadSavedState();
        bikes?[0].Activate(true);
        carprice?.Text = FreeText;
        buy?.Object.Activate(false);
        prices?.Activate(true);
        ShowEnds();
        playAnimAndSound();
    }

    void ReadSavedState()
    {
        var store = Runtime.Store;
        scorecount = store.ReadInt(StoreKeys.Coins);
        purchasedcar1 = store.ReadInt(StoreKeys.Car1);
        purchasedcar2 = store.ReadInt(StoreKeys.Car2);
        ShowScore();
    }

    void ShowScore() => score?.Text = scorecount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Moves the camera a fraction of the way to the stand point of the hero shown.</summary>
    protected void Glide()
    {
        var elapsed = (float)(Runtime.Clock.Time - startTime);
        // A camera that starts on its second stand point has no journey: it simply goes where it is sent.
        var t = journeyLength > 0f ? Math.Clamp(elapsed * speed / journeyLength, 0f, 1f) : 1f;
        var target = Selected switch { 1 => pos2, 2 => pos3, _ => pos1 };
        if (cam == null || target == null) return;
        var here = cam.Transform.Position;
        cam.Transform.Position = here + t * (target.Position - here);
    }

    /// <summary>Plays the shown hero's selection clip and sound.</summary>
    void playAnimAndSound()
    {
        int i = Selected;
        var clips = bikes != null && i >= 0 && i < bikes.Length && bikes[i] != null ? bikes[i].GetInTree<ClipPlayer>(true) : null;
        var clip = playerSelectAnimName != null && i < playerSelectAnimName.Length ? playerSelectAnimName[i] : null;
        if (clips != null && clip != null && clips.HasClip(clip))
        {
            clips.Play(clip);
            // Back to standing once the show is over, when the model has a clip to stand in.
            if (clips.HasClip(IdleClip)) clips.PlayNext(IdleClip);
        }
        if (audio != null && selectedSound != null && selectedSound.Length > 0 && i < selectedSound.Length && selectedSound[i] is { } sound)
            audio.PlayOnce(sound, 1f);
    }
}
