using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>Counts the clicks on the demonstration's button and shows the count on it.</summary>
public sealed class DemoClickCounter : Component
{
    /// <summary>Clicks so far.</summary>
    public int Clicks;

    /// <summary>The label that shows the count; with none the clicks are only counted.</summary>
    public Label? Caption;

    /// <summary>One more click.</summary>
    public void Count()
    {
        Clicks++;
        if (Caption != null) Caption.Text = "Clicked " + Clicks + (Clicks == 1 ? " time" : " times");
        Runtime.Log.Write("Demo button clicked");
    }
}
