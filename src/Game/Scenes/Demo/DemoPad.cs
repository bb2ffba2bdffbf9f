using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>The demonstration's trigger pad: says what enters and leaves it.</summary>
public sealed class DemoPad : Component
{
    /// <summary>Objects inside the pad now.</summary>
    public int Inside;

    protected override void OnVolumeEnter(Collider other)
    {
        Inside++;
        Runtime.Log.Write("Entered the pad: " + other.Object.Name);
    }

    protected override void OnVolumeLeave(Collider other)
    {
        Inside--;
        Runtime.Log.Write("Left the pad: " + other.Object.Name);
    }
}
