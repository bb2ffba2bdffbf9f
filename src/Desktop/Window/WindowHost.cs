using Quorvale.Platform;
using Raylib_cs;

namespace Quorvale.Desktop;

/// <summary>
/// The game's window: a resizable 1280×720 "Quorvale Saga" window (F11 full screen, F12 screenshot
/// into the data folder, F3 the performance overlay, F1 the controls). Each frame it feeds the runtime's input from
/// the keyboard, mouse and gamepad, then draws the world and the interface. The finished frame is
/// shown at the start of the next one, so a screenshot taken between frames sees it whole. It owns
/// its sound output and closes it with the window.
/// </summary>
internal sealed partial class WindowHost : IGameHost
{
    public const string Title = "Quorvale Saga";
    readonly WorldRenderer world;
    readonly InterfaceRenderer ui;
    bool frameOpen, disposed, screenshotWanted, overlay;

    public WindowHost(int width = 1280, int height = 720, bool fullscreen = false, bool vsync = true)
    {
        NativeHeap.KeepFreedMemory();
        var flags = ConfigFlags.ResizableWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("no window could be opened");
        Raylib.SetExitKey(KeyboardKey.Null);
        events = WindowEvents.TryHook();
        Raylib.SetWindowMinSize(320, 240);
        Raylib.SetTargetFPS(0);
        WindowIcon.Apply();
        if (fullscreen) Raylib.ToggleBorderlessWindowed();
        verticalSyncOn = vsync;
        world = new WorldRenderer();
        ui = new InterfaceRenderer();
    }

    /// <summary>True when the window and its shader are up.</summary>
    public bool IsReady => world.IsReady;

    public bool CloseRequested => !disposed && Raylib.WindowShouldClose();
    public bool HasWindow => true;

    /// <summary>The sound device the window plays the run on; null when none started.</summary>
    public RaylibAudioDevice? Sound { get; internal set; }

    IAudioDevice? IGameHost.Sound => Sound;
    public (int drawCalls, int triangles) LastFrameCost { get; private set; }

    /// <summary>The world renderer (for tests).</summary>
    internal WorldRenderer World => world;

    /// <summary>The interface renderer (for tests).</summary>
    internal InterfaceRenderer Interface => ui;

    public float BeginFrame(Runtime runtime)
    {
        Present();
        FeedInput(runtime);
        // The help covers the game as the pause menu does: a countdown under it must not run on.
        runtime.Clock.Held = ui.HelpVisible;
        runtime.Screen.Width = Raylib.GetScreenWidth();
        runtime.Screen.Height = Raylib.GetScreenHeight();
        return Raylib.GetFrameTime();
    }

    /// <summary>Shows the last drawn frame and collects the window's events.</summary>
    void Present()
    {
        if (frameOpen) { Raylib.EndDrawing(); frameOpen = false; }
        else Raylib.PollInputEvents();
    }

    public void Draw(Runtime runtime)
    {
        // Drawn twice without a new frame between: show the first before starting the second.
        if (frameOpen) { Raylib.EndDrawing(); frameOpen = false; }
        Raylib.BeginDrawing();
        frameOpen = true;
        world.Draw(runtime);
        DrawInterface(runtime);
        if (overlay) DrawOverlay(runtime);
        Rlgl.DrawRenderBatchActive();
        LastFrameCost = (world.DrawCalls + 1, world.Triangles);
        if (screenshotWanted)
        {
            screenshotWanted = false;
            SaveTimestampedScreenshot(runtime);
        }
    }

    // ==== Interface pass ====================================================================
    /// <summary>
    /// Draws the runtime's interface widgets over the world, in screen pixels from the top-left.
    /// The F3 overlay is drawn after it.
    /// </summary>
    void DrawInterface(Runtime runtime) => ui.Draw(runtime);
    // ==========================================================================================

    public bool SaveScreenshot(Runtime runtime, string path)
    {
        if (!frameOpen)
        {
            runtime.Log.Warn($"No screenshot for {path}: no frame has been drawn yet.");
            return false;
        }
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var image = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            if (!ok) runtime.Log.Warn($"The screenshot could not be written to {path}.");
            return ok;
        }
        catch (IOException e)
        {
            runtime.Log.Warn($"The screenshot could not be written to {path}: {e.Message}");
            return false;
        }
    }

    void SaveTimestampedScreenshot(Runtime runtime)
    {
        var dataDir = runtime.Options.DataDir;
        if (dataDir == null)
        {
            runtime.Log.Warn("No screenshot: the game has no data folder.");
            ui.Announce("No screenshot: the game has no data folder");
            return;
        }
        var path = Path.Combine(dataDir, "screenshots", $"quorvale-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
        if (SaveScreenshot(runtime, path))
        {
            runtime.Log.Write($"Screenshot saved to {path}");
            ui.Announce("Screenshot saved: " + Path.GetFileName(path));
        }
        else ui.Announce("The screenshot could not be saved");
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Sound?.Dispose();
        if (frameOpen) { Raylib.EndDrawing(); frameOpen = false; }
        ui.Dispose();
        world.Dispose();
        Raylib.CloseWindow();
    }
}
