using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// The rectangle of an interface element, placed inside its parent widget (or its canvas, which is the
/// whole screen). Layout is in canvas units with y pointing up, the way a scene is authored:
/// <see cref="AnchorLow"/> and <see cref="AnchorHigh"/> pick a box inside the parent (0,0 its
/// bottom-left, 1,1 its top-right); the widget's <see cref="Pivot"/> sits at the same fraction of that
/// box, moved by <see cref="LocalPosition"/>; <see cref="Size"/> is added to the box's span (with both
/// anchors at one point it is simply the width and height). The result, <see cref="ScreenRect"/>, is in
/// screen pixels from the top-left. A widget shows while its object is active in the hierarchy, the
/// component is enabled and its canvas is enabled.
/// </summary>
public sealed partial class Widget : Component
{
    [Authored] bool? blocksPointer;

    /// <summary>Parent-relative corner (0..1) of the anchor box nearest the parent's bottom-left.</summary>
    public Vector2 AnchorLow { get; set; } = new(0.5f, 0.5f);

    /// <summary>Parent-relative corner (0..1) of the anchor box nearest the parent's top-right.</summary>
    public Vector2 AnchorHigh { get; set; } = new(0.5f, 0.5f);

    /// <summary>Sets both anchors to one point of the parent (0,0 bottom-left … 1,1 top-right).</summary>
    public Vector2 Anchor { set { AnchorLow = value; AnchorHigh = value; } }

    /// <summary>The point of the widget (0,0 bottom-left … 1,1 top-right) that is placed and scaled about.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from its anchor point, in canvas units, y up.</summary>
    public Vector2 LocalPosition { get; set; }

    /// <summary>Width and height in canvas units, added to the anchor box's span (zero with stretched anchors fills the box).</summary>
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>Scale about the pivot, carried to the children (tweened by open and close animations).</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>
    /// True for an on-screen control that only stands in for a key or pad button (a touch screen's way
    /// to an action): it goes with the touch buttons when the interface hides the touch controls.
    /// </summary>
    public bool TouchControl { get; set; }

    /// <summary>Opacity 0..1, multiplied into every child's (tweened by fades).</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>
    /// True when a pointer press over this widget stops there instead of reaching the widgets below.
    /// Unless set, widgets with an enabled image, button or pointer handler block and the others
    /// (labels, layout boxes) let the pointer through.
    /// </summary>
    public bool BlocksPointer
    {
        get => blocksPointer ?? BlocksByDefault();
        set => blocksPointer = value;
    }

    /// <summary>Forgets a value set on <see cref="BlocksPointer"/>, going back to the default.</summary>
    public void ResetBlocksPointer() => blocksPointer = null;

    /// <summary>
    /// True for a backdrop that fills the whole screen whatever its parent (the strips kept clear for
    /// advert banners included); its children lay out as its canvas does, clear of those strips.
    /// </summary>
    public bool FillsScreen { get; set; }

    /// <summary>Makes the widget fill its parent: anchors at the corners, no size added, no offset.</summary>
    public void Stretch()
    {
        AnchorLow = Vector2.Zero;
        AnchorHigh = Vector2.One;
        Size = Vector2.Zero;
        LocalPosition = Vector2.Zero;
    }

    /// <summary>The image on this widget's object, or null.</summary>
    public Image? Image => Object.Get<Image>();

    /// <summary>The label on this widget's object, or null.</summary>
    public Label? Label => Object.Get<Label>();

    bool BlocksByDefault()
    {
        var list = Object.components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.removed || !c.enabled) continue;
            if (c is Image || c is Button || c is IPointerHandler) return true;
        }
        return false;
    }
}
