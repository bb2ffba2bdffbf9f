namespace Quorvale.Platform;

/// <summary>
/// The root of a tree of widgets, covering the whole screen. Widgets below it are laid out in canvas
/// units of a reference screen (1280×720 unless set) and scaled to the real one: the scale follows the
/// width ratio, the height ratio, or a blend of the two (<see cref="HeightMatch"/>). Canvases with a
/// higher <see cref="SortOrder"/> draw on top and take the pointer first. A disabled canvas neither
/// draws nor takes the pointer.
/// </summary>
public sealed class Canvas : Component
{
    [Authored] float heightMatch = 0.5f;

    /// <summary>
    /// True (the default) when the canvas lays its widgets out clear of the advert banners' strips while
    /// they show; widgets that fill the screen (<see cref="Widget.FillsScreen"/>) still reach under them.
    /// </summary>
    public bool KeepsClearOfAdverts { get; set; } = true;

    /// <summary>Draw order between canvases: higher is on top; equal orders keep the order they went live in.</summary>
    public int SortOrder { get; set; }

    /// <summary>Width of the screen the layout was made for, in canvas units.</summary>
    public float ReferenceWidth { get; set; } = 1280f;

    /// <summary>Height of the screen the layout was made for, in canvas units.</summary>
    public float ReferenceHeight { get; set; } = 720f;

    /// <summary>
    /// 0 scales by screen width / reference width, 1 by screen height / reference height; between, a
    /// geometric blend of the two (0.5, the default, is their geometric mean).
    /// </summary>
    public float HeightMatch { get => heightMatch; set => heightMatch = Math.Clamp(value, 0f, 1f); }

    /// <summary>
    /// True when the reference screen must always fit: the scale never grows past what lets the whole
    /// reference width and height show, so in a narrow or a flat window nothing authored for the
    /// reference screen runs off it or into its neighbours.
    /// </summary>
    public bool FitsReference { get; set; }

    /// <summary>Screen pixels per canvas unit at a screen of the given size.</summary>
    public float ScaleFor(float screenWidth, float screenHeight)
    {
        if (ReferenceWidth <= 0f || ReferenceHeight <= 0f || screenWidth <= 0f || screenHeight <= 0f) return 1f;
        // A geometric blend keeps the scale symmetric: doubling width and halving height cancel out at 0.5.
        var w = MathF.Log(screenWidth / ReferenceWidth);
        var h = MathF.Log(screenHeight / ReferenceHeight);
        var scale = MathF.Exp(w + (h - w) * heightMatch);
        if (FitsReference) scale = MathF.Min(scale, MathF.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight));
        return owner?.runtime is { } run ? scale * run.Interface.Zoom : scale;
    }

    /// <summary>Screen pixels per canvas unit on the current screen.</summary>
    public float Scale => ScaleFor(Runtime.Screen.Width, Runtime.Screen.Height);

    protected internal override void OnEnable() => Runtime.Interface.AddCanvas(this);
    protected internal override void OnDisable() => Runtime.Interface.RemoveCanvas(this);
}
