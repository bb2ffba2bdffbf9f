using System.Text;

namespace Quorvale.StoreWriter;

/// <summary>
/// What the writer stores for step i: key "n" holds i and key "text" a long string that spells i throughout,
/// so a file mixing two saves, or a save cut short, cannot pass for a whole one. Shared with the tests.
/// </summary>
public static class WriterPattern
{
    /// <summary>Key of the step number.</summary>
    public const string CountKey = "n";

    /// <summary>Key of the long string.</summary>
    public const string TextKey = "text";

    /// <summary>Steps between two waits for the disk; the steps between are saved in the background.</summary>
    public const int StepsPerFlush = 8;

    /// <summary>The long string for step <paramref name="i"/>; "" before the first step.</summary>
    public static string TextFor(int i)
    {
        if (i <= 0) return "";
        var sb = new StringBuilder(20000);
        sb.Append(i).Append(':');
        // Characters the file must escape or encode, so every save goes through the awkward paths.
        for (int k = 0; k < 500; k++) sb.Append(i.ToString("D10")).Append("\"\\\n\tä😀|");
        return sb.Append(':').Append(i).ToString();
    }
}
