using Quorvale.Platform;

namespace Quorvale.Game.Flow;

/// <summary>
/// The loading screen: adds the game scene beside itself, without unloading anything, and takes
/// its loading panel down once that scene is open.
/// </summary>
public class loadingscene : Component
{
    /// <summary>The scene to add.</summary>
    public string levelName = "Enter Scene Name";

    /// <summary>The loading panel.</summary>
    public SceneObject? loadobj;

    /// <summary>The load under way, once the screen has started (its progress drives the bar).</summary>
    public SceneLoad? Load { get; private set; }

    protected override void OnBegin()
    {
        Load = Runtime.Scenes.Add(levelName);
        Load.Completed += LoadFinished;
    }

    void LoadFinished(SceneLoad load)
    {
        Runtime.Log.Write("Loading complete");
        loadobj?.Activate(false);
    }
}
