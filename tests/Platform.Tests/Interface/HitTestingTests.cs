/*
 * Checks which widget a pointer press reaches and when that press becomes a click. The tests stack
 * canvases, panels and buttons, drive the pointer through the Ui helpers, and compare click
 * counts, button states and DrawOrder. Drawing and hit testing must agree: what is drawn last is
 * asked first, and what is not drawn takes no press. Order of creation matters in these layouts,
 * since a later sibling or an equally sorted later canvas lies on top.
 */
using System.Numerics;

namespace Quorvale.Platform.Tests.Interface;

public class HitTestingTests
{
    /// <summary>
    /// Lies inside the buttons used with it, including the common one that spans 100 to 200 on both
    /// axes.
    /// </summary>
    static readonly Vector2 Middle = new(150, 150);

    public enum Cover { None, ImagePanel, LabelOnly, ImageNotBlocking, PanelInactive, PanelWidgetDisabled, PanelUnderButton }

    [Theory]
    [InlineData(Cover.None, 1)]
    [InlineData(Cover.ImagePanel, 0)]
    [InlineData(Cover.LabelOnly, 1)]
    [InlineData(Cover.ImageNotBlocking, 1)]
    [InlineData(Cover.PanelInactive, 1)]
    [InlineData(Cover.PanelWidgetDisabled, 1)]
    [InlineData(Cover.PanelUnderButton, 1)]
    public void Only_a_blocking_visible_widget_drawn_above_a_button_takes_its_click(Cover cover, int clicks)
    {
        using var rt = new Runtime();
        var canvas = Ui.Canvas();
        // Made before the button, so it lies beneath it and must not take the click, though it
        // covers the same point.
        if (cover == Cover.PanelUnderButton) Ui.Panel(canvas, "Back", 0, 0, 400, 400);
        var button = Ui.Button(canvas, "PlayLevel", 100, 100, 100, 100);
        var count = Ui.CountClicks(button);
        if (cover is not (Cover.None or Cover.PanelUnderButton))
        {
            // A later sibling draws on top of the button.
            var top = Ui.Box(canvas, "Top", 0, 0, 400, 400);
            // A label by itself lets the pointer through, while an image blocks it. The remaining
            // cases start from the blocking image and switch off one thing each.
            if (cover == Cover.LabelOnly) top.Object.Add<Label>().Text = "Score";
            else top.Object.Add<Image>();
            if (cover == Cover.ImageNotBlocking) top.BlocksPointer = false;
            if (cover == Cover.PanelInactive) top.Object.Activate(false);
            if (cover == Cover.PanelWidgetDisabled) top.Enabled = false;
        }

        Ui.Click(rt, Middle);

        Assert.Equal(clicks, count());
    }

    [Fact]
    public void A_child_panel_over_the_button_blocks_but_a_child_icon_of_the_button_clicks_it()
    {
        using var rt = new Runtime();
        var canvas = Ui.Canvas();
        var button = Ui.Button(canvas, "Shop", 100, 100, 200, 100);
        // The icon has no handler of its own. HitTest returns the icon, but the click passes up to
        // the button that is its parent.
        var icon = new SceneObject("Icon", button.Object).Add<Widget>();
        icon.Size = new Vector2(40, 40);
        icon.Object.Add<Image>();
        var count = Ui.CountClicks(button);

        Ui.Click(rt, new Vector2(200, 150));
        Assert.Equal(1, count());
        Assert.Same(icon, rt.Interface.HitTest(new Vector2(200, 150)));

        // A panel with its own handler is a control of its own: the press ends there.
        var inner = Ui.Button(canvas, "Inner", 100, 100, 200, 100);
        var innerCount = Ui.CountClicks(inner);
        Ui.Click(rt, new Vector2(200, 150));
        Assert.Equal(1, count());
        Assert.Equal(1, innerCount());
    }

    [Fact]
    public void A_disabled_canvas_neither_draws_nor_takes_clicks()
    {
        using var rt = new Runtime();
        var back = Ui.Canvas("Back");
        var under = Ui.Button(back, "Under", 0, 0, 400, 400);
        var front = Ui.Canvas("Front", sortOrder: 5);
        var over = Ui.Button(front, "Over", 0, 0, 400, 400);
        var underClicks = Ui.CountClicks(under);
        var overClicks = Ui.CountClicks(over);

        // Disabling the canvas must take its widgets out of both drawing and hit testing, so the
        // click falls through to the canvas behind, despite the lower sort order there.
        front.Enabled = false;
        Ui.Click(rt, Middle);

        Assert.Equal(0, overClicks());
        Assert.Equal(1, underClicks());
        Assert.DoesNotContain(over.Get<Widget>(), rt.Interface.DrawOrder);
        Assert.Null(over.Get<Widget>().DrawCanvas);

        front.Enabled = true;
        Ui.Click(rt, Middle);
        Assert.Equal(1, overClicks());
        Assert.Contains(over.Get<Widget>(), rt.Interface.DrawOrder);
    }

    /// <summary>
    /// The higher number wins, negative ones included (-2 over -5). On a tie, as with 3 and 3, the
    /// canvas made later is on top.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "B")]
    [InlineData(1, 0, "A")]
    [InlineData(3, 3, "B")]
    [InlineData(-2, -5, "A")]
    public void Canvas_sort_order_decides_which_is_on_top(int orderA, int orderB, string winner)
    {
        using var rt = new Runtime();
        var a = Ui.Button(Ui.Canvas("CanvasA", orderA), "A", 0, 0, 400, 400);
        var b = Ui.Button(Ui.Canvas("CanvasB", orderB), "B", 0, 0, 400, 400);
        var aClicks = Ui.CountClicks(a);
        var bClicks = Ui.CountClicks(b);

        Ui.Click(rt, Middle);

        Assert.Equal(winner == "A" ? 1 : 0, aClicks());
        Assert.Equal(winner == "B" ? 1 : 0, bClicks());
        // The list runs from back to front, so its last entry must be the button that took the
        // click.
        var order = rt.Interface.DrawOrder;
        Assert.Equal(winner, order[order.Count - 1].Object.Name);
    }

