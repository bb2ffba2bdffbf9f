using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>
/// On a customisation item panel: while the panel shows, the tab that opened it wears the open colour,
/// so the tab picked stays marked whatever the pointer or a dialog did meanwhile.
/// </summary>
public sealed class OpenTab : Component
{
    /// <summary>The picture of the tab that opens this panel.</summary>
    public Image? Tab;

    /// <summary>The tab's colour while the panel shows, and while it does not.</summary>
    public Rgba Open, Closed;

    protected override void OnEnable() { if (Tab != null) Tab.Color = Open; }

    protected override void OnDisable() { if (Tab != null) Tab.Color = Closed; }
}
