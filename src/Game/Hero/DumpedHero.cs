using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>The hero the state dump writes: the one in play, or the one that fell (hidden until revived), so a dump still tells what a fight cost.</summary>
public static class DumpedHero
{
    /// <summary>The active hero of <paramref name="runtime"/>; with none active, the fallen hero; otherwise null.</summary>
    public static SceneObject? Find(Runtime runtime)
    {
        var live = runtime.Objects.FindTagged(Tags.Player);
        if (live != null) return live;
        // The heroes not chosen wait hidden as well: only the one that died is the hero of the run.
        var all = runtime.Objects.All;
        for (int i = 0; i < all.Count; i++)
        {
            var o = all[i];
            if (o.Tag == Tags.Player && !o.IsDestroyed && o.Get<CharacterStatistics>() is { dead: true }) return o;
        }
        return null;
    }
}
