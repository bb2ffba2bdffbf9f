/*
 * Checks that the game's static state is kept per Runtime. Reflection first looks for writable
 * static fields in the game assembly, then collects its settable static int and bool properties
 * through SettableStatics. Two runtimes alive at once on two threads write different numbers from
 * Value into those properties and read them back, so a leak shows as a mismatch. The last test
 * runs one runtime after another on a single thread and expects defaults.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Quorvale.Game;
using Quorvale.Platform;

namespace Quorvale.Game.Tests;

/// <summary>The game's static names (the selected hero, the picks, the switches) belong to one run, never to the process.</summary>
public class RunStateTests
{
    static readonly Assembly game = typeof(GameAssembly).Assembly;

    /// <summary>Every public static value of a game type that a scene author or a play script can write.</summary>
    static List<PropertyInfo> SettableStatics() => game.GetTypes()
        .SelectMany(t => t.GetProperties(BindingFlags.Public | BindingFlags.Static))
        .Where(p => p.CanWrite && p.CanRead && (p.PropertyType == typeof(int) || p.PropertyType == typeof(bool)))
        .OrderBy(p => p.DeclaringType.Name + "." + p.Name, StringComparer.Ordinal)
        .ToList();

    [Fact]
    public void No_game_type_keeps_a_writable_static_field()
    {
        // Constants and readonly fields pass, and compiler-generated types and fields are skipped,
        // such as the caches behind lambdas.
        var found = game.GetTypes()
            .Where(t => t.GetCustomAttribute<CompilerGeneratedAttribute>() == null)
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsInitOnly && f.GetCustomAttribute<CompilerGeneratedAttribute>() == null)
            .Select(f => f.DeclaringType.Name + "." + f.Name);
        Assert.Empty(found);
    }

    [Fact]
    public void Two_runs_on_two_threads_keep_their_own_statics()
    {
        var statics = SettableStatics();
        // Proves the reflection query finds a known int and a known bool; an empty list would let
        // the loops below pass without checking anything.
        Assert.Contains(statics, p => p.DeclaringType == typeof(gameplay) && p.Name == nameof(gameplay.count));
        Assert.Contains(statics, p => p.DeclaringType == typeof(mainmenu) && p.Name == nameof(mainmenu.VolumeOn));
        using var bothWrote = new Barrier(2);
        var seen = new List<object>[2];
        var notifiers = new ChangeGadgetsUnlock[2];
        var errors = new Exception[2];
        var threads = new Thread[2];
        for (int t = 0; t < 2; t++)
        {
            // Each lambda needs its own copy, because the loop variable t is shared and changes
            // while threads start.
            int me = t;
            threads[t] = new Thread(() =>
            {
                // An exception escaping a thread would end the test process, so it is stored, and
                // leaving the barrier keeps the other thread from waiting forever.
                try
                {
                    using var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
                    GameBoot.Install(runtime, warmUp: false);
                    for (int i = 0; i < statics.Count; i++) statics[i].SetValue(null, Value(statics[i], me, i));
                    notifiers[me] = new SceneObject("Notifier").Add<ChangeGadgetsUnlock>();
                    ChangeGadgetsUnlock.instance = notifiers[me];
                    // Reading starts only after both threads have written, so shared storage would
                    // show one of them the other's values.
                    bothWrote.SignalAndWait();
                    seen[me] = statics.Select(p => p.GetValue(null)).ToList();
                    Assert.Same(notifiers[me], ChangeGadgetsUnlock.instance);
                }
                catch (Exception e) { errors[me] = e; bothWrote.RemoveParticipant(); }
            });
            threads[t].Start();
        }
        foreach (var thread in threads) thread.Join();
        // Checked before seen is read, since a failed thread may have left its entry null.
        Assert.Equal(new Exception[2], errors);
        for (int me = 0; me < 2; me++)
            for (int i = 0; i < statics.Count; i++)
                Assert.True(Value(statics[i], me, i).Equals(seen[me][i]), $"{statics[i].DeclaringType.Name}.{statics[i].Name} of run {me} reads {seen[me][i]}");
    }

    /// <summary>
    /// The two runs differ at every index: at index 3 an int is 31 for run 0 and 32 for run 1, a
    /// bool false and true.
    /// </summary>
    static object Value(PropertyInfo p, int run, int index)
        => p.PropertyType == typeof(bool) ? (object)((run + index) % 2 == 0) : 10 * index + run + 1;

    [Fact]
    public void A_new_run_starts_from_the_defaults_whatever_the_last_one_left()
    {
        using (new Runtime())
        {
            gameplay.count = 2;
            mainmenu.VolumeOn = false;
            LogoPresetation.firstLaunch = false;
        }
        using var next = new Runtime();
        Assert.Equal((0, true, true), (gameplay.count, mainmenu.VolumeOn, LogoPresetation.firstLaunch));
    }
}
