namespace Quorvale.Game.Tests.Architecture;

/// <summary>
/// The game's folders are layers: each uses only the ones below it, so no two of them know each
/// other. The check reads the compiled game, so a use hidden in a method body counts as one in a field.
/// </summary>
public class FolderDirectionTests
{
    /// <summary>The game's layers, top to bottom; the namespaces of one layer may use each other.</summary>
    static readonly string[][] GameLayers =
    {
        new[] { "Quorvale.Game", "Quorvale.Game.Scenes", "Quorvale.Game.Scenes.World", "Quorvale.Game.Scenes.QuestKit" },
        new[] { "Quorvale.Game.Questing" },
        new[] { "Quorvale.Game.Hero" },
        new[] { "Quorvale.Game.Vehicles" },
        new[] { "Quorvale.Game.Interface" },
        new[] { "Quorvale.Game.Creatures" },
        new[] { "Quorvale.Game.Frontend" },
        new[] { "Quorvale.Game.Flow" },
        new[] { "Quorvale.Game.Sound" },
        new[] { "Quorvale.Game.Art" },
        new[] { "Quorvale.Game.Names" },
    };

    static readonly Lazy<TypeUses> Game = new(() => TypeUses.Of(typeof(GameAssembly).Assembly));

    [Fact]
    public void Each_folder_uses_only_the_folders_below_it()
    {
        Assert.True(Game.Value.Uses.Count > 300, "the reading found next to nothing: " + Game.Value.Uses.Count);
        var upward = FolderRules.Upward(Game.Value, GameLayers);
        Assert.True(upward.Count == 0, string.Join("\n", upward));
    }

    /// <summary>A folder's subfolders are part of it (the scenes' world and quest kit share the scenes' kit).</summary>
    static string FolderOf(string ns)
    {
        const string Root = "Quorvale.Game.";
        if (!ns.StartsWith(Root, StringComparison.Ordinal)) return ns;
        int dot = ns.IndexOf('.', Root.Length);
        return dot < 0 ? ns : ns[..dot];
    }

    [Fact]
    public void No_folder_comes_back_to_itself_through_the_folders_it_uses()
    {
        var cycles = FolderRules.Cycles(Game.Value, FolderOf);
        Assert.True(cycles.Count == 0, string.Join("\n", cycles));
    }

    [Fact]
    public void Every_type_of_the_game_sits_in_one_of_its_folders()
    {
        var known = GameLayers.SelectMany(l => l).ToHashSet(StringComparer.Ordinal);
        var strays = Game.Value.Types.Where(t => !known.Contains(t.Value)).Select(t => t.Key + " (in '" + t.Value + "')");
        Assert.Equal("", string.Join("\n", strays.OrderBy(s => s, StringComparer.Ordinal)));
        Assert.Contains(typeof(PlayerInputControllerC).FullName, Game.Value.Types.Keys);
    }

    const string Low = "Quorvale.Game.Tests.Architecture.Fixture.Low";
    const string High = "Quorvale.Game.Tests.Architecture.Fixture.High";

    static readonly Lazy<TypeUses> Fixture = new(() => TypeUses.Of(typeof(FolderDirectionTests).Assembly));

    /// <summary>Each fixture type of the low folder uses the high folder in one way only.</summary>
    [Theory]
    [InlineData("ByBase", "its declaration")]
    [InlineData("ByInterface", "its declaration")]
    [InlineData("ByConstraint`1", "its declaration")]
    [InlineData("ByField", "held")]
    [InlineData("ByListField", "held")]
    [InlineData("ByProperty", "Held")]
    [InlineData("ByEvent", "Heard")]
    [InlineData("ByParameter", "Take")]
    [InlineData("ByLocal", "Make")]
    [InlineData("ByStaticCall", "Call")]
    [InlineData("ByStaticField", "Read")]
    [InlineData("ByTypeOf", "Name")]
    [InlineData("ByGenericCall", "Find")]
    [InlineData("ByLambda", "Later")]
    [InlineData("ByIterator", "Steps")]
    [InlineData("ByAttribute", "Marked")]
    public void The_reading_finds_a_use_wherever_the_code_makes_it(string user, string where)
    {
        var use = Assert.Single(Fixture.Value.Uses, u => u.User == Low + "." + user);
        Assert.Equal(High, use.UsedNamespace);
        Assert.Equal(where, use.Where);
    }

