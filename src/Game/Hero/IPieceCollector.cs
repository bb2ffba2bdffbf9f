using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>The collection the hero hands a counted piece to. The scene's collection quest is the one.</summary>
public interface IPieceCollector
{
    /// <summary>The hero took <paramref name="obj"/>: it goes, and the next piece comes.</summary>
    void gotOne(SceneObject obj);
}
