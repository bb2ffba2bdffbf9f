using Quorvale.Platform;
using Raylib_cs;

namespace Quorvale.Desktop;

/// <summary>
/// Draws the runtime's interface over the world each frame: the retained widgets in their draw
/// order (buttons tinted by their state), the advert banners just under the advert panels' canvas,
/// the immediate-mode commands on top, and the F1 help panel last. Textures are not drawn yet: an
/// image that names one is drawn in its plain colour (each unknown name is logged once).
/// </summary>
internal sealed partial class InterfaceRenderer : IDisposable
{
    readonly InterfaceFonts fonts;
    readonly InterfacePainter painter;
    readonly InterfaceText text;
    readonly AdvertBanners banners;
    readonly HelpOverlay help;
    readonly HashSet<string> unknownTextures = new(StringComparer.Ordinal);
    GameLog? log;

    public InterfaceRenderer(string? fontFolder = null)
    {
        fonts = new InterfaceFonts(fontFolder);
        painter = new InterfacePainter();
        text = new InterfaceText(fonts);
        banners = new AdvertBanners(painter, text);
        help = new HelpOverlay(painter, text);
    }

    /// <summary>The F1 help panel (for tests).</summary>
    internal HelpOverlay Help => help;

    /// <summary>The F1 help panel is showing.</summary>
    public bool HelpVisible { get; set; }

    /// <summary>Font atlases loaded so far (one per weight and pixel size used).</summary>
    public int FontAtlases => fonts.Loaded;

    /// <summary>Shows or hides the help panel.</summary>
    public void ToggleHelp() => HelpVisible = !HelpVisible;

    /// <summary>Draws the whole interface in screen pixels from the top-left.</summary>
    public void Draw(Runtime runtime)
    {
        log = runtime.Log;
        float width = runtime.Screen.Width, height = runtime.Screen.Height;
        var order = runtime.Interface.DrawOrder;
        bool bannersDrawn = false;
        for (int i = 0; i < order.Count; i++)
        {
            var widget = order[i];
            if (!bannersDrawn && widget.DrawCanvas != null && widget.DrawCanvas.SortOrder >= AdvertPanels.SortOrder)
            {
                banners.Draw(runtime.Ads, width, height, log);
                bannersDrawn = true;
            }
            DrawWidget(widget);
        }
        if (!bannersDrawn) banners.Draw(runtime.Ads, width, height, log);
        DrawFocus(runtime.Interface.FocusedControl);
        DrawImmediate(runtime.Interface.Immediate.Commands);
        if (HelpVisible) help.Draw(width, height, runtime.Actions, Game.Names.DeveloperKeys.On(runtime), log, runtime.Input.PadInUse);
        DrawToast(width, height);
    }

    static readonly Color focusColor = new(255, 214, 92, 255);

    /// <summary>A gold ring around the control the keyboard or gamepad has picked.</summary>
    void DrawFocus(Button? focused)
    {
        if (focused?.Object.Get<Widget>() is not { } widget) return;
        var r = widget.DrawRect;
        float gap = MathF.Max(3f, 5f * widget.DrawScale), thick = MathF.Max(2f, 4f * widget.DrawScale);
        var ring = new Rectangle(r.X - gap, r.Y - gap, r.Width + 2f * gap, r.Height + 2f * gap);
        float radius = (focused.Object.Get<Quorvale.Platform.Image>()?.CornerRadius ?? 0f) * widget.DrawScale + gap;
        float roundness = Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(ring.Width, ring.Height)), 0f, 1f);
        Raylib.DrawRectangleRoundedLinesEx(ring, roundness, 12, thick, focusColor);
    }

    /// <summary>Logs a texture name the renderer cannot draw, the first time it is seen.</summary>
    void NoteTexture(string? name)
    {
        if (name == null || !unknownTextures.Add(name)) return;
        log?.Warn($"The interface has no texture named {name}: drawn as a plain colour.");
    }

    static Color Shadow(float opacity) => new((byte)10, (byte)20, (byte)40, (byte)(70f * opacity));

    public void Dispose()
    {
        fonts.Dispose();
        painter.Dispose();
    }
}
