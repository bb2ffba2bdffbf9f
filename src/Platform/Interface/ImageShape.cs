namespace Quorvale.Platform;

/// <summary>The outline an image is drawn in.</summary>
public enum ImageShape
{
    /// <summary>A rectangle, its corners rounded by the image's corner radius.</summary>
    Rectangle,

    /// <summary>A five-pointed star filling the widget's square, point up (rating stars).</summary>
    Star,
}
