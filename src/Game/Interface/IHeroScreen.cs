namespace Quorvale.Game.Interface;

/// <summary>
/// The hero as the heads-up display sees it: the tutorial's step counter it keeps, the eat prompt's
/// flag, the stamina the bar shows, and the sleep the home pop-up asks for. The hero's input
/// controller is the one.
/// </summary>
public interface IHeroScreen
{
    /// <summary>Gate of the display's tutorial.</summary>
    bool tutorial { get; }

    /// <summary>The tutorial's step counter.</summary>
    int tutorialprogress { get; set; }

    /// <summary>The eat prompt is showing.</summary>
    bool eats { get; set; }

    /// <summary>Current stamina (the bar shows a hundredth of it).</summary>
    float stamina { get; }

    /// <summary>The hero goes to sleep, as the home pop-up's sleep button asks.</summary>
    void Sleep();
}
