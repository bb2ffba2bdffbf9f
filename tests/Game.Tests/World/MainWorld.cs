using Quorvale.Platform;

namespace Quorvale.Game.Tests.World;

/// <summary>
/// The main scene built once, headless, shared by the world tests (they only look): the world as a
/// player finds it once quest 0's intro is over and its info box closed.
/// </summary>
public sealed class MainWorld : IDisposable
{
    public GameScript Run { get; } = GameScript.Run("MainScene", QuestStart.ScriptLines + "frames 2");
    public Runtime Runtime => Run.Runtime;

    /// <summary>True when <paramref name="o"/> or one of its parents is named <paramref name="name"/>.</summary>
    public static bool Under(SceneObject o, string name)
    {
        for (var t = o?.Transform; t != null; t = t.Parent)
            if (t.Object.Name == name) return true;
        return false;
    }

    public void Dispose() => Run.Dispose();
}
