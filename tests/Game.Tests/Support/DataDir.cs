namespace Quorvale.Game.Tests;

/// <summary>Fresh data folders for tests whose game state store must start empty and outlive one run.</summary>
public static class DataDir
{
    /// <summary>A new empty folder under the system's temporary folder.</summary>
    public static string Fresh()
    {
        var dir = Path.Combine(Path.GetTempPath(), "quorvale-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
