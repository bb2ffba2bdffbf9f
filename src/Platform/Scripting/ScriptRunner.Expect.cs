/*
 * Carries out the expect and call lines of a running script. Tick sends expectations here through
 * its default case, and Expect picks the check by command. A check reads the runtime's state as it
 * stands before the coming frame, and takes no frame itself. On a mismatch it hands Fail the
 * expected text and what was found instead; Fail records and prints the message and returns, so
 * the following lines still run.
 */
using System.Globalization;

namespace Quorvale.Platform;

public sealed partial class ScriptRunner
{
    /// <summary>
    /// Allowed difference for the time scale and for stored floating-point values; a difference of
    /// exactly this size still passes.
    /// </summary>
    const double Tolerance = 1e-4;

    void Expect(ScriptLine line)
    {
        // The failure names what was expected: the line without its leading "expect".
        var what = line.Text.Substring("expect".Length).TrimStart();
        switch (line.Command)
        {
            case ScriptCommand.ExpectScene:
                if (!runtime.Scenes.IsOpen(line.Name)) Fail(line, what, OpenScenes());
                break;
            case ScriptCommand.ExpectStore: ExpectStore(line, what); break;
            case ScriptCommand.ExpectAbsent:
                if (runtime.Store.Has(line.Name)) Fail(line, what, ValueText.Format(StoredValue(line.Name)));
                break;
            case ScriptCommand.ExpectActive:
                // Find gave nothing, so FindAny is asked only to tell a missing object from one
                // that exists but is not active.
                if (runtime.Objects.Find(line.Name) == null) Fail(line, what, runtime.Objects.FindAny(line.Name) == null ? "absent" : "inactive");
                break;
            case ScriptCommand.ExpectInactive:
                if (runtime.Objects.Find(line.Name) != null) Fail(line, what, "active");
                break;
            case ScriptCommand.ExpectField: ExpectField(line, what); break;
            case ScriptCommand.ExpectLog:
                // logStart is the log's length when the runner was built, so older lines do not
                // satisfy the expectation.
                if (!runtime.Log.Contains(line.Value, logStart))
                {
                    // Starts at the last line, but not before logStart. With logStart 10 and Count
                    // 10 it starts at 10, so a line from before the script is not quoted as its
                    // last one.
                    var since = runtime.Log.Since(Math.Max(logStart, runtime.Log.Count - 1));
                    Fail(line, what, since.Count == 0 ? "no log line since the script started" : "last line \"" + since[^1] + "\"");
                }
                break;
            case ScriptCommand.ExpectTimeScale:
                if (Math.Abs(runtime.Clock.Scale - line.X) > Tolerance) Fail(line, what, runtime.Clock.Scale.ToString(CultureInfo.InvariantCulture));
                break;
            case ScriptCommand.ExpectNear: ExpectNear(line, what); break;
            // Tick sends every command it does not list here, so a new command without a case in
            // Tick ends in this exception.
            default: throw new InvalidOperationException($"Line {line.Number} is not an expectation.");
        }
    }

    object? StoredValue(string key) => runtime.Store.Snapshot().TryGetValue(key, out var v) ? v : null;

    void ExpectStore(ScriptLine line, string what)
    {
        if (!runtime.Store.Has(line.Name)) { Fail(line, what, "absent"); return; }
        var stored = StoredValue(line.Name);
        // The stored type chooses the comparison. A stored integer 7 matches 7 but not 7.0,
        // because the expected text must parse as a whole number; a stored float 7 matches both.
        // Other values compare as text.
        bool same = stored switch
        {
            int or long => long.TryParse(line.Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n == Convert.ToInt64(stored, CultureInfo.InvariantCulture),
            float or double => double.TryParse(line.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && Math.Abs(d - Convert.ToDouble(stored, CultureInfo.InvariantCulture)) <= Tolerance,
            _ => ValueText.Format(stored) == line.Value || stored is string s && s == line.Value,
        };
        if (!same) Fail(line, what, ValueText.Format(stored));
    }

    void ExpectField(ScriptLine line, string what)
    {
        if (!finder.TryRead(line.Name, line.Member, out var value, out var problem)) { Fail(line, what, problem); return; }
        // A line without an expected value counts as a mismatch.
        if (line.Expected == null || !ValueText.Matches(line.Expected, value)) Fail(line, what, ValueText.Format(value));
    }

    void ExpectNear(ScriptLine line, string what)
    {
        var o = runtime.Objects.Find(line.Name);
        if (o == null) { Fail(line, what, runtime.Objects.FindAny(line.Name) == null ? "absent" : "inactive"); return; }
        var p = o.Transform.Position;
        float d = System.Numerics.Vector3.Distance(p, new System.Numerics.Vector3(line.X, line.Y, line.Z));
        // The edge of the sphere counts as near. An object at (3, 0, 4) checked against the origin
        // is 5 away, so a radius of 5 passes and 4.9 fails.
        if (d > line.Radius)
            Fail(line, what, string.Create(CultureInfo.InvariantCulture, $"({p.X:0.###}, {p.Y:0.###}, {p.Z:0.###}), {d:0.###} away"));
    }

    void Call(ScriptLine line)
    {
        // A call that cannot be made is recorded like a failed expectation, with the whole line as
        // its text.
        if (!finder.TryCall(line.Name, line.Member, line.Arguments, out var problem)) Fail(line, line.Text, problem);
    }
}
