using Quorvale.Platform;

namespace Quorvale.Platform.Tests.Rendering;

public sealed class DetailLevelsTests
{
    const float CoarseFrom = 100f, HideFrom = 300f, Margin = 10f;
    const int Fresh = -1, F = DetailLevels.Full, C = DetailLevels.Coarse, H = DetailLevels.Hidden;

    [Theory]
    // A fresh choice goes straight by the thresholds.
    [InlineData(Fresh, 50f, F)]
    [InlineData(Fresh, 100f, C)]
    [InlineData(Fresh, 105f, C)]
    [InlineData(Fresh, 299f, C)]
    [InlineData(Fresh, 300f, H)]
    [InlineData(7, 50f, F)]
    // Going out: held until the threshold is passed by the margin.
    [InlineData(F, 105f, F)]
    [InlineData(F, 110f, C)]
    [InlineData(C, 305f, C)]
    [InlineData(C, 310f, H)]
    // A jump from near to far skips the level between.
    [InlineData(F, 400f, H)]
    [InlineData(F, 305f, C)]
    // Coming back: held until inside by the margin.
    [InlineData(C, 95f, C)]
    [InlineData(C, 90f, F)]
    [InlineData(H, 295f, H)]
    [InlineData(H, 290f, C)]
    [InlineData(H, 20f, F)]
    [InlineData(H, 95f, C)]
    // Inside its own band a level stays.
    [InlineData(C, 200f, C)]
    [InlineData(F, 0f, F)]
    public void Levels_switch_only_past_a_threshold_by_the_margin(int current, float distance, int expected)
        => Assert.Equal(expected, DetailLevels.Choose(current, distance, CoarseFrom, HideFrom, Margin));

    [Fact]
    public void A_camera_bobbing_on_a_threshold_keeps_one_level()
    {
        int level = DetailLevels.Choose(Fresh, 96f, CoarseFrom, HideFrom, Margin);
        int switches = 0;
        for (int frame = 0; frame < 200; frame++)
        {
            float distance = 100f + 8f * MathF.Sin(frame * 0.3f);
            int next = DetailLevels.Choose(level, distance, CoarseFrom, HideFrom, Margin);
            if (next != level) switches++;
            level = next;
        }
        Assert.Equal(0, switches);
    }

    [Fact]
    public void Without_a_coarse_or_hide_distance_everything_stays_full()
        => Assert.Equal(F, DetailLevels.Choose(F, 1e6f, float.PositiveInfinity, float.PositiveInfinity, Margin));
}
