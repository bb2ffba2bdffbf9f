namespace Quorvale.Platform;

/// <summary>
/// The host without a window: it draws nothing, plays no sound, feeds no device input and hands the loop the same
/// step every frame, so a run goes as fast as the CPU allows and repeats exactly.
/// </summary>
public sealed class HeadlessHost : IGameHost
{
    /// <summary>The step a headless frame advances when no other is given.</summary>
    public const float DefaultStep = 1f / 60f;

    public HeadlessHost(float step = DefaultStep) { Step = step; }

    /// <summary>Seconds each frame reports as its real length.</summary>
    public float Step { get; }

    public bool CloseRequested => false;

    public bool HasWindow => false;

    public IAudioDevice? Sound => null;

    public (int drawCalls, int triangles) LastFrameCost => (0, 0);

    public float BeginFrame(Runtime runtime) => Step;

    public void Draw(Runtime runtime) { }

    public bool SaveScreenshot(Runtime runtime, string path)
    {
        runtime.Log.Warn("screenshot skipped: no window");
        return false;
    }

    public void Dispose() { }
}
