using System.Buffers;
using System.Text.Json;
using Quorvale.Game.Frontend;
using Quorvale.Platform;

namespace Quorvale.Desktop;

internal sealed partial class DesktopSettings
{
    /// <summary>
    /// Lets a file edited by hand keep comments and trailing commas. The next Save drops them,
    /// since Encode writes only the values.
    /// </summary>
    static readonly JsonDocumentOptions Reading = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
    /// <summary>
    /// Set by a failed save and cleared by a successful one, so a run of failures gives one warning
    /// and a new failure after a success is reported again.
    /// </summary>
    bool reportedSaveFailure;

    /// <summary>Name the settings file is set aside under when it cannot be read, beside it.</summary>
    public const string SetAsideSuffix = ".unreadable";

    /// <summary>
    /// The settings in <paramref name="path"/>: a missing file gives the defaults silently; a value that
    /// cannot be read keeps its default with one warning line, a value out of range is brought to the
    /// nearest it may be with one line; a file that holds no settings at all is set aside (renamed with
    /// <see cref="SetAsideSuffix"/>, so the player's file is not lost under the defaults written next) with one line.
    /// </summary>
    public static DesktopSettings Load(string path, GameLog? log)
    {
        ArgumentNullException.ThrowIfNull(path);
        var s = new DesktopSettings(path, log);
        string text;
        try
        {
            if (!File.Exists(s.path)) return s;
            text = File.ReadAllText(s.path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warn($"cannot read the settings file {s.path} ({e.Message}); using the default settings");
            return s;
        }
        try
        {
            using var doc = JsonDocument.Parse(text, Reading);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                log?.Warn($"the settings file {s.path} holds no settings (a JSON object was expected){s.SetAside()}; using the default settings");
                return s;
            }
            s.Read(doc.RootElement);
        }
        catch (JsonException e)
        {
            log?.Warn($"the settings file {s.path} is not JSON ({e.Message}){s.SetAside()}; using the default settings");
        }
        return s;
    }

    // Renames the unreadable file out of the way; says where it went, or why it stayed.
    string SetAside()
    {
        var aside = path + SetAsideSuffix;
        try
        {
            File.Move(path!, aside, overwrite: true);
            return $"; it was set aside as {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"; it could not be set aside ({e.Message})";
        }
    }

    void Read(JsonElement root)
    {
        width = Whole(root, "windowWidth", MinWidth, MaxSide, width);
        height = Whole(root, "windowHeight", MinHeight, MaxSide, height);
        fullscreen = Flag(root, "fullscreen", fullscreen);
        verticalSync = Flag(root, "verticalSync", verticalSync);
        master = Volume(root, "masterVolume", master);
        music = Volume(root, "musicVolume", music);
        effects = Volume(root, "effectsVolume", effects);
        adverts = Flag(root, "adverts", adverts);
        developerKeys = Flag(root, "developerKeys", developerKeys);
        interfaceScale = Number(root, "interfaceScale", PlayerSettings.MinScale, PlayerSettings.MaxScale, interfaceScale);
        mouseSensitivity = Number(root, "mouseSensitivity", PlayerSettings.MinSensitivity, PlayerSettings.MaxSensitivity, mouseSensitivity);
        invertLook = Flag(root, "invertLook", invertLook);
        touchControls = Touch(root, "touchControls", touchControls);
        ReadBindings(root);
    }

    static readonly string[] touchNames = { "shown", "hidden", "afterTouch" };

