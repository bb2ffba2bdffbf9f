using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

// A hero landed above the land (a roof, a hill top) stands there: the hold at the water's height lets
// go until it is back down. Walked off the edge, it falls to what is below and the hold takes over
// again once it is on the land.
public sealed partial class Tranformation
{
    /// <summary>True while the walking hero stands above the land's height, where it landed.</summary>
    public bool raised;

    /// <summary>How fast a hero walked off a roof falls, metres per second squared.</summary>
    public const float FallPull = 20f;

    float fallSpeed;

    // Called with the hero just put on its landing spot.
    void StandRaised(SceneObject hero)
    {
        var water = Get<UnderwaterSetting>();
        float level = water?.water?.Transform.Position.Y ?? 0f;
        raised = Feet(hero) > level + ExitStep;
        fallSpeed = 0f;
        if (water != null) water.stay = !raised;
    }

    void RaisedFrame()
    {
        if (!raised || flying || driving) return;
        var hero = dress?.germanshepherds;
        var water = Get<UnderwaterSetting>();
        if (hero == null || !hero.IsLive) return;
        float level = water?.water?.Transform.Position.Y ?? 0f;
        float feet = Feet(hero);
        float ground = level;
        if (Runtime.Physics.Raycast(new Vector3(hero.Transform.Position.X, feet + 0.5f, hero.Transform.Position.Z), -Vector3.UnitY, feet + 0.5f - level, landMask, out var hit))
            ground = MathF.Max(level, hit.Point.Y);
        if (feet <= ground + 0.02f)
        {
            fallSpeed = 0f;
            if (ground <= level + 0.02f) Down(hero, water, level);
            return;
        }
        fallSpeed += FallPull * Runtime.Clock.Delta;
        float drop = MathF.Min(fallSpeed * Runtime.Clock.Delta, feet - ground);
        var p = hero.Transform.Position;
        hero.Transform.Position = new Vector3(p.X, p.Y - drop, p.Z);
        if (feet - drop <= level + 0.02f) Down(hero, water, level);
    }

    void Down(SceneObject hero, UnderwaterSetting? water, float level)
    {
        raised = false;
        fallSpeed = 0f;
        if (water != null) water.stay = true;
    }

    static float Feet(SceneObject hero)
    {
        var mover = hero.Get<CharacterMover>();
        float height = mover != null ? MathF.Max(mover.Height, 2f * mover.Radius) : 2f;
        return hero.Transform.Position.Y + (mover != null ? mover.Centre.Y - height * 0.5f : 0f);
    }
}
