namespace Quorvale.Platform.Tests;

/// <summary>A test of file kinds and modes that exist on Linux and macOS only: skipped elsewhere, visibly.</summary>
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute(bool notAsRoot = false)
    {
        if (OperatingSystem.IsWindows()) Skip = "file kinds and modes of Linux and macOS";
        // Root reads and writes a file whatever its mode says.
        else if (notAsRoot && Environment.UserName == "root") Skip = "running as root: a file's mode does not stop root";
    }
}

/// <summary>The theory form of <see cref="UnixFactAttribute"/>.</summary>
public sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "file kinds and modes of Linux and macOS";
    }
}
