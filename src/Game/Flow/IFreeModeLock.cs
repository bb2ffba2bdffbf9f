namespace Quorvale.Game.Flow;

/// <summary>The lock over free mode that a watched video opens for the visit. The mode screen is the one.</summary>
public interface IFreeModeLock
{
    /// <summary>True while the screen is there to answer (its object active, itself enabled).</summary>
    bool IsLive { get; }

    /// <summary>Opens free mode for this visit.</summary>
    void hideLocker();
}
