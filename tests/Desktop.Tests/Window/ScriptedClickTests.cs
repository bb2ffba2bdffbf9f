/*
 * Starts the built program as a separate process with a two-line script that clicks DemoButton and
 * expects its counter to read 1; the exit code carries the verdict.
 */
using System.Diagnostics;

namespace Quorvale.Desktop.Tests;

[Collection(WindowCollection.Name)]
public class ScriptedClickTests
{
    [DisplayFact]
    public void AClickOnAScriptsFirstLineLandsOnItsControlInAWindow()
    {
        // The idle mouse rests elsewhere; the window must not pull the script's pointer back to it.
        var dir = ProgramRun.TempDir();
        var script = Path.Combine(dir, "first.play");
        File.WriteAllText(script, "click DemoButton\nexpect field DemoClickCounter.Clicks 1\n");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "quorvale.dll"));
        foreach (var a in new[] { "--scene", "Demo", "--data-dir", dir, "--script", script }) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Reads until the program closes its output, so the whole text is at hand as the message
        // for a non-zero exit code.
        var output = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(60_000));
        Assert.True(p.ExitCode == 0, output);
    }
}
