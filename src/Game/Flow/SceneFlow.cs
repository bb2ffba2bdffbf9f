using Quorvale.Platform;

namespace Quorvale.Game.Flow;

/// <summary>Scene changes made by the flow screens.</summary>
internal static class SceneFlow
{
    /// <summary>
    /// Loads <paramref name="name"/> in place of the open scenes. A name this build has no scene for
    /// ("shopTable", "game", a teleporter's map that was never made) is logged and ignored rather
    /// than ending the game from a button press.
    /// </summary>
    public static void Load(string name)
    {
        var runtime = Runtime.Current;
        if (runtime.Scenes.Exists(name)) runtime.Scenes.Load(name);
        else runtime.Log.Warn($"no scene named \"{name}\" in this build");
    }
}
