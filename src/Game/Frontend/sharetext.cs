namespace Quorvale.Game.Frontend;

// The component keeps its lower-case name: scenes and scripts know it by that name.
#pragma warning disable CS8981
using Quorvale.Platform;

/// <summary>
/// Shares a short text about the game. A computer has no share sheet, so the text goes out as a new
/// mail in the player's mail program, its subject and body encoded into the address so no character
/// of them can change what is opened.
/// </summary>
public sealed class sharetext : Component
{
    /// <summary>The shared text's subject: the game's full title.</summary>
    public string subject = Idpack.GAME_FULLNAME;
    /// <summary>The shared text itself, ending with the game's store page.</summary>
    public string body = "PLAY THIS AWESOME GAME. GET IT ON THE PLAYSTORE AT LINK " + MenuLinks.StorePage;

    /// <summary>The mail address the text goes out as.</summary>
    public string Link => "mailto:?subject=" + System.Uri.EscapeDataString(subject) + "&body=" + System.Uri.EscapeDataString(body);

    /// <summary>Hands the text to the system to share.</summary>
    public void shareText() => MenuLinks.Open(Runtime, Link);
}
