using System.Diagnostics;

namespace Quorvale.Desktop.Tests;

public class UnreachableDisplayTests
{
    [SkippableFact]
    public void ADisplayThatDoesNotAnswerIsReportedNotCrashedInto()
    {
        var display = UnusedDisplay();
        Skip.If(display == null, "every display number from 190 up is taken on this machine");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "quorvale.dll"));
        foreach (var a in new[] { "--scene", "Demo", "--frames", "2", "--data-dir", ProgramRun.TempDir() }) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(30_000));
        Assert.Equal(3, p.ExitCode);
        Assert.Contains("cannot connect to the display " + display, err);
    }

    // A display number no server holds here: no socket, no lock file, and no socket in the abstract
    // namespace, which a local server may listen on without any file. High numbers, where test servers
    // started by hand or by a runner seldom go.
    static string UnusedDisplay()
    {
        var listening = File.Exists("/proc/net/unix") ? File.ReadAllText("/proc/net/unix") : "";
        for (int n = 190; n < 1000; n++)
        {
            if (File.Exists($"/tmp/.X11-unix/X{n}") || File.Exists($"/tmp/.X{n}-lock")) continue;
            if (listening.Contains($"/tmp/.X11-unix/X{n}\n")) continue;
            return ":" + n;
        }
        return null;
    }
}
