using Quorvale.Platform;

namespace Quorvale.Desktop;

/// <summary>
/// The shipped font in two weights, rasterised once per whole-pixel size on first use, so text of
/// every size is drawn 1:1 from its own atlas (sharper than scaling one large atlas, which blurs
/// small text). Sizes past <see cref="LargestSize"/> scale the largest atlas up.
/// </summary>
internal sealed class InterfaceFonts : IDisposable
{
    /// <summary>The smallest size drawn; smaller text is drawn at this size.</summary>
    public const int SmallestSize = 6;

    /// <summary>The largest size that gets an atlas of its own.</summary>
    public const int LargestSize = 160;

    readonly InterfaceFont?[] bold = new InterfaceFont?[LargestSize + 1];
    readonly InterfaceFont?[] regular = new InterfaceFont?[LargestSize + 1];
    readonly string boldPath, regularPath;
    bool boldMissing, regularMissing;

    public InterfaceFonts(string? folder = null)
    {
        folder ??= Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");
        boldPath = Path.Combine(folder, "DejaVuSans-Bold.ttf");
        regularPath = Path.Combine(folder, "DejaVuSans.ttf");
    }

    /// <summary>Atlases loaded so far.</summary>
    public int Loaded { get; private set; }

    /// <summary>The face for text of <paramref name="size"/> pixels, or null when the font files are missing (logged once).</summary>
    public InterfaceFont? Get(int size, bool isBold, GameLog? log)
    {
        size = Math.Clamp(size, SmallestSize, LargestSize);
        var table = isBold ? bold : regular;
        var face = table[size];
        if (face != null || (isBold ? boldMissing : regularMissing)) return face;
        var path = isBold ? boldPath : regularPath;
        face = InterfaceFont.Load(path, size);
        if (face == null)
        {
            log?.Warn($"The interface font could not be loaded from {path}: its text is not drawn.");
            if (isBold) boldMissing = true; else regularMissing = true;
            return null;
        }
        Loaded++;
        return table[size] = face;
    }

    public void Dispose()
    {
        for (int i = 0; i <= LargestSize; i++)
        {
            bold[i]?.Dispose();
            regular[i]?.Dispose();
            bold[i] = regular[i] = null;
        }
    }
}
