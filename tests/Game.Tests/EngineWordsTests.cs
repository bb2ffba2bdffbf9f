using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using Quorvale.Game;
using Quorvale.Platform;

namespace Quorvale.Game.Tests;

/// <summary>The engine layer knows none of the game's words: the game hands them in.</summary>
public class EngineWordsTests
{
    /// <summary>The tags of the game's objects: every one of the game's list.</summary>
    static readonly string[] Tags = typeof(Names.Tags).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()).ToArray();

    /// <summary>Keys of the game's own values in the store, and the game's and the program's names.</summary>
    static readonly string[] Others =
    {
        "TotalScore", "Quest", "SavedQuest", "Tutorial", "PrivacyPolicy", "FreeModeLock", "car1", "car2",
        ChangeGadgets.PlayerTypeKey, ChangeGadgets.HeadKey, ChangeGadgets.ClothesKey, ChangeGadgets.WeaponKey, ChangeGadgets.UnlockedKey,
        "Quorvale Saga", "quorvale", "quorvale.log",
    };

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
        for (var h = MetadataTokens.UserStringHandle(1); !h.IsNil; h = metadata.GetNextHandle(h)) found.Add(metadata.GetUserString(h));
        return found;
    }

    [Fact]
    public void No_scene_name_tag_store_key_or_title_of_the_game_is_written_in_the_engine()
    {
        var words = SceneNames().Concat(Tags).Concat(Others).ToHashSet(StringComparer.Ordinal);
        Assert.Contains("MainMenu", words);
        Assert.Contains("MAINBGSOUND", words);
        var literals = Literals(typeof(Runtime).Assembly);
        Assert.Contains("store.json", literals);
        Assert.Empty(words.Where(literals.Contains).OrderBy(w => w, StringComparer.Ordinal));
    }
}
