using System.Collections;
using Quorvale.Platform;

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
        public SceneObject actor;
        /// <summary>Where the camera starts.</summary>
        public SceneObject initialPoint;
    }

    /// <summary>One entry per quest number.</summary>
    public List<Scenes> scene = new();
    /// <summary>The quest of the running cutscene.</summary>
    public int questNo;
    /// <summary>Forward flying speed, in units per second.</summary>
    public float speed = 10f;
    /// <summary>The camera is flying.</summary>
    public bool started;

    /// <summary>
    /// Plays the intro of quest <paramref name="quest"/>, lasting <paramref name="time"/> seconds: the
    /// camera flies for half a second less, stands for a second and is off half a second after the time.
    /// </summary>
    public void StartCutscene(int quest, float time)
    {
        Object.Activate(true);
        questNo = quest;
        var marks = Marks(quest);
        if (marks?.initialPoint != null) Transform.Position = marks.initialPoint.Transform.Position;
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

    Scenes Marks(int quest) => quest >= 0 && quest < scene.Count ? scene[quest] : null;

    protected override void OnFrame()
    {
        if (!started) return;
        var actor = Marks(questNo)?.actor;
        if (actor == null || actor.IsDestroyed) return;
        Transform.Face(actor.Transform.Position);
        Transform.Position += Transform.Forward * (speed * Runtime.Clock.Delta);
    }
}
