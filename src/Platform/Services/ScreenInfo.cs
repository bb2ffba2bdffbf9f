namespace Quorvale.Platform;

/// <summary>
/// The screen and the system around the game: size in pixels (the host keeps it current), the
/// orientation and sleep time-out a phone would use (kept, with no effect on a desktop), and links
/// opened in the system's browser or mail program.
/// </summary>
public sealed class ScreenInfo
{
    /// <summary>A <see cref="SleepTimeout"/> that keeps the screen awake.</summary>
    public const int StayAwake = -1;

    /// <summary>A <see cref="SleepTimeout"/> that leaves it to the system's own setting.</summary>
    public const int SystemSleep = -2;

    static readonly string[] AllowedSchemes = { "http", "https", "mailto", "market" };

    readonly Runtime runtime;
    readonly List<string> openedLinks = new();

    internal ScreenInfo(Runtime runtime)
    {
        this.runtime = runtime;
        Width = runtime.Options.Width;
        Height = runtime.Options.Height;
        // Headless runs and tests never start a browser; the links are only recorded.
        LinkOpener = runtime.Options.Headless ? static _ => { } : SystemLinkOpener.Open;
        LinkCanOpen = runtime.Options.Headless ? static _ => true : SystemLinkOpener.HasHandler;
    }

    /// <summary>Width of the screen or window in pixels.</summary>
    public int Width { get; set; }

    /// <summary>Height of the screen or window in pixels.</summary>
    public int Height { get; set; }

    /// <summary>Width over height (1 for an empty screen).</summary>
    public float Aspect => Height <= 0 ? 1f : (float)Width / Height;

    /// <summary>Physical pixels per layout pixel (2 on a high-density display).</summary>
    public float DpiScale { get; set; } = 1f;

    /// <summary>The orientation the game asks for.</summary>
    public DisplayOrientation Orientation { get; set; } = DisplayOrientation.Automatic;

    /// <summary>Seconds without input before the screen may dim, or <see cref="StayAwake"/> or <see cref="SystemSleep"/>.</summary>
    public int SleepTimeout { get; set; } = SystemSleep;

    /// <summary>What an accepted link is handed to: the system's opener, or (headless) nothing but the record.</summary>
    public Action<string> LinkOpener { get; set; }

    /// <summary>Whether something on this system opens an address like this one (a store link on a computer without an app store does not).</summary>
    public Func<string, bool>? LinkCanOpen { get; set; }

    /// <summary>True when the last link asked for was handed to a program that opens it; false when it was refused, nothing here opens it, or the opener failed.</summary>
    public bool LastLinkOpened { get; private set; }

    /// <summary>Every link accepted since the run started, in order.</summary>
    public IReadOnlyList<string> OpenedLinks => openedLinks;

    /// <summary>
    /// Opens a web (http, https), mail (mailto) or store (market) address with the system; anything
    /// else is refused. Failures are logged, never thrown. True when the link was accepted.
    /// </summary>
    public bool OpenLink(string? address)
    {
        address = address?.Trim();
        LastLinkOpened = false;
        if (!IsAllowed(address))
        {
            runtime.Log.Warn(HasControlCharacters(address) ? "refused a link with control characters" : $"refused to open link {address}");
            return false;
        }
        runtime.Log.Write("Opening link: " + address);
        openedLinks.Add(address);
        if (LinkCanOpen != null && !LinkCanOpen(address))
        {
            runtime.Log.Warn($"cannot open link {address}: nothing on this system opens it");
            return true;
        }
        try
        {
            LinkOpener?.Invoke(address);
            LastLinkOpened = true;
        }
        catch (Exception e)
        {
            runtime.Log.Warn($"cannot open link {address}: {e.Message}");
        }
        return true;
    }

    static bool IsAllowed([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? address)
    {
        if (string.IsNullOrEmpty(address) || HasControlCharacters(address)) return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return false;
        bool known = false;
        foreach (var s in AllowedSchemes) known |= string.Equals(uri.Scheme, s, StringComparison.OrdinalIgnoreCase);
        if (!known) return false;
        // A web address without a host is no address a browser should get.
        bool web = uri.Scheme.StartsWith("http", StringComparison.OrdinalIgnoreCase);
        return !web || uri.Host.Length > 0;
    }

    static bool HasControlCharacters(string? s)
    {
        if (s == null) return false;
        foreach (var c in s) if (char.IsControl(c)) return true;
        return false;
    }
}
