namespace Quorvale.Platform;

/// <summary>A camera's part of the screen as fractions 0..1: left, bottom, width and height, from the bottom-left corner.</summary>
public readonly record struct ViewRect(float X, float Y, float Width, float Height)
{
    /// <summary>The whole screen.</summary>
    public static readonly ViewRect Full = new(0f, 0f, 1f, 1f);
}
