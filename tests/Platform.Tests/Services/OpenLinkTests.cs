/*
 * Checks which addresses OpenLink accepts, what it records and logs, and how SystemLinkOpener
 * turns an address into a process start. The constructor puts a list in place of the opener, so
 * handed shows exactly what got through and no browser starts. An accepted address reaches the
 * opener, OpenedLinks and the log, while a refused one leaves only a warning. The failure test
 * swaps in openers of its own.
 */
namespace Quorvale.Platform.Tests.Services;

public sealed class OpenLinkTests : IDisposable
{
    readonly Runtime rt = new(new RuntimeOptions { Seed = 1 });
    readonly List<string> handed = new();

    public OpenLinkTests() => rt.Screen.LinkOpener = handed.Add;

    public void Dispose() => rt.Dispose();

    [Theory]
    [InlineData("https://example.com/game?id=7")]
    [InlineData("http://example.com")]
    [InlineData("HTTPS://EXAMPLE.COM/")]
    [InlineData("mailto:hello@example.com?subject=Hi")]
    [InlineData("market://details?id=com.example.game")]
    [InlineData("MaRkEt://details?id=x")]
    public void The_four_schemes_are_opened_and_logged(string address)
    {
        Assert.True(rt.Screen.OpenLink(address));
        Assert.Equal(new[] { address }, handed);
        Assert.Equal(new[] { address }, rt.Screen.OpenedLinks);
        Assert.True(rt.Log.Contains("Opening link: " + address));
    }

    /// <summary>
    /// An accepted scheme is not enough: "http:" names no host and one https address holds a line
    /// break. Empty and null are refused like the rest, without an exception.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("; rm -rf ~")]
    [InlineData("https://example.com; rm -rf ~")]   // no host a browser could reach
    [InlineData("ftp://example.com/file")]
    [InlineData("C:\\Windows\\notepad.exe")]
    [InlineData("https://example.com/\nrm -rf ~")]
    [InlineData("http:")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_else_is_refused_with_a_log_line(string address)
    {
        // The count before the call marks a place in the log, so Since returns only the lines that
        // this call added.
        long before = rt.Log.Count;
        Assert.False(rt.Screen.OpenLink(address));
        Assert.Empty(handed);
        Assert.Empty(rt.Screen.OpenedLinks);
        var lines = rt.Log.Since(before);
        Assert.Single(lines);
        Assert.StartsWith("Warning: refused", lines[0]);
    }

    [Fact]
    public void An_address_with_spaces_and_quotes_reaches_the_opener_as_one_argument()
    {
        const string address = "https://example.com/a b?q=\"x\" 'y'&z=$(id)";
        Assert.True(rt.Screen.OpenLink(address));
        Assert.Equal(new[] { address }, handed);

        // StartInfo only builds the description and starts nothing, so it can be checked on the
        // system the test runs on.
        var info = SystemLinkOpener.StartInfo(address);
        if (OperatingSystem.IsWindows())
        {
            // With shell execution the address itself is the file name, and the system picks the
            // program for it.
            Assert.True(info.UseShellExecute);
            Assert.Equal(address, info.FileName);
        }
        else
        {
            Assert.False(info.UseShellExecute);
            Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", info.FileName);
            // As a single entry of ArgumentList the address is not split at its space or quotes.
            // Arguments must stay empty, since .NET refuses to start a process with both filled.
            Assert.Equal(new[] { address }, info.ArgumentList);
            Assert.Equal("", info.Arguments);
        }
    }

    [Fact]
    public void A_missing_or_failing_opener_is_logged_and_never_thrown()
    {
        rt.Screen.LinkOpener = _ => throw new InvalidOperationException("no browser");
        long before = rt.Log.Count;
        // The result is true although the opener throws: it says that the address was accepted,
        // not that a browser opened.
        Assert.True(rt.Screen.OpenLink("https://example.com"));
        Assert.True(rt.Log.Contains("cannot open link https://example.com: no browser", before));

        var info = SystemLinkOpener.StartInfo("https://example.com");
        info.FileName = "/nonexistent/quorvale-opener";
        rt.Screen.LinkOpener = _ => SystemLinkOpener.Start(info);
        before = rt.Log.Count;
        rt.Screen.OpenLink("https://example.com");
        // One line announces the link and the second, at index 1, warns of the failed start.
        Assert.Equal(2, rt.Log.Since(before).Count);
        Assert.StartsWith("Warning: cannot open link", rt.Log.Since(before)[1]);
    }

    [Fact]
    public void A_headless_runtime_records_links_without_opening_them()
    {
        using var headless = new Runtime(new RuntimeOptions { Headless = true, Width = 800, Height = 600 });
        Assert.Equal(800, headless.Screen.Width);
        Assert.Equal(600, headless.Screen.Height);
        headless.Screen.OpenLink("https://example.com/rate");
        Assert.Equal(new[] { "https://example.com/rate" }, headless.Screen.OpenedLinks);
        // Makes rt the current runtime while headless is still alive; the using disposes headless
        // only when the method ends.
        rt.MakeCurrent();
    }
}