    [Fact]
    public void The_reading_sees_no_use_where_there_is_none()
    {
        Assert.DoesNotContain(Fixture.Value.Uses, u => u.User == Low + ".ByName");
    }

    [Fact]
    public void An_upward_use_and_a_cycle_are_told_by_the_types_on_each_side()
    {
        var layers = new[] { new[] { High }, new[] { Low } };
        var upward = FolderRules.Upward(Fixture.Value, layers);
        Assert.Contains(upward, m => m.StartsWith(Low + ".ByField uses " + High + ".Thing"));
        Assert.DoesNotContain(upward, m => m.StartsWith(High + "."));

        var cycle = Assert.Single(FolderRules.Cycles(Fixture.Value, ns => ns), c => c.Contains(Low));
        Assert.Contains(High + ".Thing uses " + Low + ".ByBase", cycle);
        Assert.Contains(Low + ".", cycle);
    }
}

/// <summary>The two rules of the layers, as messages that name the types on each side of a use.</summary>
static class FolderRules
{
    /// <summary>Every use from a layer to one above it (<paramref name="layers"/> runs top to bottom); uses of unlisted namespaces are not judged.</summary>
    public static List<string> Upward(TypeUses uses, string[][] layers)
    {
        var rank = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < layers.Length; i++) foreach (var ns in layers[i]) rank[ns] = i;
        var found = new List<string>();
        foreach (var u in uses.Uses)
        {
            if (!rank.TryGetValue(u.UserNamespace, out int from) || !rank.TryGetValue(u.UsedNamespace, out int to)) continue;
            if (to < from) found.Add(u.User + " uses " + u.Used + " (in " + u.Where + "): " + u.UserNamespace + " sits below " + u.UsedNamespace);
        }
        found.Sort(StringComparer.Ordinal);
        return found;
    }

    /// <summary>
    /// One message per group of folders that reach each other (<paramref name="folderOf"/> gives a
    /// namespace's folder), naming one use for every step between two of them.
    /// </summary>
    public static List<string> Cycles(TypeUses uses, Func<string, string> folderOf)
    {
        var edges = new Dictionary<string, Dictionary<string, TypeUses.Use>>(StringComparer.Ordinal);
        foreach (var u in uses.Uses)
        {
            string from = folderOf(u.UserNamespace), to = folderOf(u.UsedNamespace);
            if (from == to) continue;
            if (!edges.TryGetValue(from, out var next)) edges[from] = next = new(StringComparer.Ordinal);
            next.TryAdd(to, u);
        }
        var found = new List<string>();
        foreach (var group in StronglyConnected(edges))
        {
            if (group.Count < 2) continue;
            var steps = new List<string>();
            foreach (var from in group)
                foreach (var (to, u) in edges[from])
                    if (group.Contains(to)) steps.Add(u.User + " uses " + u.Used + " (in " + u.Where + ")");
            steps.Sort(StringComparer.Ordinal);
            found.Add(string.Join(" <-> ", group.OrderBy(n => n, StringComparer.Ordinal)) + ": " + string.Join("; ", steps));
        }
        return found;
    }

    // Tarjan's groups of nodes that reach each other.
    static List<HashSet<string>> StronglyConnected(Dictionary<string, Dictionary<string, TypeUses.Use>> edges)
    {
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        var low = new Dictionary<string, int>(StringComparer.Ordinal);
        var stack = new Stack<string>();
        var onStack = new HashSet<string>(StringComparer.Ordinal);
        var groups = new List<HashSet<string>>();

        void Visit(string v)
        {
            index[v] = low[v] = index.Count;
            stack.Push(v);
            onStack.Add(v);
            if (edges.TryGetValue(v, out var next))
                foreach (var w in next.Keys)
                {
                    if (!index.ContainsKey(w)) { Visit(w); low[v] = Math.Min(low[v], low[w]); }
                    else if (onStack.Contains(w)) low[v] = Math.Min(low[v], index[w]);
                }
            if (low[v] != index[v]) return;
            var group = new HashSet<string>(StringComparer.Ordinal);
            string x;
            do { x = stack.Pop(); onStack.Remove(x); group.Add(x); } while (x != v);
            groups.Add(group);
        }

        foreach (var v in edges.Keys.ToList()) if (!index.ContainsKey(v)) Visit(v);
        return groups;
    }
}
