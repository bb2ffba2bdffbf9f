using System.Collections;
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>
/// The quest intro cutscene: a camera of its own that comes on at the start mark of the quest,
/// flies forward while it keeps the quest's actor in view, holds a moment and switches itself off.
/// The quest manager's intro starts it with <see cref="StartCutscene"/>.
/// </summary>
public sealed class CutsceneManager : Component
{
    /// <summary>Where a quest's cutscene starts and what it looks at.</summary>
    public sealed class Scenes
    {
        /// <summary>What the camera keeps in view.</summary>
        public SceneObject? actor;
        /// <summary>Where the camera starts.</summary>
        public SceneObject? initialPoint;
    }

    /// <summary>One entry per quest number.</summary>
    public List<Scenes> scene = new();
    /// <summary>The quest of the running cutscene.</summary>
    public int questNo;
    /// <summary>Forward flying speed, in units per second.</summary>
    public float speed = 10f;
    /// <summary>The camera is flying.</summary>
    public bool started;
    /// <summary>Layers that may not stand between the camera and the actor; none by default.</summary>
    public int clearMask;

    /// <summary>How far the start is raised at a time while something stands in the way, and how often at most.</summary>
    public const float RiseStep = 12f;
    public const int MaxRises = 6;

    /// <summary>Height of the actor's eye over its origin: the camera keeps a clear line to it.</summary>
    public const float EyeHeight = 1.5f;

    /// <summary>
    /// Plays the intro of quest <paramref name="quest"/>, lasting <paramref name="time"/> seconds: the
    /// camera flies for half a second less, stands for a second and is off half a second after the time.
    /// </summary>
    public void StartCutscene(int quest, float time)
    {
        Object.Activate(true);
        questNo = quest;
        if (Marks(quest) is { initialPoint: { } start } marks) Transform.Position = ClearStart(start.Transform.Position, marks.actor);
        else Runtime.Log.Write("No cutscene marks for quest " + quest);
        Run(startScene(time));
    }

    /// <summary>The cutscene's timeline.</summary>
    public IEnumerator startScene(float time)
    {
        started = true;
        yield return Wait.Seconds(time - 0.5f);
        started = false;
        yield return Wait.Seconds(1f);
        Object.Activate(false);
    }

    // The flight runs straight at the actor, so a start with a clear line to it keeps the whole flight
    // out of walls: among the city's towers the marked start can stand inside one, and is raised over them.
    Vector3 ClearStart(Vector3 start, SceneObject? actor)
    {
        if (clearMask == 0 || actor == null || actor.IsDestroyed) return start;
        var eye = actor.Transform.Position + new Vector3(0f, EyeHeight, 0f);
        for (int i = 0; i < MaxRises; i++)
        {
            var to = start - eye;
            float d = to.Length();
            if (d < 0.01f || !Runtime.Physics.Raycast(eye, to / d, d, clearMask, out _)) return start;
            start.Y += RiseStep;
        }
        return start;
    }

    Scenes? Marks(int quest) => quest >= 0 && quest < scene.Count ? scene[quest] : null;

    protected override void OnFrame()
    {
        if (!started) return;
        var actor = Marks(questNo)?.actor;
        if (actor == null || actor.IsDestroyed) return;
        Transform.Face(actor.Transform.Position);
        Transform.Position += Transform.Forward * (speed * Runtime.Clock.Delta);
    }
}
