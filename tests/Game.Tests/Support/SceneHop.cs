using Quorvale.Platform;

namespace Quorvale.Game.Tests;

/// <summary>Scene loads a play script asks for with <c>call SceneHop.Load "Name"</c>, to leave a screen without depending on another screen's controls.</summary>
public static class SceneHop
{
    /// <summary>Loads <paramref name="name"/> in place of the open scenes.</summary>
    public static void Load(string name) => Runtime.Current.Scenes.Load(name);
}
