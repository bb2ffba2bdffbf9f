using Quorvale.Game.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>
/// A hint that stays for <see cref="seconds"/> of play and then hides itself. Only time the player can
/// see it counts: while its display is away (a quest's intro, the info box), the game is held under a
/// box, the first-time pages cover it or a full-screen advert does, the hint waits. While a panel that
/// opens in the same place shows (the quest's notifier, the home pop-up, the eat prompt), the hint
/// waits out of sight.
/// </summary>
public sealed class PlayHint : Component
{
    /// <summary>Seconds of play the hint shows for.</summary>
    public float seconds = 4f;
    /// <summary>Panels the hint gives way to; the quest's notifier is found by itself.</summary>
    public List<SceneObject> givesWayTo = new();

    float shown;
    IFirstTimePages? pages;
    Widget? look;

    protected override void OnBegin()
    {
        pages = Runtime.Objects.FindComponent<IFirstTimePages>();
        var news = Runtime.Objects.FindComponent<CanvasScript>(includeInactive: true)?.notifier;
        if (news != null && !givesWayTo.Contains(news)) givesWayTo.Add(news);
        look = Get<Widget>();
    }

    protected override void OnFrame()
    {
        bool away = false;
        for (int i = 0; i < givesWayTo.Count; i++)
            if (givesWayTo[i] != null && givesWayTo[i].IsLive) { away = true; break; }
        if (look != null) look.Opacity = away ? 0f : 1f;
        if (away) return;
        if (Runtime.Clock.Scale < 0.5f || AdBreak.CoversScreen(Runtime)) return;
        // The first-time pages do not hold the game, but they cover the hint all the same.
        if (pages != null && pages.PageShowing) return;
        shown += Runtime.Clock.UnscaledDelta;
        if (shown >= seconds) Object.Activate(false);
    }
}
