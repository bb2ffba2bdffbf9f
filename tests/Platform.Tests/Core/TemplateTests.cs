/*
 * Checks what SceneObject.Copy carries from a template to its copy. Probe's fields supply the main
 * cases: references inside and outside the template, a list that mixes both, a nested settings
 * object and a private counter. The other tests cover an inactive template, clips, tweens and
 * click handlers, and a mesh used by both renderers.
 */
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Platform.Tests.Core;

public class TemplateTests
{
    [Fact]
    public void CopyRemapsReferencesInsideAndSharesThoseOutside()
    {
        using var rt = new Runtime();
        var outside = new SceneObject("outside");
        var template = new SceneObject("Wolf") { Tag = "Enemy", Layer = 3 };
        var head = new SceneObject("Head", template);
        var a = template.Add<Probe>();
        var b = head.Add<Probe>();
        a.Other = b;
        a.Target = outside;
        a.Points.Add(head.Transform);
        a.Points.Add(outside.Transform);
        a.Value = 7;
        a.Tuning.Speed = 3f;
        a.Tuning.Steps.Add(5);
        // Leaves the template with a private count of 1 and one more log entry, neither of which
        // may show up on the copy.
        a.Bump();

        var copy = template.Copy(new Vector3(1, 2, 3), Quaternion.Identity);
        var ca = copy.Get<Probe>();
        var chead = copy.Child("Head");

        // Only the root's name gains the suffix; the child keeps its own, so lookups by child name
        // work on the copy.
        Assert.Equal("Wolf(Clone)", copy.Name);
        Assert.Equal("Head", chead.Name);
        Assert.Equal(("Enemy", 3), (copy.Tag, copy.Layer));
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        // A reference into the template leads to the matching part of the copy, while one to an
        // object beyond it is shared.
        Assert.Same(chead.Get<Probe>(), ca.Other);
        Assert.Same(outside, ca.Target);
        Assert.Same(chead.Transform, ca.Points[0]);
        Assert.Same(outside.Transform, ca.Points[1]);
        // The list itself is new, so adding to the copy's points leaves the template's alone.
        Assert.NotSame(a.Points, ca.Points);
        Assert.Equal(7, ca.Value);
        Assert.NotSame(a.Tuning, ca.Tuning);
        Assert.Equal(3f, ca.Tuning.Speed);
        Assert.Equal(new[] { 5 }, ca.Tuning.Steps);
        Assert.NotSame(a.Tuning.Steps, ca.Tuning.Steps);
        Assert.Equal(0, ca.PrivateCounter);
        // Its first hooks ran on the finished copy.
        Assert.Equal(new[] { "create", "enable" }, ca.Calls);
    }

    [Fact]
    public void InactiveTemplateGivesInactiveCopy()
    {
        using var rt = new Runtime();
        var template = new SceneObject("Piece");
        var p = template.Add<Probe>();
        template.Activate(false);
        var copy = template.Copy();
        Assert.False(copy.IsActivated);
        // Not even the create hook has run yet; the first activation runs create and then enable.
        Assert.Empty(copy.Get<Probe>().Calls);
        copy.Activate(true);
        Assert.Equal(new[] { "create", "enable" }, copy.Get<Probe>().Calls);
    }

    [Fact]
    public void CopyKeepsClipsTweensAndHandlersBoundToTheCopy()
    {
        using var rt = new Runtime();
        var template = new SceneObject("Panel");
        var player = template.Add<ClipPlayer>();
        player.AddClip(new PoseClip("walk", 1f, (pose, t) => { }));
        var tween = template.Add<WidgetAnimation>();
        tween.RegisterFade("Notifier_Open", 0.5f, 0f, 1f);
        var probe = template.Add<Probe>();
        var button = template.Add<Button>();
        // The handler's target is the template's own probe. Carried over unchanged, a click on the
        // copy would bump the template, so Copy has to rebind it to the copied probe.
        button.Clicked += probe.Bump;

        var copy = template.Copy();
        Assert.True(copy.Get<ClipPlayer>().HasClip("walk"));
        Assert.True(copy.Get<WidgetAnimation>().Has("Notifier_Open"));
        copy.Get<Button>().Click();
        Assert.Equal(1, copy.Get<Probe>().PrivateCounter);
        Assert.Equal(0, probe.PrivateCounter);
    }

    [Fact]
    public void CopiedRendererDrawsTheTemplatesMesh()
    {
        using var rt = new Runtime();
        var template = new SceneObject("Rock");
        var mesh = Mesh.Box(Vector3.One, Rgba8.White);
        template.Add<Renderer>().Mesh = mesh;
        var copy = template.Copy();
        Assert.Same(mesh, copy.Get<Renderer>().Mesh);
        // The mesh is shared, yet each renderer is listed separately: one for the template and one
        // for the copy.
        Assert.Equal(2, rt.Render.Renderers.Count);
    }
}
