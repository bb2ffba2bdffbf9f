using Quorvale.Platform;

namespace Quorvale.Game.Tests.Frontend;

/// <summary>
/// One front-end screen opened headless with the game's real scenes: the store seeded first, then
/// frames run, keys held and controls clicked the way a player's pointer would.
/// </summary>
public sealed class ScreenRun : IDisposable
{
    public const float Dt = 1f / 60f;

    public ScreenRun(string scene, Action<GameStateStore> seed = null, Action<ScreenRun> beforeStart = null)
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        Runtime.Scenes.RegisterAll(typeof(Runtime).Assembly);
        Runtime.Scenes.RegisterAll(typeof(GameAssembly).Assembly);
        GameBoot.Install(Runtime, warmUp: false);
        seed?.Invoke(Runtime.Store);
        beforeStart?.Invoke(this);
        Runtime.Scenes.LoadNow(scene);
        Frame();
    }

    public Runtime Runtime { get; }
    public GameStateStore Store => Runtime.Store;

    public T Find<T>() where T : class => Runtime.Objects.FindComponent<T>(includeInactive: true);

    public SceneObject Object(string name) => Runtime.Objects.FindAny(name);

    public void Frame() => Runtime.Frame(Dt);

    /// <summary>Runs frames for <paramref name="seconds"/> of frame time.</summary>
    public void Run(float seconds)
    {
        for (int i = 0, n = (int)MathF.Round(seconds / Dt); i < n; i++) Frame();
    }

    /// <summary>Presses and releases the pointer on the control named <paramref name="name"/>; false when no such control can be seen.</summary>
    public bool Click(string name)
    {
        Settle();
        if (!Runtime.Interface.TryFindControl(name, out var center)) return false;
        Runtime.Input.FeedPointer(center);
        Runtime.Input.FeedButton(0, true);
        Frame();
        Runtime.Input.FeedButton(0, false);
        Frame();
        return true;
    }

    /// <summary>Runs frames until the screen takes presses again (it ignores them for a moment after it changes).</summary>
    public void Settle()
    {
        for (int i = 0; i < 120 && !Runtime.Interface.AcceptsPresses; i++) Frame();
    }

    /// <summary>Clicks each control in turn, failing the test at one that cannot be seen.</summary>
    public void ClickAll(params string[] names)
    {
        foreach (var name in names) Assert.True(Click(name), "no visible control named " + name);
    }

    /// <summary>Holds a key for one frame.</summary>
    public void Tap(Key key)
    {
        Runtime.Input.FeedKeyDown(key);
        Frame();
        Runtime.Input.FeedKeyUp(key);
        Frame();
    }

    public bool IsOpen(string scene) => Runtime.Scenes.IsOpen(scene);

    public void Dispose() => Runtime.Dispose();
}
