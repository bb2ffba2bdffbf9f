namespace Quorvale.Game.Interface;

/// <summary>Four lines of text, one line each: a character's description, or what a speaker says.</summary>
public sealed class TextDialogue
{
    /// <summary>The first line.</summary>
    public string textLine1 = "";

    /// <summary>The second line.</summary>
    public string textLine2 = "";

    /// <summary>The third line.</summary>
    public string textLine3 = "";

    /// <summary>The fourth line.</summary>
    public string textLine4 = "";
}
