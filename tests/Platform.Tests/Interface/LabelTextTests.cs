namespace Quorvale.Platform.Tests.Interface;

/// <summary>A label written character by character (a counter that changes often) shows what a string would, and makes no string for it.</summary>
public class LabelTextTests
{
    [Fact]
    public void Characters_written_into_a_label_read_back_as_its_text_and_a_string_set_later_wins()
    {
        using var rt = new Runtime();
        var label = new SceneObject("Count").Add<Label>();
        label.Text = "Level 1   0/100";

        label.SetText("Level 2   40/150");
        Assert.Equal("Level 2   40/150", label.Characters.ToString());
        Assert.Equal("Level 2   40/150", label.Text);
        // Read once, the text is kept: reading it again makes nothing.
        Assert.Same(label.Text, label.Text);

        label.SetText("Level 2   5/150");
        Assert.Equal("Level 2   5/150", label.Text);
        label.Text = "Done";
        Assert.Equal("Done", label.Characters.ToString());
        label.SetText("");
        Assert.Equal("", label.Text);
    }

    [Fact]
    public void Rewriting_a_label_from_numbers_allocates_nothing()
    {
        using var rt = new Runtime();
        var label = new SceneObject("Count").Add<Label>();
        Span<char> line = stackalloc char[16];
        label.SetText("warm up the buffer");
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 500; i++)
        {
            i.TryFormat(line, out int n, default, System.Globalization.CultureInfo.InvariantCulture);
            label.SetText(line[..n]);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal("499", label.Characters.ToString());
        Assert.Equal(0, bytes);
    }
}
