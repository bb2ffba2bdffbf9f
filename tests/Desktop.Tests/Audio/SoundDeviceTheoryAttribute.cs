namespace Quorvale.Desktop.Tests.Audio;

/// <summary>A table of cases that needs a working sound device; skipped, saying how to get one, where none starts.</summary>
public sealed class SoundDeviceTheoryAttribute : TheoryAttribute
{
    /// <param name="records">The cases also record the output with parecord.</param>
    public SoundDeviceTheoryAttribute(bool records = false)
    {
        var why = SoundDeviceProbe.WhyNot(records);
        if (why != null) Skip = why;
    }

    /// <summary>The cases open a window too: skipped where there is no display.</summary>
    public bool Windowed
    {
        get => windowed;
        set
        {
            windowed = value;
            if (value && Skip == null && !WindowRun.HasDisplay) Skip = WindowRun.NoDisplayReason;
        }
    }

    bool windowed;
}
