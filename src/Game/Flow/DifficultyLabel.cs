using Quorvale.Platform;

namespace Quorvale.Game.Flow;

/// <summary>A text that shows the stored difficulty ("Difficulty: Normal") each time it comes into view.</summary>
public sealed class DifficultyLabel : Component
{
    protected override void OnEnable() => Show();

    /// <summary>Writes the stored choice into the text on this object.</summary>
    public void Show()
    {
        var label = Get<Label>();
        if (label != null) label.Text = Difficulties.Line(Difficulties.Read(Runtime.Store));
    }
}
