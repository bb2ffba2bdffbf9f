/// <summary>The addresses the menus open: the publisher's pages and the game's social pages. Settings, changed here only.</summary>
public static class MenuLinks
{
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
