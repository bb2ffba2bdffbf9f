using Quorvale.Platform;

namespace Quorvale.Desktop.Tests;

/// <summary>Draws a green box, a label and a button "Go" through the immediate-mode pass.</summary>
internal sealed class ImmediateProbe : Component
{
    public bool Clicked;

    protected override void OnInterface()
    {
        var ui = Runtime.Interface.Immediate;
        ui.Texture(new PixelRect(750, 450, 100, 100), new Rgba(0.2f, 0.85f, 0.3f));
        ui.Label(new PixelRect(700, 330, 400, 40), "Immediate label");
        Clicked |= ui.Button(new PixelRect(960, 450, 200, 60), "Go");
    }
}
