using System.Numerics;
using Quorvale.Game;
using Quorvale.Game.Scenes;
using Quorvale.Platform;

namespace Quorvale.Bench;

/// <summary>
/// The herd case: 200 of the game's creatures (two thirds fighters, a third timid) on a walled floor,
/// all of them after a hero that runs rings through them: thinking, moving through the character
/// mover and animated, headless on one thread. With "still" the clip players are switched off, to
/// show what thinking and moving cost alone.
/// </summary>
public static class HerdCase
{
    const float FrameStep = 1f / 60f;
    const int WarmFrames = 600;
    const int Frames = 300;
    const int Runs = 7;
    public const int Count = 200;

    public static string Run(bool animated)
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        GameBoot.Install(runtime, warmUp: false);
        runtime.Physics.MultiThreaded = false;
        runtime.Scenes.Register("Herd", _ => Build(animated));
        runtime.Scenes.LoadNow("Herd");
        Action frame = () => runtime.Frame(FrameStep);
        for (int i = 0; i < WarmFrames; i++) frame();

        long library = runtime.Physics.LibraryAllocatedBytes;
        var ms = new List<double>(Runs);
        long bytes = 0;
        int moving = 0;
        for (int r = 0; r < Runs; r++)
        {
            var (m, allocated) = Measure.MsPerFrame(frame, Frames);
            ms.Add(m);
            bytes += allocated;
        }
        foreach (var e in runtime.Objects.FindComponents<KitEnemy>()) if (e.State != EnemyState.Idle) moving++;
        library = runtime.Physics.LibraryAllocatedBytes - library;
        string extra = $"library-bytes={library} total-bytes={bytes} creatures={Count} chasing={moving} objects={runtime.Objects.Count} animated={(animated ? "yes" : "no")} threads=one";
        return Measure.Line(Measure.Median(ms), 0, bytes / (double)(Runs * Frames), extra);
    }

    static void Build(bool animated)
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Add<BoxCollider>().Size = new Vector3(160f, 1f, 160f);
        for (int side = 0; side < 4; side++)
        {
            var wall = new SceneObject("Wall") { Tag = "Wall" };
            float s = side % 2 == 0 ? -1f : 1f;
            wall.Transform.Position = side < 2 ? new Vector3(0f, 1.5f, s * 80f) : new Vector3(s * 80f, 1.5f, 0f);
            wall.Add<BoxCollider>().Size = side < 2 ? new Vector3(160f, 3f, 1f) : new Vector3(1f, 3f, 160f);
        }
        var hero = new SceneObject("Hero") { Tag = "Player" };
        var mover = hero.Add<CharacterMover>();
        mover.Radius = 0.45f;
        mover.Height = 1f;
        mover.Centre = new Vector3(0f, 0.5f, 0f);
        var stats = hero.Add<CharacterStatistics>();
        // The hero rolls for ever: every blow is evaded, so the chase never ends.
        stats.dodge = true;
        hero.Add<Runner>();

        var kit = new CreatureKit();
        string[] kinds = { "Wolf", "Boar", "Rabbit", "Wolf", "Bear", "Fox" };
        for (int i = 0; i < Count; i++)
        {
            float a = i * 2.399963f, r = 6f + 2.2f * MathF.Sqrt(i);
            var c = kit.Spawn(kinds[i % kinds.Length], new Vector3(r * MathF.Cos(a), 0f, r * MathF.Sin(a)), i * 37f, null, hero.Transform);
            var enemy = c.Get<KitEnemy>();
            if (enemy != null)
            {
                enemy.noticeRange = enemy.hurtNoticeRange = 200f;
                enemy.leashRange = 500f;
            }
            if (!animated) c.Child("Model").Get<ClipPlayer>().Enabled = false;
        }
    }

    /// <summary>Runs the hero round a wide ring through the herd.</summary>
    sealed class Runner : Component
    {
        float angle;
        CharacterMover mover;

        protected internal override void OnBegin() => mover = Get<CharacterMover>();

        protected internal override void OnFrame()
        {
            float dt = Runtime.Clock.Delta;
            angle += 0.25f * dt;
            var want = new Vector3(25f * MathF.Cos(angle), 0f, 25f * MathF.Sin(angle));
            var to = want - Transform.Position;
            to.Y = 0f;
            if (to.LengthSquared() > 1e-4f) mover.Move(Vector3.Normalize(to) * MathF.Min(7f * dt, to.Length()) + new Vector3(0f, -0.05f, 0f));
        }
    }
}
