using Quorvale.Platform;

namespace Quorvale.Game.Flow;

/// <summary>What an interface image shows: a colour, optionally a named texture tinted by it.</summary>
public readonly record struct Picture(Rgba Color, string? Texture = null)
{
    /// <summary>The picture <paramref name="image"/> shows now.</summary>
    public static Picture Of(Image image) => new(image.Color, image.Texture);

    /// <summary>Makes <paramref name="image"/> show this picture.</summary>
    public void ShowOn(Image image)
    {
        image.Color = Color;
        image.Texture = Texture;
    }
}
