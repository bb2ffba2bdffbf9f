using Quorvale.Game;
using Quorvale.Platform;

namespace Quorvale.Desktop;

/// <summary>The program <c>quorvale</c>: reads the command line, picks the host and runs the game.</summary>
public static class Program
{
    /// <summary>The packaging step's option: <c>--write-icon FILE</c> writes the icon as a PNG and exits.</summary>
    public const string IconOption = "--write-icon";

    public static int Main(string[] args) => Run(args, Environment.GetEnvironmentVariable, Console.Out, Console.Error);

    /// <summary>
    /// Runs the program with its environment passed in, so it can run inside a test; <paramref name="setup"/>
    /// sees the runtime after the game's scenes are registered.
    /// </summary>
    internal static int Run(string[] args, Func<string, string?> environment, TextWriter stdout, TextWriter stderr, Action<Runtime>? setup = null)
    {
        // For the packages: the desktop entry's icon is the game's own picture, painted by the same code as the window's.
        if (args is [IconOption, var iconPath])
        {
            if (WindowIcon.Write(iconPath)) return ExitCodes.Ok;
            stderr.WriteLine($"{CommandLine.ProgramName}: the icon could not be written to {iconPath}");
            return ExitCodes.Crash;
        }
        var launch = CommandLine.Parse(args, out var error, out var help, out var given);
        if (help) { stdout.WriteLine(CommandLine.Usage); return ExitCodes.Ok; }
        if (launch == null)
        {
            stderr.WriteLine(error);
            stderr.WriteLine(CommandLine.Usage);
            return ExitCodes.BadArguments;
        }
        if (!launch.Headless && !CommandLine.HasDisplay(environment))
        {
            stderr.WriteLine(CommandLine.NoDisplay);
            return ExitCodes.NoDisplay;
        }
        launch.DataDir ??= CommandLine.DefaultDataDir(environment);
        DesktopSettings? settings = null;
        var session = new GameSession(launch, stdout, stderr)
        {
            ProgramName = CommandLine.ProgramName,
            GameName = "Quorvale Saga",
            FirstScenes = GameBoot.FirstScenes,
            SoakWeights = GameBoot.SoakWeights,
            SoakShortcuts = GameBoot.SoakShortcuts,
            SoakKeysLeftOut = WindowHost.OwnKeys,
            WindowHost = WindowHostFactory.TryCreate,
            Setup = runtime =>
            {
                // Read into the runtime's log before the window opens, so the file's window values reach it.
                settings = DesktopSettings.Load(Path.Combine(launch.DataDir, DesktopSettings.FileName), runtime.Log);
                settings.ApplyTo(runtime);
                if (!launch.Headless) settings.ApplyTo(launch, given);
                GameBoot.Install(runtime);
                Game.Names.DeveloperKeys.Set(runtime, settings.DeveloperKeysFor(launch));
                settings.ApplyBindings(runtime);
                var kept = settings;
                // The settings screen's changes are kept the moment they are made, not only at a clean exit.
                Game.Frontend.PlayerSettings.Of(runtime).Changed += _ => kept.TakeFrom(runtime, inBackground: true);
                setup?.Invoke(runtime);
            },
            Teardown = runtime =>
            {
                settings?.TakeFrom(runtime);
                settings?.Flush();
            },
        };
        session.SceneAssemblies.Add(typeof(GameAssembly).Assembly);
        return session.Run();
    }
}
