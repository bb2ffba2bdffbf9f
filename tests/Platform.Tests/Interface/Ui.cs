using System.Numerics;

namespace Quorvale.Platform.Tests.Interface;

/// <summary>Builds small interface scenes and drives the pointer the way the host does.</summary>
internal static class Ui
{
    public const float Dt = 1f / 60f;

    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var c = new SceneObject(name).Add<Canvas>();
        c.SortOrder = sortOrder;
        return c;
    }

    /// <summary>A widget placed by its top-left corner in reference pixels (1280×720 screens see these exact pixels).</summary>
    public static Widget Box(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var widget = new SceneObject(name, parent).Add<Widget>();
        widget.Anchor = new Vector2(0f, 1f);
        widget.Pivot = new Vector2(0f, 1f);
        widget.LocalPosition = new Vector2(x, -y);
        widget.Size = new Vector2(w, h);
        return widget;
    }

    public static Widget Box(Component parent, string name, float x, float y, float w, float h)
        => Box(parent.Object, name, x, y, w, h);

    public static Image Panel(SceneObject parent, string name, float x, float y, float w, float h)
        => Box(parent, name, x, y, w, h).Object.Add<Image>();

    public static Image Panel(Component parent, string name, float x, float y, float w, float h)
        => Panel(parent.Object, name, x, y, w, h);

    public static Button Button(Component parent, string name, float x, float y, float w, float h)
    {
        var box = Box(parent, name, x, y, w, h);
        box.Object.Add<Image>();
        return box.Object.Add<Button>();
    }

    public static void MoveTo(Runtime rt, Vector2 p)
    {
        rt.Input.FeedPointer(p);
        rt.Frame(Dt);
    }

    public static void Press(Runtime rt, Vector2 p)
    {
        Settle(rt);
        rt.Input.FeedPointer(p);
        rt.Input.FeedButton(0, true);
        rt.Frame(Dt);
    }

    /// <summary>Runs frames until the interface takes presses again (it ignores them for a moment after the screen changes).</summary>
    public static void Settle(Runtime rt)
    {
        for (int i = 0; i < 120 && !rt.Interface.AcceptsPresses; i++) rt.Frame(Dt);
    }

    public static void Release(Runtime rt, Vector2 p)
    {
        rt.Input.FeedPointer(p);
        rt.Input.FeedButton(0, false);
        rt.Frame(Dt);
    }

    public static void Click(Runtime rt, Vector2 p)
    {
        Press(rt, p);
        Release(rt, p);
    }

    /// <summary>Counts the clicks of a button.</summary>
    public static Func<int> CountClicks(Button b)
    {
        int n = 0;
        b.Clicked += () => n++;
        return () => n;
    }
}
