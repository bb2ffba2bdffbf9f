using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>
/// The live objects tagged "Player" in one run, looked up at most once a second and shared by every
/// creature that watches for the hero, so a herd does not search the whole scene each frame.
/// </summary>
public sealed class HeroRoster
{

    static readonly RunLocal<HeroRoster> perRun = new();

    readonly List<SceneObject> heroes = new(4);
    double nextLook = double.NegativeInfinity;
    long lookedFrame = -1;

    /// <summary>The hero objects of <paramref name="runtime"/>, at most a second old.</summary>
    public static List<SceneObject> Of(Runtime runtime)
    {
        var roster = perRun.Get(runtime);
        if (roster == null) perRun.Set(runtime, roster = new HeroRoster());
        var clock = runtime.Clock;
        if (clock.UnscaledTime >= roster.nextLook && clock.FrameCount != roster.lookedFrame)
        {
            roster.heroes.Clear();
            runtime.Objects.FindAllTagged(Tags.Player, roster.heroes);
            roster.nextLook = clock.UnscaledTime + 1.0;
            roster.lookedFrame = clock.FrameCount;
        }
        // An object switched off or removed since the last look no longer counts.
        for (int i = roster.heroes.Count - 1; i >= 0; i--)
            if (!roster.heroes[i].IsLive) roster.heroes.RemoveAt(i);
        return roster.heroes;
    }

    /// <summary>Forgets the last look, so the next question looks again (after a hero was made or switched).</summary>
    public static void Refresh(Runtime runtime)
    {
        var roster = perRun.Get(runtime);
        if (roster != null) roster.nextLook = double.NegativeInfinity;
    }
}
