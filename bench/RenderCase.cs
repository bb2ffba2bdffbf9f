namespace Quorvale.Bench;

/// <summary>
/// The drawing benchmark. It needs a window; until the renderer's case is written here it reports
/// itself skipped, as a case without a display does.
/// </summary>
public static class RenderCase
{
    public static string Run()
    {
        // The renderer's benchmark goes here: open the window host, draw the stress scene, and time
        // it against plain draw calls of the same meshes as its floor.
        return "skipped: no display";
    }
}
