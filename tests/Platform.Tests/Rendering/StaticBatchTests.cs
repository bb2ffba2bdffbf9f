/*
 * Checks how static renderers are merged into batches by area, and when a batch is built again.
 * Tests place rocks in a runtime, call Refresh to have them merged, change something and call
 * Refresh again; the batches are read only after that call, as it is what brings them up to date.
 * Rebuilds and the version of a batch's mesh show whether merging really took place. Later tests
 * cover coarse copies, the detail level held for each camera, and groups whose batches are put
 * away and brought back whole.
 */
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Platform.Tests.Rendering;

public sealed class StaticBatchTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no batches or counters carry over.
    /// The runtime must exist before a rock is made, because SceneObject is given none and joins
    /// the current one.
    /// </summary>
    readonly Runtime runtime = new(new RuntimeOptions { Seed = 5 });
    /// <summary>
    /// One mesh shared by the rocks: 12 triangles each, reaching 0.5 from the centre. Editing it
    /// changes every rock that uses it.
    /// </summary>
    readonly Mesh box = Mesh.Box(Vector3.One, Rgba8.White);

    public void Dispose() => runtime.Dispose();

    StaticBatches Batches => runtime.Render.Batches;

    /// <summary>
    /// The position is set after Static, so the area has to be worked out from where the rock
    /// stands at Refresh, not where it stood when it was marked.
    /// </summary>
    Renderer Rock(Vector3 at, bool isStatic = true)
    {
        var r = new SceneObject("Rock").Add<Renderer>();
        r.Mesh = box;
        r.Static = isStatic;
        r.Transform.Position = at;
        return r;
    }

    int MergedTriangles() => Batches.All.Sum(b => b.Mesh.TriangleCount);

    [Fact]
    public void Static_renderers_of_one_area_merge_and_others_get_their_own_batch()
    {
        var near = Enumerable.Range(0, 10).Select(i => Rock(new Vector3(i, 0f, 1f))).ToList();
        var far = Rock(new Vector3(500f, 0f, 0f));
        var moving = Rock(new Vector3(2f, 0f, 2f), isStatic: false);
        var glass = Rock(new Vector3(3f, 0f, 3f));
        glass.Transparent = true;
        Batches.Refresh();
        // Ten near rocks make one batch and the distant one another. The moving and the
        // transparent rock stand among the near ones yet add nothing, so 11 boxes are merged.
        Assert.Equal(2, Batches.All.Count);
        Assert.Equal(12 * 11, MergedTriangles());
        Assert.All(near, r => Assert.True(r.IsBatched));
        Assert.True(far.IsBatched);
        Assert.False(moving.IsBatched);
        Assert.False(glass.IsBatched);
        var big = Batches.All.Single(b => b.Count == 10);
        // The first rock stands at (0, 0, 1), and half a box is taken off each axis.
        Assert.Equal(new Vector3(-0.5f, -0.5f, 0.5f), big.Bounds.Min);
        Assert.Equal(10 * BlobShadow.TriangleCount, big.Shadows.TriangleCount);
    }

    [Theory]
    [InlineData("move")]
    [InlineData("recolour")]
    [InlineData("disable")]
    [InlineData("destroy")]
    [InlineData("make dynamic")]
    [InlineData("edit mesh")]
    [InlineData("drop shadow")]
    public void A_batch_is_rebuilt_when_a_member_changes(string change)
    {
        var rocks = Enumerable.Range(0, 4).Select(i => Rock(new Vector3(i * 2f, 0f, 0f))).ToList();
        Batches.Refresh();
        var batch = Batches.All.Single();
        int version = batch.Mesh.Version, rebuilds = Batches.Rebuilds;
        // A refresh with nothing changed must leave the counter alone; otherwise the rebuild
        // expected below would prove nothing about the change.
        Batches.Refresh();
        Assert.Equal(rebuilds, Batches.Rebuilds);
        var r = rocks[1];
        // Four boxes of 12 triangles; the changes that take a rock out of the batch lower this to
        // 36.
        int expected = 48;
        switch (change)
        {
            case "move": r.Transform.Position += new Vector3(0f, 3f, 0f); break;
            case "recolour": r.Color = new Vector4(1f, 0f, 0f, 1f); break;
            case "disable": r.Enabled = false; expected = 36; break;
            case "destroy": r.Object.Destroy(); expected = 36; break;
            case "make dynamic": r.Static = false; expected = 36; break;
            // Writing into the array tells nobody, so Changed has to follow for the batch to learn
            // of the edit.
            case "edit mesh": box.Positions[0] += Vector3.UnitY; box.Changed(); break;
            case "drop shadow": r.CastsShadow = false; break;
        }
        Batches.Refresh();
        // The batch fetched before the change is still the one in use: a rebuild fills its mesh
        // again rather than replacing the batch.
        Assert.True(batch.Mesh.Version > version, "the batch was not rebuilt");
        Assert.Equal(expected, batch.Mesh.TriangleCount);
        if (change == "move") Assert.Equal(3.5f, batch.Bounds.Max.Y, 3);
        if (change == "recolour") Assert.Contains(new Rgba8(255, 0, 0), batch.Mesh.Colors);
        // Only the shadow goes; the rock itself stays merged, which is why the expected count is
        // still 48.
        if (change == "drop shadow") Assert.Equal(3 * BlobShadow.TriangleCount, batch.Shadows.TriangleCount);
    }

    [Fact]
    public void A_member_moved_to_another_area_leaves_its_old_batch()
    {
        var a = Rock(Vector3.Zero);
        var b = Rock(new Vector3(1f, 0f, 0f));
        Batches.Refresh();
        b.Transform.Position = new Vector3(400f, 0f, 0f);
        Batches.Refresh();
        Assert.Equal(2, Batches.All.Count);
        // Twelve triangles in each batch show that the rock was taken out of the old one as well
        // as added to the new. Once both rocks are destroyed, no empty batch may remain.
        Assert.All(Batches.All, batch => Assert.Equal(12, batch.Mesh.TriangleCount));
        a.Object.Destroy();
        b.Object.Destroy();
        Batches.Refresh();
        Assert.Empty(Batches.All);
    }

    [Fact]
    public void A_run_that_never_draws_lets_go_of_the_scenes_it_left()
    {
        // Nothing refreshes the batches without a window: what waited to be merged must not outlive its scene.
        runtime.Scenes.Register("Rocks", _ => { for (int i = 0; i < 5; i++) Rock(new Vector3(i * 2f, 0f, 0f)); });
        runtime.Scenes.Register("Empty", _ => { });
        var first = LoadAndWatch("Rocks");
        // Ends on the empty scene, so no rock is still in use when the collector runs.
        for (int i = 0; i < 3; i++) { Visit("Empty"); Visit("Rocks"); }
        Visit("Empty");
        GC.Collect();
        // The second collection frees what only waiting finalizers were still holding after the
        // first.
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Empty(Batches.All);
        Assert.False(first.TryGetTarget(out _), "a rock of the first load is still held");
    }

    void Visit(string scene)
    {
        // Load is followed by frames alone and never by Refresh, which is the condition this test
        // needs.
        runtime.Scenes.Load(scene);
        runtime.Frame(0.02f);
        runtime.Frame(0.02f);
    }

    // Kept out of the test's own frame, so no local keeps the rock alive.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    WeakReference<SceneObject> LoadAndWatch(string scene)
    {
        Visit(scene);
        return new WeakReference<SceneObject>(runtime.Objects.Find("Rock"));
    }

    [Fact]
    public void A_batch_merges_coarse_copies_where_given_and_full_meshes_where_not()
    {
        var ball = Mesh.Sphere(0.5f, 8, 6, Rgba8.White);
        var tree = Rock(new Vector3(1f, 0f, 1f));
        tree.Mesh = ball;
        tree.Coarse = box;
        tree.CoarseFrom = 80f;
        var plain = Rock(new Vector3(3f, 0f, 3f));
        // The batch switches as a whole, so the rock without a coarse copy goes into the coarse
        // mesh with its full one; otherwise it would vanish at a distance.
        Batches.Refresh();
        var batch = Assert.Single(Batches.All);
        Assert.Equal(80f, batch.CoarseFrom);
        Assert.Equal(ball.TriangleCount + 12, batch.Mesh.TriangleCount);
        Assert.Equal(12 + 12, batch.Coarse.TriangleCount);
        // Dropping the coarse copy rebuilds the batch without one.
        tree.Coarse = null;
        Batches.Refresh();
        // With no coarse copy left among the members the threshold is infinite, so even a distance
        // of 5000 gives the full level.
        Assert.Equal(float.PositiveInfinity, batch.CoarseFrom);
        Assert.Equal(0, batch.Coarse.TriangleCount);
        Assert.Equal(DetailLevels.Full, batch.LevelFor(0, 5000f, 10f));
        Assert.True(plain.IsBatched);
    }

    [Fact]
    public void Each_camera_keeps_its_own_level_and_a_rebuild_forgets_them()
    {
        var tree = Rock(Vector3.Zero);
        tree.Coarse = box;
        tree.CoarseFrom = 100f;
        tree.HideFrom = 400f;
        Batches.Refresh();
        var batch = Batches.All[0];
        // The main view far out, the map camera near.
        Assert.Equal(DetailLevels.Coarse, batch.LevelFor(0, 150f, 10f));
        Assert.Equal(DetailLevels.Full, batch.LevelFor(1, 50f, 10f));
        // Both cameras are now inside the margin of 10 around 100. Camera 0 was coarse and stays
        // so until 90; camera 1 was full and stays so until 110. A single shared level would get
        // one of them wrong.
        Assert.Equal(DetailLevels.Coarse, batch.LevelFor(0, 95f, 10f));
        Assert.Equal(DetailLevels.Full, batch.LevelFor(1, 105f, 10f));
        Assert.Equal(DetailLevels.Hidden, batch.LevelFor(0, 420f, 10f));
        // A camera past the remembered ones still gets a plain choice.
        Assert.Equal(DetailLevels.Coarse, batch.LevelFor(9, 105f, 10f));
        tree.Transform.Position = new Vector3(1f, 0f, 0f);
        Batches.Refresh();
        Assert.Equal(DetailLevels.Full, batch.LevelFor(1, 95f, 10f));
        // Camera 0 was hidden, and 395 is not yet past 390, so a remembered level would still hide
        // the batch. Coarse is the fresh choice for 395, which shows the rebuild cleared the
        // memory.
        Assert.Equal(DetailLevels.Coarse, batch.LevelFor(0, 395f, 10f));
    }

    // Four rocks in one area under a parent that is switched off and on as a whole, and one rock beside them outside it.
    (SceneObject group, List<Renderer> rocks, Renderer beside) World(bool grouped)
    {
        var group = new SceneObject("World");
        // The group sits on the parent and covers the rocks below it. Without it they share an
        // area, and so a batch, with the rock beside them.
        if (grouped) group.Add<BatchGroup>().Id = 3;
        var rocks = Enumerable.Range(0, 4).Select(i =>
        {
            var r = new SceneObject("Rock", group).Add<Renderer>();
            r.Mesh = box;
            r.Static = true;
            r.Transform.Position = new Vector3(i * 2f, 0f, 0f);
            return r;
        }).ToList();
        var beside = Rock(new Vector3(1f, 0f, 4f));
        return (group, rocks, beside);
    }

    [Fact]
    public void An_area_whose_members_all_go_off_together_is_kept_undrawn_and_comes_back_without_merging_again()
    {
        var (group, rocks, _) = World(grouped: true);
        Batches.Refresh();
        // The batch of four is the group's, the rock beside it being alone in its own. Null here
        // makes the next assertion fail if the rocks were not merged at all.
        var batch = rocks[0].Object.Get<Renderer>().IsBatched ? Batches.All.Single(b => b.Count == 4) : null;
        Assert.NotNull(batch);
        int version = batch.Mesh.Version, rebuilds = Batches.Rebuilds;
        for (int cycle = 0; cycle < 3; cycle++)
        {
            group.Activate(false);
            Batches.Refresh();
            // A batch put away leaves All but stays in Kept with its mesh intact, and the same
            // object returns when the group does. That is why neither the rebuild count nor the
            // mesh version moves over three cycles.
            Assert.DoesNotContain(batch, Batches.All);
            Assert.Contains(batch, Batches.Kept);
            Assert.True(batch.Hidden);
            group.Activate(true);
            Batches.Refresh();
            Assert.Contains(batch, Batches.All);
            Assert.False(batch.Hidden);
        }
        Assert.Equal(rebuilds, Batches.Rebuilds);
        Assert.Equal(version, batch.Mesh.Version);
    }

    [Theory]
    [InlineData("moved while off")]
    [InlineData("only some back")]
    [InlineData("destroyed while off")]
    public void An_area_put_away_whole_is_merged_again_when_what_comes_back_differs(string change)
    {
        var (group, rocks, _) = World(grouped: true);
        Batches.Refresh();
        group.Activate(false);
        Batches.Refresh();
        switch (change)
        {
            case "moved while off":
                // Moved while its batch is put away, so the kept mesh is out of date: the rock's
                // top is now at 5 + 0.5.
                rocks[2].Transform.Position += new Vector3(0f, 5f, 0f);
                group.Activate(true);
                Batches.Refresh();
                Assert.Equal(5.5f, Batches.All.Single(b => b.Count == 4).Bounds.Max.Y, 3);
                break;
            case "only some back":
                // Switched off in its own right, so switching the parent on does not bring it back
                // and three boxes of 12 remain.
                rocks[3].Object.Activate(false);
                group.Activate(true);
                Batches.Refresh();
                Assert.Equal(36, Batches.All.Single(b => b.Count == 3).Mesh.TriangleCount);
                Assert.False(rocks[3].IsBatched);
                break;
            case "destroyed while off":
                group.Destroy();
                Batches.Refresh();
                Assert.Single(Batches.Kept);
                break;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_group_keeps_its_areas_apart_so_switching_it_off_leaves_the_neighbours_merged_as_they_were(bool grouped)
    {
        var (group, _, beside) = World(grouped);
        Batches.Refresh();
        // Without a group the five share one area, which must be merged again each time.
        Assert.Equal(grouped ? 2 : 1, Batches.All.Count);
        int rebuilds = Batches.Rebuilds;
        group.Activate(false);
        Batches.Refresh();
        group.Activate(true);
        Batches.Refresh();
        Assert.True(beside.IsBatched);
        // In a group, the four rocks leave and return as a whole batch and nothing is merged.
        // Without one, the shared batch loses four of its five members and then regains them, so
        // the counter must rise.
        if (grouped) Assert.Equal(rebuilds, Batches.Rebuilds);
        else Assert.True(Batches.Rebuilds > rebuilds);
    }
}
