using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Questing;

// The seconds of grace after a revive: the hero takes no harm, and the creatures that stood over the
// body are pushed back out of reach and hold still, so the player has time to turn and act.
public sealed partial class QuestManager
{
    /// <summary>Seconds after a revive in which the hero takes no harm and the pack holds off.</summary>
    public const float GraceSeconds = 4f;
    /// <summary>How far from the revived hero the nearby creatures are pushed back.</summary>
    public const float GraceRadius = 12f;
    /// <summary>Creatures within this distance of the revived hero hold still for the grace.</summary>
    public const float GraceHoldRadius = 35f;

    /// <summary>Seconds of grace left after the last revive; 0 when none runs.</summary>
    public float graceLeft;

    CharacterStatistics? graced;
    readonly List<KitEnemy> heldBack = new(32);
    readonly List<KitEnemy> enemyScan = new(64);

    void StartGrace(CharacterStatistics hero)
    {
        EndGrace();
        graced = hero;
        graceLeft = GraceSeconds;
        hero.dodge = true;
        var centre = hero.Transform.Position;
        enemyScan.Clear();
        Runtime.Objects.FindComponents(into: enemyScan);
        for (int i = 0; i < enemyScan.Count; i++)
        {
            var enemy = enemyScan[i];
            if (!enemy.IsLive) continue;
            var away = enemy.Transform.Position - centre;
            away.Y = 0f;
            float d = away.Length();
            if (d > GraceHoldRadius) continue;
            if (d < GraceRadius) PushBack(enemy, d > 1e-3f ? away / d : -enemy.Transform.Forward, GraceRadius - d);
            enemy.Halt();
            enemy.Enabled = false;
            heldBack.Add(enemy);
        }
        enemyScan.Clear();
    }

    static void PushBack(KitEnemy enemy, Vector3 direction, float distance)
    {
        direction.Y = 0f;
        var step = direction * distance;
        // Slid through the world rather than set down, so a push never leaves one inside a wall.
        var mover = enemy.Get<CharacterMover>();
        if (mover != null && mover.IsLive) mover.Move(step);
        else enemy.Transform.Position += step;
    }

    // Once a frame while the grace runs: a dodge roll's end must not cut it short.
    void Grace()
    {
        if (graceLeft <= 0f) return;
        graceLeft -= Runtime.Clock.Delta;
        if (graceLeft > 0f)
        {
            if (graced != null && !graced.IsRemoved) graced.dodge = true;
            return;
        }
        EndGrace();
    }

    void EndGrace()
    {
        graceLeft = 0f;
        if (graced != null && !graced.IsRemoved) graced.dodge = false;
        graced = null;
        for (int i = 0; i < heldBack.Count; i++)
            if (!heldBack[i].IsRemoved) heldBack[i].Enabled = true;
        heldBack.Clear();
    }
}
