namespace Quorvale.Platform;

/// <summary>One parsed play-script line: the command and its operands (an operand the command does not take is empty).</summary>
public sealed record ScriptLine
{
    /// <summary>What the line does.</summary>
    public ScriptCommand Command { get; init; }

    /// <summary>Line number in the file, from 1.</summary>
    public int Number { get; init; }

    /// <summary>The line as written, without its comment.</summary>
    public string Text { get; init; } = "";

    /// <summary>The named thing: scene, control, touch button, store key, object, type or file.</summary>
    public string Name { get; init; } = "";

    /// <summary>The method or field after the type's dot (call, expect field).</summary>
    public string Member { get; init; } = "";

    /// <summary>The key of press, hold, down and up.</summary>
    public Key Key { get; init; }

    /// <summary>Duration in seconds of unscaled frame time.</summary>
    public double Seconds { get; init; }

    /// <summary>Frames of <c>frames</c>, the number of <c>store int</c>.</summary>
    public long Count { get; init; }

    /// <summary>Pixel or stick position (clickat, stick, expect near); the scale of <c>expect timescale</c> in X.</summary>
    public float X { get; init; }
    public float Y { get; init; }

    /// <summary>The third coordinate and the allowed distance of <c>expect near</c>.</summary>
    public float Z { get; init; }
    public float Radius { get; init; }

    /// <summary>Arguments of <c>call</c>: int (as long), float (as double), bool or string.</summary>
    public object[] Arguments { get; init; } = [];

    /// <summary>Text operand: store string, expect store, expect log.</summary>
    public string Value { get; init; } = "";

    /// <summary>What <c>expect field</c> reads.</summary>
    public ExpectedValue? Expected { get; init; }

    public override string ToString() => Text;
}
