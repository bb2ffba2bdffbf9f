namespace Quorvale.Desktop.Tests;

/// <summary>A table of cases that open a real window: skipped when there is no display.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!WindowRun.HasDisplay) Skip = WindowRun.NoDisplayReason;
    }
}
