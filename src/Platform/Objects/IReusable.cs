namespace Quorvale.Platform;

/// <summary>
/// A component whose object <see cref="CopyReserve"/> hands out again after it was given back: it puts
/// its changing state back as a fresh copy of <paramref name="template"/> (its counterpart in the
/// template) would have it. Its object is placed where it is wanted but still switched off.
/// </summary>
public interface IReusable
{
    /// <summary>Puts the component back as its template's counterpart is.</summary>
    void Reuse(Component template);
}