    TouchControlsMode Touch(JsonElement root, string key, TouchControlsMode fallback)
    {
        if (!root.TryGetProperty(key, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.String)
        {
            int i = Array.IndexOf(touchNames, v.GetString());
            if (i >= 0) return (TouchControlsMode)i;
        }
        Bad(key, v, "\"shown\", \"hidden\" or \"afterTouch\"", false);
        return fallback;
    }

    float Number(JsonElement root, string key, float min, float max, float fallback)
    {
        if (!root.TryGetProperty(key, out var v)) return fallback;
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out double d)) return Bad(key, v, $"a number from {Shown(min)} to {Shown(max)}", fallback);
        if (d >= min && d <= max) return (float)d;
        return Clamped(key, v, (float)Math.Clamp(d, min, max));
    }

    T Clamped<T>(string key, JsonElement value, T near) where T : struct, IFormattable
    {
        log?.Warn($"settings file {path}: {key} {value.GetRawText()} is out of range; using {near.ToString(null, System.Globalization.CultureInfo.InvariantCulture)}");
        return near;
    }

    static string Shown(float v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    int Whole(JsonElement root, string key, int min, int max, int fallback)
    {
        if (!root.TryGetProperty(key, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt64(out long n))
            return n >= min && n <= max ? (int)n : Clamped(key, v, (int)Math.Clamp(n, min, max));
        return Bad(key, v, $"a whole number from {min} to {max}", fallback);
    }

    float Volume(JsonElement root, string key, float fallback)
    {
        if (!root.TryGetProperty(key, out var v)) return fallback;
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out double d)) return Bad(key, v, "a number from 0 to 1", fallback);
        return d >= 0 && d <= 1 ? (float)d : Clamped(key, v, (float)Math.Clamp(d, 0, 1));
    }

    /// <summary>
    /// Accepts only the JSON literals; 1 or a quoted "true" warns and keeps the fallback.
    /// </summary>
    bool Flag(JsonElement root, string key, bool fallback)
    {
        if (!root.TryGetProperty(key, out var v)) return fallback;
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        return Bad(key, v, "true or false", fallback);
    }

    T Bad<T>(string key, JsonElement value, string expected, T fallback) where T : struct
    {
        var raw = value.GetRawText();
        if (raw.Length > 40) raw = raw.Substring(0, 40) + "…";
        var shown = fallback switch { bool b => b ? "true" : "false", IFormattable f => f.ToString(null, System.Globalization.CultureInfo.InvariantCulture), _ => fallback.ToString() };
        log?.Warn($"settings file {path}: {key} {raw} is not {expected}; using {shown}");
        return fallback;
    }

    /// <summary>
    /// Writes the file whole: a temporary file beside it, flushed to the disk, then renamed over it, so a
    /// crash leaves the old settings or the new. False (reported once) when the disk refuses; null path: nothing to do.
    /// </summary>
    public bool Save()
    {
        if (path == null) return true;
        Flush();
        return Reported(Write(path, Encode().ToArray()));
    }

    /// <summary>
    /// Saves without making the frame wait for the disk: the settings are taken now and written, in
    /// order, on a worker; a refusal is reported by the next save or <see cref="Flush"/>.
    /// </summary>
    public void SaveInBackground()
    {
        if (path == null) return;
        var bytes = Encode().ToArray();
        var file = path;
        lock (writes)
            writing = writing.ContinueWith(_ => { var error = Write(file, bytes); if (error != null) lateError = error; }, TaskScheduler.Default);
    }

    /// <summary>Waits for the saves under way and reports one that the disk refused.</summary>
    public void Flush()
    {
        Task last;
        lock (writes) last = writing;
        last.Wait();
        if (Interlocked.Exchange(ref lateError, null) is { } error) Reported(error);
    }

    readonly object writes = new();
    Task writing = Task.CompletedTask;
    string? lateError;

    bool Reported(string? error)
    {
        if (error == null)
        {
            reportedSaveFailure = false;
            return true;
        }
        if (!reportedSaveFailure) log?.Warn($"cannot save the settings file {path} ({error}); the settings hold for this run");
        reportedSaveFailure = true;
        return false;
    }

    // The atomic write itself; the disk's complaint, or null.
    static string? Write(string path, byte[] bytes)
    {
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); }
            catch (Exception left) when (left is IOException or UnauthorizedAccessException) { }
            return e.Message;
        }
    }

    ReadOnlySpan<byte> Encode()
    {
        var bytes = new ArrayBufferWriter<byte>(512);
        using (var w = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("windowWidth", width);
            w.WriteNumber("windowHeight", height);
            w.WriteBoolean("fullscreen", fullscreen);
            w.WriteBoolean("verticalSync", verticalSync);
            w.WriteNumber("masterVolume", master);
            w.WriteNumber("musicVolume", music);
            w.WriteNumber("effectsVolume", effects);
            w.WriteBoolean("adverts", adverts);
            w.WriteBoolean("developerKeys", developerKeys);
            w.WriteNumber("interfaceScale", interfaceScale);
            w.WriteNumber("mouseSensitivity", mouseSensitivity);
            w.WriteBoolean("invertLook", invertLook);
            w.WriteString("touchControls", touchNames[(int)touchControls]);
            WriteBindings(w);
            w.WriteEndObject();
        }
        bytes.Write("\n"u8);
        return bytes.WrittenSpan;
    }
}
