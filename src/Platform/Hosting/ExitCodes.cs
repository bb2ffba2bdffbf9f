namespace Quorvale.Platform;

/// <summary>The program's exit codes.</summary>
public static class ExitCodes
{
    /// <summary>Normal end; every expectation of the script held.</summary>
    public const int Ok = 0;

    /// <summary>An expectation failed or a click found nothing.</summary>
    public const int ScriptFailed = 1;

    /// <summary>Bad arguments or a script line that cannot be parsed.</summary>
    public const int BadArguments = 2;

    /// <summary>No display, or the graphics device could not be started.</summary>
    public const int NoDisplay = 3;

    /// <summary>An unhandled error (a crash log was written).</summary>
    public const int Crash = 4;

    /// <summary>Another copy of the game holds the data folder; nothing in the folder was touched.</summary>
    public const int DataFolderInUse = 5;
}
