namespace Quorvale.Platform;

/// <summary>
/// The ears of the game, usually on the camera: spatial sounds fade with their distance from it and
/// pan by its right-hand side. Only one listens at a time, the one enabled most recently.
/// </summary>
public sealed class Listener : Component
{
    /// <summary>True while this is the listener sounds fade from.</summary>
    public bool IsListening => Runtime.Audio.Listener == this;

    protected internal override void OnEnable() => Runtime.Audio.AddListener(this);
    protected internal override void OnDisable() => Runtime.Audio.RemoveListener(this);
    protected internal override void OnRemove() => Runtime.Audio.RemoveListener(this);
}
