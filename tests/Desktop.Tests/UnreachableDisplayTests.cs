/*
 * Starts the built program as a child process with DISPLAY set to :77, where no X server is
 * expected, and checks that it exits with code 3 and names that display on standard error.
 */
using System.Diagnostics;

namespace Quorvale.Desktop.Tests;

public class UnreachableDisplayTests
{
    [Fact]
    public void ADisplayThatDoesNotAnswerIsReportedNotCrashedInto()
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "quorvale.dll"));
        foreach (var a in new[] { "--scene", "Demo", "--frames", "2", "--data-dir", ProgramRun.TempDir() }) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = ":77";
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(30_000));
        Assert.Equal(3, p.ExitCode);
        Assert.Contains("cannot connect to the display :77", err);
    }
}
