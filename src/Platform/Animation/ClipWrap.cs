namespace Quorvale.Platform;

/// <summary>What an animation clip does when it reaches its end.</summary>
public enum ClipWrap
{
    /// <summary>Starts again from the beginning, for as long as it plays.</summary>
    Loop,

    /// <summary>Stops; the parts go back to their rest pose (or to what other clips make of them).</summary>
    Once,

    /// <summary>Holds its last pose until another clip replaces it or the player stops.</summary>
    Clamp,
}
