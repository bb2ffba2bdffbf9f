namespace Quorvale.Platform;

/// <summary>
/// The flight's cameras and which one shows: switching goes to the next one and round to the first,
/// and only the one showing is switched on.
/// </summary>
public sealed class FlightCameraSwitcher : Component
{
    /// <summary>The camera objects, in the order switching goes through them.</summary>
    public List<SceneObject> Cameras = new();

    /// <summary>Index of the camera showing.</summary>
    public int Index;

    /// <summary>The camera object showing, or null without cameras.</summary>
    public SceneObject? Showing => (uint)Index < (uint)Cameras.Count ? Cameras[Index] : null;

    /// <summary>Shows the next camera.</summary>
    public void SwitchCamera()
    {
        if (Cameras.Count == 0) return;
        Show((Index + 1) % Cameras.Count);
    }

    /// <summary>Shows camera <paramref name="index"/> and switches the others off; settles a flight camera behind its body.</summary>
    public void Show(int index)
    {
        if (Cameras.Count == 0) return;
        Index = Math.Clamp(index, 0, Cameras.Count - 1);
        for (int i = 0; i < Cameras.Count; i++)
            if (i != Index) Cameras[i]?.Activate(false);
        var on = Cameras[Index];
        if (on == null) return;
        on.Activate(true);
        on.Get<FlightCamera>()?.Settle();
    }

    /// <summary>Switches every camera off, as when the flight ends.</summary>
    public void HideAll()
    {
        for (int i = 0; i < Cameras.Count; i++) Cameras[i]?.Activate(false);
    }
}
