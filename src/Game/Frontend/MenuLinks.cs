using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>The addresses the menus open: the publisher's pages and the game's social pages. Settings, changed here only.</summary>
public static class MenuLinks
{
    /// <summary>Opens <paramref name="link"/>; when nothing here can open it, the screen's notice says so.</summary>
    public static void Open(Runtime runtime, string link)
    {
        runtime.Screen.OpenLink(link);
        if (!runtime.Screen.LastLinkOpened) ScreenNotice.ShowOn(runtime, CannotOpen(link));
    }

    /// <summary>What the player is told when <paramref name="link"/> cannot be opened on this computer.</summary>
    public static string CannotOpen(string link)
    {
        if (link.StartsWith("market:", StringComparison.OrdinalIgnoreCase)) return "The store cannot be opened on this computer: it has no app store.";
        if (link.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase))
        {
            var address = link[7..];
            int end = address.IndexOf('?');
            return "No mail program is set up here. Write to us at " + (end < 0 ? address : address[..end]) + ".";
        }
        return "This page cannot be opened here: no web browser was found.";
    }

    /// <summary>The publisher's developer page on the store.</summary>
    public static readonly string DeveloperPage = "market://dev?id=Zentrobel";

    /// <summary>The game's page on each social network the menus link to.</summary>
    public static readonly string Facebook = "https://zentrobel.example/quorvale/facebook";
    public static readonly string Twitter = "https://zentrobel.example/quorvale/twitter";
    public static readonly string YouTube = "https://zentrobel.example/quorvale/youtube";

    /// <summary>Where players write to about the game.</summary>
    public static readonly string FeedbackMail = "support@zentrobel.example";

    /// <summary>The game's store page.</summary>
    public static string StorePage => "market://details?id=" + Idpack.PACKAGE_NAME;
}