    [Fact]
    public void Draw_order_is_canvas_order_then_parents_before_children_and_earlier_siblings_first()
    {
        using var rt = new Runtime();
        // The top canvas is made first and still comes second in the list, as its sort order is
        // higher. Canvas objects, the inactive panel and the group without a widget have no entry
        // of their own.
        var top = Ui.Canvas("Top", sortOrder: 2);
        var bottom = Ui.Canvas("Bottom", sortOrder: 1);
        var panel = Ui.Panel(top, "Panel", 0, 0, 100, 100);
        Ui.Panel(panel, "Row0", 0, 0, 10, 10);
        Ui.Panel(panel, "Row1", 0, 10, 10, 10);
        Ui.Panel(top, "Footer", 0, 100, 100, 10);
        Ui.Panel(bottom, "Hud", 0, 0, 10, 10);
        var hidden = Ui.Panel(bottom, "Hidden", 0, 0, 10, 10);
        hidden.Object.Activate(false);
        // An object without a widget passes its parent's rectangle through to its children.
        var group = new SceneObject("Group", bottom.Object);
        Ui.Panel(group, "InGroup", 0, 0, 10, 10);

        rt.Frame(Ui.Dt);

        var names = new List<string>();
        foreach (var w in rt.Interface.DrawOrder) names.Add(w.Object.Name);
        Assert.Equal(new[] { "Hud", "InGroup", "Panel", "Row0", "Row1", "Footer" }, names);
    }

    /// <summary>
    /// The button covers 100 up to but not including 200 on both axes, so 199 is inside and 200 is
    /// not. Neighbouring buttons that share an edge then never both claim a point.
    /// </summary>
    [Theory]
    [InlineData(150, 150, 150, 150, 1)]   // press and release inside
    [InlineData(150, 150, 350, 150, 0)]   // dragged off before letting go
    [InlineData(350, 150, 150, 150, 0)]   // pressed elsewhere, let go over it
    [InlineData(100, 100, 199, 199, 1)]   // both corners are inside
    [InlineData(150, 150, 200, 200, 0)]   // the far edges are outside
    public void A_click_needs_the_press_and_the_release_inside(float px, float py, float rx, float ry, int clicks)
    {
        using var rt = new Runtime();
        var button = Ui.Button(Ui.Canvas(), "Go", 100, 100, 100, 100);
        var count = Ui.CountClicks(button);

        Ui.Press(rt, new Vector2(px, py));
        Ui.MoveTo(rt, new Vector2(rx, ry));
        Ui.Release(rt, new Vector2(rx, ry));

        Assert.Equal(clicks, count());
    }

    [Fact]
    public void Dragging_out_and_back_in_before_release_still_clicks_and_state_follows_the_pointer()
    {
        using var rt = new Runtime();
        var button = Ui.Button(Ui.Canvas(), "Go", 100, 100, 100, 100);
        var actions = 0;
        button.ClickActions.Add(() => actions++);
        var count = Ui.CountClicks(button);

        Ui.MoveTo(rt, new Vector2(500, 500));
        Assert.Equal(ButtonState.Normal, button.State);
        Ui.MoveTo(rt, Middle);
        Assert.Equal(ButtonState.Hovered, button.State);
        Ui.Press(rt, Middle);
        Assert.Equal(ButtonState.Pressed, button.State);
        // While the press is kept outside the button, it looks normal; coming back shows it
        // pressed again. The press is dropped on release and not on leaving.
        Ui.MoveTo(rt, new Vector2(500, 500));
        Assert.Equal(ButtonState.Normal, button.State);
        Ui.MoveTo(rt, Middle);
        Assert.Equal(ButtonState.Pressed, button.State);
        Ui.Release(rt, Middle);

        Assert.Equal(1, count());
        // The ClickActions list and the Clicked event both run, once each, for the same click.
        Assert.Equal(1, actions);
        Assert.Equal(ButtonState.Hovered, button.State);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_clicks_but_still_blocks_the_one_below()
    {
        using var rt = new Runtime();
        var canvas = Ui.Canvas();
        var below = Ui.Button(canvas, "Below", 0, 0, 400, 400);
        var button = Ui.Button(canvas, "Locked", 100, 100, 100, 100);
        var belowClicks = Ui.CountClicks(below);
        var clicks = Ui.CountClicks(button);
        button.Interactable = false;

        Ui.Click(rt, Middle);
        // Calling Click directly must respect Interactable too, not just the pointer path.
        button.Click();

        Assert.Equal(0, clicks());
        Assert.Equal(0, belowClicks());
        Assert.Equal(ButtonState.Disabled, button.State);
        Assert.False(rt.Interface.TryFindControl("Locked", out _));
    }

    [Fact]
    public void A_button_hidden_while_held_does_not_click_when_let_go()
    {
        using var rt = new Runtime();
        var button = Ui.Button(Ui.Canvas(), "Go", 100, 100, 100, 100);
        var count = Ui.CountClicks(button);

        Ui.Press(rt, Middle);
        // Hiding the button must forget the press. The pointer is let go over the same spot, and
        // once shown again the button is merely hovered, neither pressed nor clicked.
        button.Object.Activate(false);
        Ui.Release(rt, Middle);
        button.Object.Activate(true);
        Ui.MoveTo(rt, Middle);

        Assert.Equal(0, count());
        Assert.Equal(ButtonState.Hovered, button.State);
    }
}
