namespace Quorvale.Desktop.Tests;

/// <summary>A test that opens a real window: skipped when there is no display (run under xvfb-run).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!WindowRun.HasDisplay) Skip = WindowRun.NoDisplayReason;
    }
}
