using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using Quorvale.Game;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Tests;

/// <summary>The engine layer knows none of the game's words: the game hands them in.</summary>
public class EngineWordsTests
{
    /// <summary>The tags of the game's objects: every one of the game's list.</summary>
    static readonly string[] Tags = typeof(Names.Tags).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()).ToArray();

    /// <summary>The game's and the program's names.</summary>
    static readonly string[] Others = { "Quorvale Saga", "quorvale", "quorvale.log" };

    /// <summary>The texts of the constants of <paramref name="names"/>: every store key, every scene name.</summary>
    static IEnumerable<string> Constants(Type names) => names.GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral)
        .Select(f => (string)f.GetRawConstantValue());

    /// <summary>
    /// Scenes are declared by an attribute on static methods, so a newly added scene joins the
    /// check by itself, under its main name and its other names.
    /// </summary>
    static IEnumerable<string> SceneNames() => typeof(GameAssembly).Assembly.GetTypes()
        .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
        .Select(m => m.GetCustomAttribute<SceneAttribute>())
        .Where(a => a != null)
        .SelectMany(a => a.AlsoKnownAs.Prepend(a.Name));

    /// <summary>Every string literal compiled into <paramref name="assembly"/>.</summary>
    static HashSet<string> Literals(Assembly assembly)
    {
        using var file = File.OpenRead(assembly.Location);
        using var pe = new PEReader(file);
        var metadata = pe.GetMetadataReader();
        var found = new HashSet<string>(StringComparer.Ordinal);
        // Offset 0 of the user-string heap is the empty entry, so the walk begins at 1 and ends
        // when the next handle is nil.
        for (var h = MetadataTokens.UserStringHandle(1); !h.IsNil; h = metadata.GetNextHandle(h)) found.Add(metadata.GetUserString(h));
        return found;
    }

    /// <summary>
    /// The names of the game's actions and the names a player reads for them. Those that are also the
    /// touch layer's own button names ("Jump", "Shoot", "Brake") and the character kit's animator flag
    /// ("jump") are the engine's words too.
    /// </summary>
    static IEnumerable<string> ActionWords()
    {
        using var runtime = new Runtime();
        GameActions.Install(runtime);
        var map = runtime.Actions;
        var words = new List<string>();
        for (int i = 0; i < map.Count; i++) words.Add(map.NameAt(i));
        for (int i = 0; i < map.Count; i++) words.Add(map.DisplayName(map.NameAt(i)));
        return words.Where(w => !TouchInput.StandardButtons.Contains(w) && w != "jump").ToList();
    }

    [Fact]
    public void No_scene_name_tag_store_key_action_or_title_of_the_game_is_written_in_the_engine()
    {
        var words = SceneNames().Concat(Constants(typeof(Names.SceneNames))).Concat(Constants(typeof(StoreKeys)))
            .Concat(Tags).Concat(Others).Concat(ActionWords()).ToHashSet(StringComparer.Ordinal);
        // The shortcut scene "game" is named by the plain word the engine itself calls a program by.
        words.Remove(Names.SceneNames.Game);
        // The hero's tag during an intro is the plain word the engine names its do-nothing handler by.
        words.Remove(Names.Tags.Nothing);
        Assert.Contains("bite", words);
        Assert.Contains("MainMenu", words);
        Assert.Contains("TotalScore", words);
        Assert.Contains("MAINBGSOUND", words);
        var literals = Literals(typeof(Runtime).Assembly);
        Assert.Contains("store.json", literals);
        Assert.Empty(words.Where(literals.Contains).OrderBy(w => w, StringComparer.Ordinal));
    }
}
