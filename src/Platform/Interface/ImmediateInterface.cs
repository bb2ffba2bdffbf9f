namespace Quorvale.Platform;

/// <summary>
/// The immediate-mode interface, for components that draw from their interface hook: each call
/// records a draw command (drawn after, and so on top of, the retained widgets) and a button call
/// answers in the same pass whether it was clicked. Rectangles are screen pixels from the top-left.
/// Calls outside the pass draw nothing and click nothing.
/// </summary>
public sealed class ImmediateInterface
{
    readonly Runtime runtime;
    readonly List<ImmediateCommand> commands = new(64);
    readonly List<PixelRect> buttons = new(16);
    bool inPass, clickTaken;

    internal ImmediateInterface(Runtime runtime) { this.runtime = runtime; }

    /// <summary>The styles used when a call passes none.</summary>
    public ImmediateSkin Skin { get; set; } = new();

    /// <summary>The commands of the last pass, in the order to draw them. Walk it with an index loop.</summary>
    public IReadOnlyList<ImmediateCommand> Commands => commands;

    /// <summary>True inside the pass (while components' interface hooks run).</summary>
    public bool InPass => inPass;

    /// <summary>Draws <paramref name="text"/> in <paramref name="rect"/>.</summary>
    public void Label(PixelRect rect, string text, ImmediateStyle? style = null)
    {
        if (!inPass) return;
        commands.Add(new ImmediateCommand(ImmediateCommandKind.Label, rect, text, null, Rgba.Clear, style ?? Skin.Label, ButtonState.Normal));
    }

    /// <summary>Draws the texture named <paramref name="textureName"/> stretched over <paramref name="rect"/>.</summary>
    public void Texture(PixelRect rect, string textureName) => Texture(rect, textureName, Rgba.White);

    /// <summary>Fills <paramref name="rect"/> with <paramref name="color"/>.</summary>
    public void Texture(PixelRect rect, Rgba color) => Texture(rect, null, color);

    /// <summary>Draws a named texture tinted by <paramref name="tint"/> (a plain fill when the name is null).</summary>
    public void Texture(PixelRect rect, string? textureName, Rgba tint)
    {
        if (!inPass) return;
        commands.Add(new ImmediateCommand(ImmediateCommandKind.Texture, rect, null, textureName, tint, Skin.Box, ButtonState.Normal));
    }

    /// <summary>
    /// Draws a button and returns true in the pass of the frame it was clicked: the pointer went down
    /// inside it and has just come up inside it. Only one button takes a click.
    /// </summary>
    public bool Button(PixelRect rect, string text, ImmediateStyle? style = null)
    {
        if (!inPass) return false;
        var input = runtime.Input;
        var pointer = input.Pointer;
        var over = rect.Contains(pointer);
        var pressedHere = rect.Contains(runtime.Interface.PressPosition);
        var clicked = false;
        if (over && pressedHere && input.ButtonReleased(0) && !clickTaken)
        {
            clicked = true;
            clickTaken = true;
        }
        var state = !over ? ButtonState.Normal : pressedHere && input.ButtonHeld(0) ? ButtonState.Pressed : ButtonState.Hovered;
        buttons.Add(rect);
        commands.Add(new ImmediateCommand(ImmediateCommandKind.Button, rect, text, null, Rgba.Clear, style ?? Skin.Button, state));
        return clicked;
    }

    /// <summary>True when a button of the last pass covers <paramref name="pixel"/>: it is drawn on top, so retained widgets below do not get the pointer.</summary>
    internal bool CoversPointer(System.Numerics.Vector2 pixel)
    {
        var list = buttons;
        for (int i = 0; i < list.Count; i++)
            if (list[i].Contains(pixel)) return true;
        return false;
    }

    internal void CollectButtons(List<ClickTarget> into)
    {
        for (int i = 0; i < commands.Count; i++)
            if (commands[i].Kind == ImmediateCommandKind.Button) into.Add(new ClickTarget(commands[i].Rect, commands[i].Text ?? ""));
    }

    internal void Begin()
    {
        commands.Clear();
        buttons.Clear();
        clickTaken = false;
        inPass = true;
    }

    internal void End() => inPass = false;
}
