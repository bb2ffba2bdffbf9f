using System.Numerics;
using Quorvale.Game.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>
/// Leaves the active hero's footprints, left and right in turn, no closer together than the last
/// step's pause: 0.5 s after a walking step, 0.3 s after a running one.
/// </summary>
public sealed class FootprintSystem : Component
{
    /// <summary>The footprint template.</summary>
    public SceneObject? footprint;
    /// <summary>The hero objects, indexed by the selected character.</summary>
    public List<SceneObject> players = new();
    /// <summary>A footprint may be left now.</summary>
    public bool allowTrail = true;
    /// <summary>Which foot comes next.</summary>
    public int foot;
    /// <summary>Pause after the last footprint.</summary>
    public float time;

    /// <summary>The side step of a footprint from the hero's middle, along the world's x axis.</summary>
    public const float Side = 0.33f;

    /// <summary>The step states the walk passes in.</summary>
    public const string Walking = "Walking", Running = "Running";

    float paused;

    /// <summary>Leaves one footprint of a step in <paramref name="state"/> ("Walking" or "Running").</summary>
    public void drawFootprint(string state)
    {
        if (!allowTrail) return;
        foot = foot == 0 ? 1 : 0;
        int sel = Math.Clamp(gameplay.count, 0, Math.Max(players.Count - 1, 0));
        if (players.Count > 0 && players[sel] != null && footprint != null)
        {
            var hero = players[sel].Transform;
            var p = hero.Position;
            var at = new Vector3(p.X + (foot == 1 ? Side : -Side), p.Y, p.Z);
            var print = CopyReserve.Take(footprint, at, Angles.FromEuler(0f, hero.EulerAngles.Y + 180f, 0f));
            print.Activate(true);
        }
        if (state == Walking) time = 0.5f;
        else if (state == Running) time = 0.3f;
        trails(time);
    }

    /// <summary>Pauses the footprints for <paramref name="seconds"/>.</summary>
    public void trails(float seconds)
    {
        allowTrail = false;
        paused = seconds;
    }

    protected override void OnFrame()
    {
        if (allowTrail) return;
        paused -= Runtime.Clock.Delta;
        if (paused <= 0f) allowTrail = true;
    }
}
