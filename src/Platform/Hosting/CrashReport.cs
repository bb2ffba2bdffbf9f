using System.Globalization;
using System.Text;

namespace Quorvale.Platform;

/// <summary>Writes what is known about an unhandled error into the data folder: the message, the stack and the last log lines.</summary>
public static class CrashReport
{
    /// <summary>Log lines the report carries.</summary>
    public const int LogLines = 50;

    /// <summary>Writes <c>crash-YYYYMMDD-HHMMSS.log</c> into <paramref name="dataDir"/> (the temp folder when null); returns its path, or null when nothing could be written.</summary>
    public static string? Write(Exception error, GameLog? log, string? dataDir, DateTime? at = null)
    {
        var when = at ?? DateTime.Now;
        var text = new StringBuilder();
        text.Append("Unhandled error at ").AppendLine(when.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
        text.Append("Message: ").AppendLine(error.Message);
        text.AppendLine().AppendLine(error.ToString());
        if (log != null)
        {
            text.AppendLine().AppendLine($"Last {LogLines} log lines:");
            foreach (var line in log.Last(LogLines)) text.AppendLine(line);
        }
        try
        {
            var folder = Path.GetFullPath(dataDir ?? Path.GetTempPath());
            Directory.CreateDirectory(folder);
            var stem = "crash-" + when.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            var path = Path.Combine(folder, stem + ".log");
            for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stem}-{n}.log");
            File.WriteAllText(path, text.ToString());
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
