namespace Quorvale.Platform;

/// <summary>How a spatial sound fades between its near and far distances from the listener.</summary>
public enum DistanceFade
{
    /// <summary>Full volume at the near distance, falling in a straight line to silence at the far one.</summary>
    Linear,

    /// <summary>Falls with one over distance (quickly close by, slowly further out), reaching silence at the far distance.</summary>
    Inverse,
}
