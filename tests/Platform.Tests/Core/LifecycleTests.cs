/*
 * Pins down when component hooks run and how activation, destruction, lookup and messages follow
 * the object tree. Probe components record their hook calls in Calls, and the tests compare that
 * list before and after frames. Clearing it between steps leaves only the calls caused by the next
 * change.
 */
using Quorvale.Platform;

namespace Quorvale.Platform.Tests.Core;

public class LifecycleTests
{
    const float Frame = 1f / 60f;

    [Fact]
    public void HooksRunInOrderAndFollowTheHierarchy()
    {
        using var rt = new Runtime();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent);
        var p = child.Add<Probe>();
        // Create and enable run inside Add; begin waits for the next frame.
        Assert.Equal(new[] { "create", "enable" }, p.Calls);
        rt.Frame(Frame);
        Assert.Equal(new[] { "create", "enable", "begin", "frame", "late" }, p.Calls);

        p.Calls.Clear();
        parent.Activate(false);
        // IsLive takes the parents into account, while IsActivated is the child's own switch and
        // stays on.
        Assert.False(child.IsLive);
        Assert.True(child.IsActivated);
        rt.Frame(Frame);
        parent.Activate(true);
        rt.Frame(Frame);
        // The frame spent inactive leaves no entry, and coming back repeats neither create nor
        // begin: those run once.
        Assert.Equal(new[] { "disable", "enable", "frame", "late" }, p.Calls);

        p.Calls.Clear();
        parent.Destroy();
        // The child counts as destroyed at once, before another frame has run.
        Assert.True(child.IsDestroyed);
        rt.Frame(Frame);
        Assert.Equal(new[] { "disable", "remove" }, p.Calls);
        Assert.Null(rt.Objects.FindAny("child"));
    }

    [Fact]
    public void ComponentAddedToInactiveObjectWaitsForActivation()
    {
        using var rt = new Runtime();
        var o = new SceneObject("o");
        o.Activate(false);
        var p = o.Add<Probe>();
        rt.Frame(Frame);
        // Not even create runs while the object is inactive; activation makes up for it in the
        // usual order.
        Assert.Empty(p.Calls);
        o.Activate(true);
        rt.Frame(Frame);
        Assert.Equal(new[] { "create", "enable", "begin", "frame", "late" }, p.Calls);
    }

    [Fact]
    public void FindsSkipInactiveUnlessAskedAndPathsWalkChildren()
    {
        using var rt = new Runtime();
        var root = new SceneObject("Root") { Tag = "Player" };
        var area = new SceneObject("Area", root);
        new SceneObject("Deep", area).Add<Probe>();
        Assert.Same(area, rt.Objects.Find("Area"));
        Assert.Same(root.Child("Area/Deep"), rt.Objects.Find("Root/Area/Deep"));
        Assert.Same(area, root.Child(0));
        area.Activate(false);
        // Deep's own switch is still on; it is skipped because its parent Area is off.
        Assert.Null(rt.Objects.Find("Deep"));
        Assert.NotNull(rt.Objects.FindAny("Deep"));
        Assert.Null(rt.Objects.FindComponent<Probe>());
        Assert.NotNull(rt.Objects.FindComponent<Probe>(includeInactive: true));
        // Walking from a known parent is not a search of the scene, so it reaches inactive
        // children too.
        Assert.NotNull(root.Child("Area/Deep"));
        Assert.Same(root, rt.Objects.FindTagged("Player"));
    }

    [Fact]
    public void DelayedDestroyAndMessagesWithoutReceivers()
    {
        using var rt = new Runtime();
        var o = new SceneObject("o");
        var p = o.Add<Probe>();
        var silent = new SceneObject("silent");
        // The object has no component to receive the message, and sending it must not throw.
        silent.Send("Flinch", 2f);
        o.Send("Flinch", 2f);
        Assert.Contains("Flinch 2", p.Calls);
        o.Destroy(0.5f);
        // Twenty frames are about 0.33 s, short of the 0.5 s delay; the next twenty bring it to
        // about 0.67 s, past it.
        for (int i = 0; i < 20; i++) rt.Frame(Frame);
        Assert.False(o.IsDestroyed);
        for (int i = 0; i < 20; i++) rt.Frame(Frame);
        Assert.True(o.IsDestroyed);
    }
}
