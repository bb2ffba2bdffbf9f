using System.Collections;
using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Game.Sound;
using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>
/// The opening story's shot player: each shot places the camera, brings on its actors, types its
/// caption letter by letter with a typing sound and runs for its time, then the next one follows.
/// After the last shot, or at once when the player skips (the skip control, Escape or Enter), the
/// game goes on through the loading screen to the main scene.
/// </summary>
public sealed partial class StoryScene : Component
{
    /// <summary>One shot of the story.</summary>
    public sealed class Scenes
    {
        /// <summary>The shot's label.</summary>
        public string scene = "";

        /// <summary>Parent of the shot's actors, active only during the shot; its children are addressed by index.</summary>
        public SceneObject? Actors;

        /// <summary>Where the camera is placed when the shot starts.</summary>
        public SceneObject? camPosition;

        /// <summary>What the camera faces when the shot starts; none keeps its orientation.</summary>
        public SceneObject? lookPoint;

        /// <summary>Seconds the shot lasts.</summary>
        public float time;
    }

    /// <summary>Seconds between one typed letter and the next.</summary>
    public const float LetterSeconds = 0.02f;

    /// <summary>The main story camera.</summary>
    public SceneObject? Camera;

    /// <summary>The caption panel; its first text among its children shows the caption.</summary>
    public Image? panel;

    /// <summary>A second camera rig; its child 2 orbits an actor.</summary>
    public SceneObject? multiCam;

    /// <summary>The scene's light, dimmed and restored by <see cref="dayNightCycle"/>.</summary>
    public Light? daylight;

    /// <summary>Index of the last shot played.</summary>
    public int lastingScene = 5;

    /// <summary>The shots, in playing order.</summary>
    public List<Scenes> SceneNum = new() { new Scenes() };

    /// <summary>The current shot's motion runs.</summary>
    public bool allow;

    /// <summary>Index of the current shot.</summary>
    public int scene;

    /// <summary>The sound of a letter being typed, played through the sound manager so it never overlaps itself.</summary>
    public SoundClip? typingSound;

    /// <summary>True once the story has been left (ended or skipped): nothing of it runs any more.</summary>
    public bool Left { get; private set; }

    /// <summary>True while a caption is being typed.</summary>
    public bool Typing => typing != null;

    Label? caption;
    TimedSequence? typing, timer;
    readonly char[] typed = new char[256];
    int typedCount;

    protected override void OnBegin()
    {
        caption = FindCaption();
        foreach (var shot in SceneNum) shot?.Actors?.Activate(false);
        lastingScene = 5;
        // A story with no shots has nothing to show: straight on to the game.
        if (SceneNum.Count == 0 || SceneNum[0] == null) { skipStory(); return; }
        startScene();
    }

    Label? FindCaption()
    {
        if (panel == null) return null;
        var o = panel.Object;
        for (int i = 0; i < o.ChildCount; i++)
            if (o.Child(i).Get<Label>() is { } l) return l;
        return null;
    }

    /// <summary>Begins the current shot: its actors come on, the camera goes to its place, its caption and its timer start.</summary>
    public void startScene()
    {
        if (Left || scene < 0 || scene >= SceneNum.Count) return;
        var shot = SceneNum[scene];
        shot.Actors?.Activate(true);
        if (Camera != null)
        {
            if (shot.camPosition != null) Camera.Transform.Position = shot.camPosition.Transform.Position;
            if (shot.lookPoint != null) Camera.Transform.Face(shot.lookPoint.Transform.Position);
        }
        // One caption at a time: a shot cut short must not leave its letters running into the next one's.
        if (typing != null) Halt(typing);
        typing = Run(nextText());
        timer = Run(waitForNext(shot.time));
    }

    /// <summary>Types the current caption: one letter each <see cref="LetterSeconds"/> of game time, however long the frames are.</summary>
    public IEnumerator nextText()
    {
        string line = missionStatement();
        int count = Math.Min(line.Length, typed.Length);
        float elapsed = 0f;
        int shown = 0;
        while (shown < count)
        {
            yield return Wait.NextFrame;
            elapsed += Runtime.Clock.Delta;
            // A small margin, so a sum of frame times that falls a hair short still shows its letter.
            int due = Math.Min(count, (int)((elapsed + 1e-4f) / LetterSeconds));
            if (due <= shown) continue;
            bool letter = false;
            for (; shown < due; shown++)
            {
                typed[typedCount++] = line[shown];
                if (line[shown] != ' ') letter = true;
            }
            caption?.SetText(typed.AsSpan(0, typedCount));
            if (letter && typingSound != null) AppSoundManager.Get().PlaySfxUinque(typingSound);
        }
        typing = null;
    }

    /// <summary>Ends the current shot after <paramref name="delay"/> seconds and begins the next, or leaves after the last.</summary>
    public IEnumerator waitForNext(float delay)
    {
        allow = true;
        yield return Wait.Seconds(delay);
        allow = false;
        if (scene >= 0 && scene < SceneNum.Count) SceneNum[scene].Actors?.Activate(false);
        scene++;
        if (scene > lastingScene || scene >= SceneNum.Count)
        {
            yield return Wait.Seconds(0.2f);
            skipStory();
            yield break;
        }
        startScene();
    }

    /// <summary>The current shot's caption; the caption text is emptied first. Another index gives "" and leaves the text as it is.</summary>
    public string missionStatement()
    {
        if (scene < 0 || scene >= Captions.Count) return "";
        typedCount = 0;
        caption?.SetText(ReadOnlySpan<char>.Empty);
        return Captions[scene];
    }

    /// <summary>Leaves the story for the main scene, through the loading screen; nothing of the story runs on.</summary>
    public void skipStory()
    {
        if (Left) return;
        Left = true;
        allow = false;
        HaltAll();
        typing = timer = null;
        AppSoundManager._instance?.StopSfx();
        Runtime.Store.WriteString(StoreKeys.Scene, SceneNames.MainScene);
        Runtime.Scenes.Load(SceneNames.Loading);
    }

    /// <summary>Dims the light in twelve steps, holds it for 2 s, and brings it back.</summary>
    public IEnumerator dayNightCycle()
    {
        for (int i = 0; i < 12; i++)
        {
            yield return Wait.Seconds(0.1f);
            if (daylight != null) daylight.Intensity -= 0.1f;
        }
        yield return Wait.Seconds(2f);
        for (int i = 0; i < 12; i++)
        {
            yield return Wait.Seconds(0.1f);
            if (daylight != null) daylight.Intensity += 0.1f;
        }
    }
}
