using Quorvale.Game;
using Quorvale.Platform;

namespace Quorvale.Game.Tests;

/// <summary>
/// The main menu scene in a headless runtime of its own, stepped a frame at a time, with clicks
/// that go through the pointer and hit-testing as a player's would.
/// </summary>
public sealed class MenuRig : IDisposable
{
    public const float Step = 1f / 60f;

    /// <summary>The menu, by default as a returning player sees it: the notice accepted and the logo seen this run.</summary>
    public MenuRig(bool privacyAccepted = true, bool logoSeen = true, string dataDir = null, Action<GameStateStore> seed = null)
    {
        Runtime = new Runtime(new RuntimeOptions { DataDir = dataDir, Seed = 1 });
        Runtime.Scenes.RegisterAll(typeof(Runtime).Assembly);
        Runtime.Scenes.RegisterAll(typeof(GameAssembly).Assembly);
        GameBoot.Install(Runtime, warmUp: false);
        if (privacyAccepted) Store.WriteInt("PrivacyPolicy", 1);
        seed?.Invoke(Store);
        if (logoSeen) LogoPresetation.firstLaunch = false;
        Runtime.Scenes.LoadNow("MainMenu");
        Frame();
    }

    public Runtime Runtime { get; }
    public GameStateStore Store => Runtime.Store;
    public mainmenu Menu => Runtime.Objects.FindComponent<mainmenu>();

    public void Frame(float seconds = Step) => Runtime.Frame(seconds);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    public void Wait(float seconds) => Frames((int)MathF.Ceiling(seconds / Step));

    /// <summary>Presses and releases the pointer on the topmost visible, interactable control named <paramref name="name"/>.</summary>
    public void Click(string name)
    {
        Settle();
        Assert.True(CanClick(name), $"no control {name} to click, or something covers it");
        Runtime.Interface.TryFindControl(name, out var at);
        Runtime.Input.FeedPointer(at);
        Runtime.Input.FeedButton(0, true);
        Frame();
        Runtime.Input.FeedButton(0, false);
        Frame();
    }

    /// <summary>Runs frames until the screen takes presses again (it ignores them for a moment after it changes).</summary>
    public void Settle()
    {
        for (int i = 0; i < 120 && !Runtime.Interface.AcceptsPresses; i++) Frame();
    }

    /// <summary>True when a control named <paramref name="name"/> shows and a click on it would reach it (nothing covers it).</summary>
    public bool CanClick(string name)
    {
        Runtime.Interface.Refresh();
        if (!Runtime.Interface.TryFindControl(name, out var at)) return false;
        for (var o = Runtime.Interface.HitTest(at)?.Object; o != null; o = o.Parent)
            if (o.Name == name) return true;
        return false;
    }

    /// <summary>True when an active object named <paramref name="name"/> exists.</summary>
    public bool Shows(string name) => Runtime.Objects.Find(name) != null;

    /// <summary>Loads <paramref name="scene"/> and runs its first frame.</summary>
    public void Load(string scene)
    {
        Runtime.Scenes.Load(scene);
        Frame();
    }

    public Label LabelOf(string name) => Runtime.Objects.FindAny(name).Get<Label>();

    public void Dispose() => Runtime.Dispose();
}
