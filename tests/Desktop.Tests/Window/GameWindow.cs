using System.Drawing;
using Quorvale.Game;
using Quorvale.Platform;

namespace Quorvale.Desktop.Tests;

/// <summary>The game's own scenes in a real window, for tests that drive them with X input.</summary>
internal static class GameWindow
{
    /// <summary>A window run with the game's scenes, the store seeded, <paramref name="scene"/> loaded and drawn a few times.</summary>
    public static WindowRun Open(string scene, Action<GameStateStore> seed = null, bool logo = false)
    {
        var run = new WindowRun();
        var rt = run.Runtime;
        rt.Scenes.RegisterAll(typeof(Runtime).Assembly);
        rt.Scenes.RegisterAll(typeof(GameAssembly).Assembly);
        GameBoot.Install(rt, warmUp: false);
        seed?.Invoke(rt.Store);
        LogoPresetation.firstLaunch = logo;
        rt.Scenes.LoadNow(scene);
        run.Frames(3);
        return run;
    }

    /// <summary>The pixel at the centre of the visible control named <paramref name="name"/>.</summary>
    public static Point Centre(WindowRun run, string name)
    {
        Assert.True(run.Runtime.Interface.TryFindControl(name, out var at), $"no control {name} shows");
        return new Point((int)MathF.Round(at.X), (int)MathF.Round(at.Y));
    }

    /// <summary>Runs frames until the screen takes presses again.</summary>
    public static void Settle(WindowRun run)
    {
        Assert.True(run.RunUntil(() => run.Runtime.Interface.AcceptsPresses, 3f), "the screen never settled");
    }
}
