using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>
/// A dark rounded shade behind a line of text over the world, so white words stay readable on sand,
/// walls and snow. The shade is as wide as the text (an estimate from its length and size, never
/// wider than the line's slot) and keeps the text's aligned edge where it was; with no text it goes.
/// </summary>
public sealed class TextShade : Component
{
    /// <summary>The shade's colour.</summary>
    public Rgba colour = new(0.04f, 0.06f, 0.11f, 0.67f);
    /// <summary>Room left and right of the text, in interface units.</summary>
    public float padding = 12f;
    /// <summary>Width of an average character, as a share of the font size.</summary>
    public const float CharacterWidth = 0.5f;

    Widget? widget;
    Label? label;
    Image? shade;
    Vector2 slotSize, slotPosition;
    bool placedBySomethingElse;

    protected override void OnBegin()
    {
        widget = Get<Widget>();
        label = Get<Label>();
        shade = Get<Image>() ?? Object.Add<Image>();
        if (widget == null) return;
        slotSize = widget.Size;
        slotPosition = widget.LocalPosition;
        // A centred line keeps its middle, so whatever places it (the map's caption) goes on doing so.
        placedBySomethingElse = label != null && label.Alignment == TextAlignment.Center;
        Fit();
    }

    protected override void OnLateFrame() => Fit();

    void Fit()
    {
        if (widget == null || label == null || shade == null) return;
        int length = label.Characters.Trim().Length;
        shade.CornerRadius = 0.5f * slotSize.Y;
        shade.Color = length == 0 ? Rgba.Clear : colour;
        float w = MathF.Min(slotSize.X, length * label.FontSize * CharacterWidth + 2f * padding);
        if (length == 0) w = slotSize.X;
        widget.Size = new Vector2(w, slotSize.Y);
        if (placedBySomethingElse) return;
        float pivot = widget.Pivot.X;
        float shift = label.Alignment switch
        {
            TextAlignment.Left or TextAlignment.TopLeft or TextAlignment.BottomLeft => -pivot * (slotSize.X - w),
            TextAlignment.Right or TextAlignment.TopRight or TextAlignment.BottomRight => (1f - pivot) * (slotSize.X - w),
            _ => 0f,
        };
        widget.LocalPosition = new Vector2(slotPosition.X + shift, slotPosition.Y);
    }
}
