using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Scenes;

/// <summary>Every component of the game is put into some scene the game registers, switched on or kept as a template.</summary>
public sealed class PlacedComponentsTests
{
    // Components that no scene places, each with its reason: made while the game runs, or waiting
    // for the scene that will hold them. Keep it short; an entry a scene places fails the test.
    static readonly Dictionary<Type, string> MadeAtRunTime = new()
    {
        [typeof(GoTo)] = "the shortcuts are static: the main menu, the shop and the arcade call them, no object carries one",
        [typeof(Quorvale.Game.Vehicles.CDestroy)] = "the mark a plane's part gets when it breaks off, added by the breaking",
        [typeof(Quorvale.Game.Creatures.DontDestroyOnloadC)] = "the keep-alive mark, which the menu music already has in NotDestroy; nothing else of the game outlives its scene",
        [typeof(Quorvale.Game.Creatures.LockMouseC)] = "the pointer stays the player's in every scene: the buttons, the map and the fury's taps need it free",
        [typeof(ImageOff)] = "two seconds from the start of the scene pass under the quest's intro, where no hint is seen; the keys hint counts seconds of play instead (PlayHint)",
    };

    [Fact]
    public void Every_component_of_the_game_is_placed_by_a_registered_scene()
    {
        var placed = new HashSet<Type>();
        var scenes = new List<string>();
        using (var names = new Runtime(new RuntimeOptions { Seed = 1 }))
        {
            names.Scenes.RegisterAll(typeof(GameAssembly).Assembly);
            scenes.AddRange(names.Scenes.Registered);
        }
        Assert.NotEmpty(scenes);
        foreach (var scene in scenes)
        {
            using var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
            runtime.Scenes.RegisterAll(typeof(GameAssembly).Assembly);
            GameBoot.Install(runtime, warmUp: false);
            runtime.Scenes.LoadNow(scene);
            // Every object the scene built, switched off or not: templates count as placed.
            foreach (var o in runtime.Objects.All)
                foreach (var c in o.GetAll<Component>())
                    placed.Add(c.GetType());
        }

        var missing = new List<string>();
        foreach (var type in typeof(GameAssembly).Assembly.GetTypes())
        {
            if (type.IsAbstract || !typeof(Component).IsAssignableFrom(type)) continue;
            if (placed.Contains(type) || MadeAtRunTime.ContainsKey(type)) continue;
            missing.Add($"{type.Name} is never placed in a scene: place it or list it with a reason in {nameof(MadeAtRunTime)}");
        }
        missing.Sort(StringComparer.Ordinal);
        Assert.True(missing.Count == 0, string.Join("\n", missing));

        // An entry that a scene does place now has outlived its reason.
        foreach (var type in MadeAtRunTime.Keys)
            Assert.False(placed.Contains(type), $"{type.Name} is placed by a scene now: take it off {nameof(MadeAtRunTime)}");
    }
}
