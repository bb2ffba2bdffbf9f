using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// A rectangle of the screen that reads the one touch (the left pointer button): a touch that begins
/// inside it is its own until it lifts, wherever it goes meanwhile. It reports the drag from where the
/// touch began (a direction, y up, as long as 1 at <see cref="Reach"/> pixels), whether it is pressed,
/// and the slide: how far along x the touch moved this frame, as a share of the rectangle's width.
/// A touch that began outside it is not its own.
/// </summary>
public sealed class TouchArea
{
    /// <summary>Left, top (screen pixels, y down), width and height.</summary>
    public float X, Y, Width, Height;
    /// <summary>Pixels of drag that make a full input.</summary>
    public float Reach = 120f;

    /// <summary>True while a touch that began inside is held.</summary>
    public bool Pressed { get; private set; }
    /// <summary>True in the frame a touch began inside.</summary>
    public bool PressedNow { get; private set; }
    /// <summary>The drag from where the touch began, y up, its length at most 1; zero when not pressed.</summary>
    public Vector2 Drag { get; private set; }
    /// <summary>This frame's move along x as a share of the width, −1..1; zero when not pressed.</summary>
    public float Slide { get; private set; }

    Vector2 start, last;

    /// <summary>An area at left <paramref name="x"/>, top <paramref name="y"/>, of the given size; a negative size is taken as none.</summary>
    public TouchArea(float x, float y, float width, float height)
    {
        Place(x, y, width, height);
    }

    /// <summary>Moves the area; a negative width or height is taken as zero, so the area takes nothing.</summary>
    public void Place(float x, float y, float width, float height)
    {
        X = x;
        Y = y;
        Width = MathF.Max(0f, width);
        Height = MathF.Max(0f, height);
    }

    /// <summary>True when the screen point <paramref name="p"/> lies inside the area.</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;

    /// <summary>Reads this frame's touch; call once a frame.</summary>
    public void Read(InputState input)
    {
        PressedNow = false;
        var p = input.Pointer;
        if (input.ButtonPressed(0) && Contains(p))
        {
            Pressed = true;
            PressedNow = true;
            start = last = p;
        }
        if (Pressed && !input.ButtonHeld(0)) Pressed = false;
        if (!Pressed)
        {
            Drag = Vector2.Zero;
            Slide = 0f;
            return;
        }
        var d = new Vector2(p.X - start.X, start.Y - p.Y) / MathF.Max(1f, Reach);
        Drag = d.LengthSquared() > 1f ? Vector2.Normalize(d) : d;
        Slide = Width > 0f ? Math.Clamp((p.X - last.X) / Width, -1f, 1f) : 0f;
        last = p;
    }

    /// <summary>Lets go of the touch, as when the controls are put away.</summary>
    public void Release()
    {
        Pressed = PressedNow = false;
        Drag = Vector2.Zero;
        Slide = 0f;
    }
}
