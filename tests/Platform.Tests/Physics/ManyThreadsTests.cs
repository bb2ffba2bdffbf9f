using System.Numerics;
using Quorvale.Samples;
using static Quorvale.Platform.Tests.Physics.PhysicsFixtures;
using LibraryWorkers = Jitter2.Parallelization.ThreadPool;

namespace Quorvale.Platform.Tests.Physics;

/// <summary>
/// The physics library has one set of worker threads for the whole process, and two worlds must not step on it
/// at once, so these tests run alone.
/// </summary>
[CollectionDefinition(nameof(LibraryWorkersCollection), DisableParallelization = true)]
public sealed class LibraryWorkersCollection;

[Collection(nameof(LibraryWorkersCollection))]
public class ManyThreadsTests
{
    /// <summary>Notes on which thread the physics calls arrive and what it meets.</summary>
    sealed class Listener : Component
    {
        public int Enters, Contacts, OffThread;
        public int MainThread;
        protected internal override void OnVolumeEnter(Collider other) { Enters++; Check(); }
        protected internal override void OnContact(Contact contact) { Contacts++; Check(); }
        void Check() { if (Environment.CurrentManagedThreadId != MainThread) OffThread++; }
    }

    /// <summary>Looks at the library's workers from every physics step, and can throw or switch threading off on one.</summary>
    sealed class StepWatcher : Component
    {
        public readonly List<bool> Awake = new();
        public int ThrowOnStep = -1, SingleFromStep = -1;
        protected internal override void OnStep()
        {
            Awake.Add(!LibraryWorkers.Instance.IsPaused);
            if (Awake.Count == SingleFromStep) Runtime.Physics.MultiThreaded = false;
            if (Awake.Count == ThrowOnStep) throw new InvalidOperationException("a step handler failed");
        }
    }

    static (Vector3[] rest, Listener[] heard, Listener zone) DropCrates(bool multiThreaded)
    {
        using var rt = new Runtime();
        rt.Physics.MultiThreaded = multiThreaded;
        Floor();
        int main = Environment.CurrentManagedThreadId;
        var zone = Box("Zone", new Vector3(0f, 1.5f, 0f), new Vector3(4f, 2f, 4f), trigger: true).Add<Listener>();
        zone.MainThread = main;
        var crates = new SceneObject[9];
        var heard = new Listener[crates.Length];
        for (int i = 0; i < crates.Length; i++)
        {
            crates[i] = Box("Crate", new Vector3(-4f + (i % 3) * 4f, 2f + i * 0.7f, -4f + (i / 3) * 4f), Vector3.One);
            crates[i].Simulate();
            heard[i] = crates[i].Add<Listener>();
            heard[i].MainThread = main;
        }
        Run(rt, 4f);
        return (crates.Select(c => c.Transform.Position).ToArray(), heard, zone);
    }

    [Fact]
    public void On_many_threads_bodies_land_where_they_do_on_one_and_every_call_comes_on_the_main_thread()
    {
        var (oneRest, _, oneZone) = DropCrates(multiThreaded: false);
        var (manyRest, heard, zone) = DropCrates(multiThreaded: true);

        for (int i = 0; i < oneRest.Length; i++)
            Assert.True(Vector3.Distance(oneRest[i], manyRest[i]) < 0.02f, $"crate {i} rests at {manyRest[i]}, on one thread at {oneRest[i]}");
        Assert.Equal(1, zone.Enters);
        Assert.Equal(oneZone.Enters, zone.Enters);
        Assert.All(heard, h => Assert.True(h.Contacts > 0, "each crate lands on the floor"));
        Assert.Equal(0, zone.OffThread + heard.Sum(h => h.OffThread));
    }

    public static TheoryData<string, float, int, int> Frames => new()
    {
        // case, frame length, step that throws, step from which one thread is used
        { "one step a frame", 1f / 60f, -1, -1 },
        { "catch-up steps in long frames", 0.1f, -1, -1 },
        { "a step handler throws between two steps", 0.1f, 7, -1 },
        { "threading switched off between two steps", 0.1f, -1, 7 },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void The_library_workers_stay_awake_through_a_frames_steps_and_rest_after_them(string name, float frame, int throwOn, int singleFrom)
    {
        using var rt = new Runtime();
        rt.Physics.MultiThreaded = true;
        Floor();
        Box("Crate", new Vector3(0f, 3f, 0f), Vector3.One).Simulate();
        var watcher = new SceneObject("Watcher").Add<StepWatcher>();
        watcher.ThrowOnStep = throwOn;
        watcher.SingleFromStep = singleFrom;

        bool threw = false;
        for (int i = 0; i < 12; i++)
        {
            try { rt.Frame(frame); }
            catch (InvalidOperationException) { threw = true; }
            Assert.True(LibraryWorkers.Instance.IsPaused, $"{name}: the workers rest after frame {i}");
        }

        Assert.Equal(throwOn > 0, threw);
        int manyThreaded = singleFrom > 0 ? singleFrom : watcher.Awake.Count;
        Assert.True(manyThreaded > 2, $"{name}: only {watcher.Awake.Count} steps");
        // The first step of a frame finds the workers woken already; later ones find them still awake.
        Assert.All(watcher.Awake.Take(manyThreaded), Assert.True);
    }

    [Fact]
    public void Steady_frames_of_the_stress_scene_on_many_threads_allocate_nothing_of_ours_per_step()
    {
        using var rt = new Runtime(new RuntimeOptions { Seed = 1 });
        rt.Scenes.RegisterAll(typeof(BenchStressScene).Assembly);
        rt.Physics.MultiThreaded = true;
        rt.Scenes.LoadNow("BenchStress");
        Run(rt, 10f);
        long steps = rt.Clock.StepCount;
        long library = rt.Physics.LibraryAllocatedBytes;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        Run(rt, 5f);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        library = rt.Physics.LibraryAllocatedBytes - library;

        Assert.Equal(250, rt.Clock.StepCount - steps);
        // On many threads the order of contacts is the threads' own, so a trigger's list of what is
        // inside may still meet a new peak after the warm-up and grow once (88 or 152 bytes). Anything
        // made per step would cost far more than this over 250 steps.
        Assert.InRange(bytes - library, 0, 512);
    }
}
