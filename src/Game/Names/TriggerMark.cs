using Quorvale.Platform;

namespace Quorvale.Game.Names;

/// <summary>
/// Says what its object's trigger volume is, so whoever meets the volume asks its kind rather than
/// its name or tag (names stay free for quest targets, scripts and tests).
/// </summary>
public sealed class TriggerMark : Component
{
    /// <summary>What the volume is.</summary>
    public TriggerKind Kind;

    /// <summary>The kind of <paramref name="o"/>'s volume; <see cref="TriggerKind.None"/> when it carries no mark.</summary>
    public static TriggerKind KindOf(SceneObject o) => o?.Get<TriggerMark>()?.Kind ?? TriggerKind.None;

    /// <summary>Marks <paramref name="o"/>'s volume as <paramref name="kind"/> and hands the object back.</summary>
    public static SceneObject Set(SceneObject o, TriggerKind kind)
    {
        var mark = o.Get<TriggerMark>() ?? o.Add<TriggerMark>();
        mark.Kind = kind;
        return o;
    }
}
