namespace Quorvale.Game.Frontend;

/// <summary>The game's identity on the store: its package identifier, its full title and the link to the publisher's other apps.</summary>
public static class Idpack
{
    /// <summary>The package identifier; the store page is "market://details?id=" followed by it.</summary>
    public static readonly string PACKAGE_NAME = "com.zentrobel.quorvale";

    /// <summary>The game's full title.</summary>
    public static readonly string GAME_FULLNAME = "Quorvale Saga";

    /// <summary>The store search for the publisher's other apps.</summary>
    public static readonly string MORE_APPS_URL = "market://search?q=pub: Zentrobel";
}
