using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>
/// Sizes a panel's backdrop to what the panel shows: the backdrop hangs from the panel's top and ends
/// <see cref="margin"/> below the lowest active child, so a quest with one target has a short panel and
/// one with four a tall one. The children are laid out about the panel's centre, as the panel's own
/// size says; only the backdrop changes.
/// </summary>
public sealed class PanelFit : Component
{
    /// <summary>The backdrop: a child anchored and pivoted on the panel's top edge.</summary>
    public Widget? back;

    /// <summary>Room under the lowest child, in the panel's units.</summary>
    public float margin = 22f;

    Widget? panel;

    protected override void OnBegin() => panel = Get<Widget>();

    protected override void OnLateFrame()
    {
        if (panel == null || back == null) return;
        float top = panel.Size.Y * 0.5f, lowest = top;
        for (int i = 0; i < Object.ChildCount; i++)
        {
            var child = Object.Child(i);
            if (!child.IsActivated) continue;
            var w = child.Get<Widget>();
            if (w == null || w == back) continue;
            lowest = MathF.Min(lowest, w.LocalPosition.Y - w.Pivot.Y * w.Size.Y * w.Scale.Y);
        }
        float height = MathF.Min(top - lowest + margin, panel.Size.Y);
        if (back.Size.Y != height) back.Size = new System.Numerics.Vector2(back.Size.X, height);
    }
}
