using System.Numerics;
using Quorvale.Game.Flow;
using Quorvale.Game.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>
/// The top-down map in the top-right corner: an orthographic camera that follows the chosen hero
/// from above, north up, a frame round it and two zoom buttons inside its lower right. The zoom goes
/// in plain steps, each half the span of the one before; the map says which step it is at, which way
/// is north and which way the hero faces, and marks the quest's targets, at its edge when they lie
/// beyond it.
/// </summary>
public sealed partial class Minimap : Component
{
    /// <summary>The orthographic top-down camera; the own one when not set.</summary>
    public Camera? cam;
    /// <summary>One followed object per playable character.</summary>
    public Transform?[] targets = new Transform?[3];
    /// <summary>The followed character, <c>targets[gameplay.count]</c>.</summary>
    public Transform? target;
    /// <summary>Follow rate: the share of the way to the goal covered per second.</summary>
    public float damping = 20f;
    /// <summary>Frame and zoom buttons, as texture names (drawn as plain colours until textures are drawn).</summary>
    public string? minimapFrame, plusButton, minusButton;
    /// <summary>Scaled with the zoom.</summary>
    public SceneObject? depthPlane;
    /// <summary>Scaled with the zoom, when set.</summary>
    public SceneObject? playerCircle;
    /// <summary>Zoom range: the orthographic half-height, in units.</summary>
    public int minSize, maxSize;
    /// <summary>The scene's quest manager, found at start.</summary>
    public IQuestScreen? questM;

    /// <summary>The most of the screen's height the map's side takes (a 16:9 screen's map takes 31 %).</summary>
    public const float MaxHeightShare = 0.32f;

    /// <summary>The zoom buttons' sign size, in pixels, where the buttons are large enough for it.</summary>
    public const float ButtonFontSize = 30f;

    /// <summary>Width of the frame's border, in pixels.</summary>
    public float frameWidth = 4f;

    static readonly Rgba frameColour = new(1f, 1f, 1f, 0.9f);
    static readonly Rgba buttonColour = new(0.16f, 0.22f, 0.32f, 0.85f);
    readonly ImmediateStyle buttonStyle = new()
    {
        FontSize = ButtonFontSize, Alignment = TextAlignment.Center, Background = buttonColour,
        HoverBackground = new Rgba(0.25f, 0.34f, 0.48f, 0.9f), PressedBackground = new Rgba(0.1f, 0.14f, 0.2f, 0.95f),
        CornerRadius = 8f,
    };
    IFirstTimePages? pages;
    loadingscene? loading;

    protected override void OnBegin()
    {
        loading = Runtime.Objects.FindComponent<loadingscene>();
        cam ??= Get<Camera>();
        MakeZoomSteps();
        if (cam != null) cam.OrthographicSize = zoomSizes.Length > 0 ? zoomSizes[zoomStep] : (minSize + maxSize) / 2;
        int sel = gameplay.count;
        if (targets != null && sel >= 0 && sel < targets.Length) target = targets[sel];
        questM = Runtime.Objects.FindComponent<IQuestScreen>();
        pages = questM?.Object.Get<IFirstTimePages>();
    }

    /// <summary>
    /// The map shows with the heads-up display: not under the loading panel, during a quest's intro or a full-screen advert,
    /// nor under a dialog or menu that holds the game still, the first-time pages or the quest's info panel.
    /// </summary>
    public bool Showing
    {
        get
        {
            if (AdBreak.CoversScreen(Runtime) || Runtime.Clock.Scale < 0.5f) return false;
            // The scene's first frame is drawn under the loading panel, which goes at its end.
            if (loading != null && loading.loadobj != null && loading.loadobj.IsLive) return false;
            // The pages' shade lies under the map's camera picture: the map would stand out over it.
            if (pages != null && pages.PageShowing) return false;
            // Nor over the quest's info panel, which lets play run on under it.
            if (questM != null && questM.questInfoPanel != null && questM.questInfoPanel.IsLive) return false;
            var hud = questM != null ? questM.canvas : null;
            return hud == null || hud.IsLive;
        }
    }

    protected override void OnFrame()
    {
        if (cam == null) return;
        bool showing = Showing;
        if (cam.Enabled != showing) cam.Enabled = showing;
        if (questM != null && questM.death) return;
        float w = Runtime.Screen.Width, h = Runtime.Screen.Height;
        if (w <= 0f || h <= 0f) return;
        // A square as wide as 17.5 % of the screen, tucked into the top-right corner; on a window wider
        // than 16:9 it keeps to its share of the height, or it grows down over the buttons under it.
        float side = MathF.Min(0.175f * w, MaxHeightShare * h);
        cam.Viewport = new ViewRect((w - 0.015f * h - side) / w, (h - side - 0.13f * h) / h, side / w, side / h);
        float s = cam.OrthographicSize;
        if (depthPlane != null) depthPlane.Transform.LocalScale = new Vector3(s, s, s);
        if (playerCircle != null) playerCircle.Transform.LocalScale = new Vector3(s / 1.5f, s / 2.25f, s / 1.5f);
        if (target == null || target.Object.IsDestroyed) return;
        var goal = target.ToWorldPoint(new Vector3(0f, 10f, 0f));
        float t = Math.Clamp(Runtime.Clock.Delta * damping, 0f, 1f);
        Transform.Position = Vector3.Lerp(Transform.Position, goal, t);
    }

    /// <summary>The frame over the camera's view, in top-left screen pixels.</summary>
    public PixelRect FrameRect
    {
        get
        {
            // Without its camera the map has no place on screen.
            if (cam == null) return default;
            float w = Runtime.Screen.Width, h = Runtime.Screen.Height;
            var v = cam.Viewport;
            return new PixelRect(v.X * w, h - v.Y * h - v.Height * h, v.Width * w, v.Height * h);
        }
    }

    /// <summary>The zoom-in button, in top-left screen pixels.</summary>
    public PixelRect PlusRect { get { var f = FrameRect; return new PixelRect(f.X + 0.825f * f.Width, f.Y + 0.65f * f.Height, 0.15f * f.Width, 0.15f * f.Width); } }

    /// <summary>The zoom-out button, in top-left screen pixels.</summary>
    public PixelRect MinusRect { get { var f = FrameRect; return new PixelRect(f.X + 0.675f * f.Width, f.Y + 0.825f * f.Height, 0.15f * f.Width, 0.15f * f.Width); } }

    protected override void OnInterface()
    {
        if (cam == null || !cam.IsLive || !Showing) return;
        var ui = Runtime.Interface.Immediate;
        var f = FrameRect;
        // Only the border: the map itself shows through.
        float b = frameWidth;
        ui.Texture(new PixelRect(f.X - b, f.Y - b, f.Width + 2f * b, b), minimapFrame, frameColour);
        ui.Texture(new PixelRect(f.X - b, f.Bottom, f.Width + 2f * b, b), minimapFrame, frameColour);
        ui.Texture(new PixelRect(f.X - b, f.Y, b, f.Height), minimapFrame, frameColour);
        ui.Texture(new PixelRect(f.Right, f.Y, b, f.Height), minimapFrame, frameColour);
        var plusAt = PlusRect;
        // The buttons shrink with the map; their signs with them, or on a narrow window they spill over each other.
        buttonStyle.FontSize = MathF.Min(ButtonFontSize, plusAt.Width);
        DrawMarks(ui, f);
        bool plus = ui.Button(plusAt, "+", buttonStyle);
        bool minus = ui.Button(MinusRect, "-", buttonStyle);
        if (plus) ZoomIn();
        else if (minus) ZoomOut();
    }
}
