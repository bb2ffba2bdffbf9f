namespace Quorvale.Platform;

/// <summary>One stored value: an integer, or a string when <see cref="Text"/> is set.</summary>
internal readonly struct StoredValue : IEquatable<StoredValue>
{
    /// <summary>The string held, or null when the value is an integer.</summary>
    public readonly string? Text;

    /// <summary>The integer held (0 for a string).</summary>
    public readonly int Number;

    StoredValue(string? text, int number)
    {
        Text = text;
        Number = number;
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(Text))]
    public bool IsText => Text != null;

    public static StoredValue Of(int number) => new(null, number);

    public static StoredValue Of(string text) => new(text ?? "", 0);

    /// <summary>The value as the state dump shows it: an int or a string.</summary>
    public object Boxed => IsText ? Text : Number;

    public bool Equals(StoredValue other) => Number == other.Number && string.Equals(Text, other.Text, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is StoredValue v && Equals(v);

    public override int GetHashCode() => HashCode.Combine(Text, Number);
}
