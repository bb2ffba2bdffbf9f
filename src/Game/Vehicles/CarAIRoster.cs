using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Vehicles;

/// <summary>
/// What traffic cars look out for in their lane, one list per run: every vehicle and the hero, with
/// their sizes. Looked up afresh twice a second rather than every step, since a search walks every
/// object of the scene; positions are read live from the objects.
/// </summary>
public sealed class CarAIRoster
{
    /// <summary>Something on the road, with half its length and width in metres.</summary>
    public readonly record struct Other(SceneObject Object, float HalfLength, float HalfWidth);

    /// <summary>Seconds of game time between two searches of the scene.</summary>
    public const float RefreshEvery = 0.5f;

    // A hero is taken as a body this big across.
    const float HeroHalf = 0.7f;

    static readonly RunLocal<CarAIRoster?> perRun = new(null);

    readonly Runtime runtime;
    readonly List<Other> others = new(64);
    readonly List<SceneObject> found = new(64);
    double lastSearch = double.NegativeInfinity;

    CarAIRoster(Runtime runtime) { this.runtime = runtime; }

    /// <summary>The roster of <paramref name="runtime"/>'s run.</summary>
    public static CarAIRoster For(Runtime runtime)
    {
        var r = perRun.Get(runtime);
        if (r != null) return r;
        r = new CarAIRoster(runtime);
        perRun.Set(runtime, r);
        return r;
    }

    /// <summary>Everything found at the last search; some may have gone since (check <see cref="SceneObject.IsLive"/>).</summary>
    public List<Other> Others => others;

    /// <summary>Searches the scene again when the last search is older than <see cref="RefreshEvery"/>.</summary>
    public void Refresh()
    {
        double now = runtime.Clock.Time;
        if (now >= lastSearch && now < lastSearch + RefreshEvery) return;
        Search();
        lastSearch = now;
    }

    /// <summary>Searches the scene now (a car or a hero just came).</summary>
    public void Search()
    {
        others.Clear();
        found.Clear();
        runtime.Objects.FindAllTagged(Tags.Vehicle, found);
        for (int i = 0; i < found.Count; i++)
        {
            var o = found[i];
            var box = o.Get<BoxCollider>();
            var s = box != null ? box.Size * o.Transform.LossyScale : new System.Numerics.Vector3(1.8f, 1f, 4.2f);
            others.Add(new Other(o, s.Z * 0.5f, s.X * 0.5f));
        }
        found.Clear();
        runtime.Objects.FindAllTagged(Tags.Player, found);
        for (int i = 0; i < found.Count; i++) others.Add(new Other(found[i], HeroHalf, HeroHalf));
        found.Clear();
    }
}
