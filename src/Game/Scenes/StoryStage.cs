/*
 * Builds the opening story in one pass and hands its pieces to a StoryScene component. Build sets
 * fog, sky and light, lays the ground and scenery, then makes the director object, the main camera
 * and the orbit rig before it calls Shots and Captions. That order matters, because Shots reads
 * story.Camera and moves the orbit camera. Add pairs a shot with its duration by position, so the
 * order of the Add calls must match ShotSeconds.
 */
using System.Numerics;
using Quorvale.Game.Interface;
using Quorvale.Game.Names;
using Quorvale.Game.Sound;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// The opening story's scene: a meadow with the hero's home, six shots with their actors and camera
/// marks, the story camera and an orbiting camera rig, the caption panel and the skip control.
/// </summary>
public static partial class StoryStage
{
    /// <summary>Seconds each shot lasts, in playing order.</summary>
    public static readonly float[] ShotSeconds = { 5.5f, 6f, 7f, 5.5f, 6f, 5f };

    /// <summary>Name of the skip control: it calls <see cref="StoryScene.skipStory"/>.</summary>
    public const string SkipName = nameof(StoryScene.skipStory);

    [Scene(SceneNames.CutScene)]
    public static void Build(Scene scene)
    {
        var render = Runtime.Current.Render;
        render.Fog.Enabled = true;
        render.Fog.Density = 0.008f;
        render.Sky.Top = new Vector4(0.5f, 0.78f, 1f, 1f);
        render.Sky.Horizon = new Vector4(0.86f, 0.92f, 0.98f, 1f);
        render.Ambient = new Vector4(0.5f, 0.55f, 0.62f, 1f);
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(48f, -35f, 0f);
        var daylight = sun.Add<Light>();
        daylight.Intensity = 1f;

        YardKit.Ground(160f, Rgba8.Hex(0x7cc15e));
        Scenery();

        var director = new SceneObject("Story");
        var story = director.Add<StoryScene>();
        story.daylight = daylight;
        story.typingSound = Runtime.Current.Audio.Load("typing");
        director.Add<AppSoundManager>();

        var cam = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        cam.Add<Camera>().FieldOfView = 50f;
        cam.Add<Listener>();
        // Must be set before Shots runs, which copies it into the storyboard of the walking shot.
        story.Camera = cam;

        var rig = new SceneObject("multiCam");
        new SceneObject("High", rig);
        new SceneObject("Low", rig);
        var orbit = new SceneObject("Orbit", rig) { Tag = Tags.MainCamera };
        orbit.Add<Camera>().FieldOfView = 46f;
        // Both cameras carry the MainCamera tag, so the rig starts inactive and leaves the main
        // camera as the active one.
        rig.Activate(false);
        story.multiCam = rig;

        // Add takes the list's length as its index into ShotSeconds, so an entry left here would
        // shift the durations.
        story.SceneNum.Clear();
        Shots(story, director, orbit);
        Captions(story);
    }

    static void Captions(StoryScene story)
    {
        var canvas = UiKit.Canvas("Canvas", sortOrder: 10);
        var panel = UiKit.Panel("panel", canvas, new Vector2(0f, 34f), new Vector2(1080f, 128f), new Rgba(0.06f, 0.08f, 0.16f, 0.78f), anchor: new Vector2(0.5f, 0f));
        var w = panel.Get<Widget>();
        // The pivot matches the bottom anchor, so the offset of 34 lifts the panel's lower edge; a
        // centred pivot would push 30 of its 128 units below the canvas.
        if (w != null) w.Pivot = new Vector2(0.5f, 0f);
        var caption = UiKit.Text("Caption", panel, "", Vector2.Zero, new Vector2(1020f, 104f), 30f, Palette.Paper);
        caption.Wrap = true;
        story.panel = panel.Get<Image>();
        var skip = UiKit.Button(SkipName, canvas, "Skip", new Vector2(-110f, -60f), new Vector2(170f, 64f), story.skipStory, Palette.Primary, 28f, new Vector2(1f, 1f));
        canvas.BackKey(skip);
    }

    /// <summary>
    /// Marks hang under the given parent, not a shot's actor group, so switching actors off leaves
    /// them alone.
    /// </summary>
    static SceneObject Mark(string name, SceneObject parent, Vector3 at)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = at;
        return o;
    }

    /// <summary>
    /// Count is read before the entry goes in, so the first shot gets ShotSeconds[0], 5.5 s. A
    /// seventh shot without a seventh duration would throw an index error.
    /// </summary>
    static void Add(StoryScene story, string label, SceneObject actors, SceneObject camPosition, SceneObject? lookPoint)
        => story.SceneNum.Add(new StoryScene.Scenes
        {
            scene = label,
            Actors = actors,
            camPosition = camPosition,
            lookPoint = lookPoint,
            time = ShotSeconds[story.SceneNum.Count],
        });
}
