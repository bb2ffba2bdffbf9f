namespace Quorvale.Game.Interface;

/// <summary>The first-time pages of the main scene, as the display under them sees them.</summary>
public interface IFirstTimePages
{
    /// <summary>A page is up: it covers the display under it.</summary>
    bool PageShowing { get; }
}
