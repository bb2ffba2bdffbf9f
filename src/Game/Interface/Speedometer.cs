using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>The vehicle display's speed: the driven car's speed in whole km/h ("42 km/h"), rewritten only when it changes.</summary>
public sealed class Speedometer : Component
{
    /// <summary>The label written.</summary>
    public Label? label;
    /// <summary>The car driven; nothing is shown without one.</summary>
    public Car? car;

    int shown = -1;

    protected override void OnFrame()
    {
        if (label == null) return;
        int kmh = car == null || car.IsRemoved ? 0 : (int)MathF.Round(MathF.Abs(car.Speed));
        if (kmh == shown) return;
        shown = kmh;
        // Written into the label's own characters: a changing speed makes no string.
        Span<char> line = stackalloc char[16];
        kmh.TryFormat(line, out int n);
        " km/h".AsSpan().CopyTo(line[n..]);
        label.SetText(line[..(n + 5)]);
    }
}
