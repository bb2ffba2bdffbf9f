using Quorvale.Platform;

/// <summary>
/// A hint that stays for <see cref="seconds"/> of play and then hides itself. Only time the player can
/// see it counts: while its display is away (a quest's intro, the info box), the game is held under a
/// box, the first-time pages cover it or a full-screen advert does, the hint waits.
/// </summary>
public sealed class PlayHint : Component
{
    /// <summary>Seconds of play the hint shows for.</summary>
    public float seconds = 4f;

    float shown;
    Tutorials pages;

    protected override void OnBegin() => pages = Runtime.Objects.FindComponent<Tutorials>();

    protected override void OnFrame()
    {
        if (Runtime.Clock.Scale < 0.5f || Runtime.Ads.IsShowingFullScreen) return;
        // The first-time pages do not hold the game, but they cover the hint all the same.
        if (pages != null && pages.PageShowing) return;
        shown += Runtime.Clock.UnscaledDelta;
        if (shown >= seconds) Object.Activate(false);
    }
}
