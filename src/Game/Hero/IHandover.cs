namespace Quorvale.Game.Hero;

/// <summary>What the hero's walking into a handover volume sets going. The scene's handover is the one.</summary>
public interface IHandover
{
    /// <summary>The hero reached the handover.</summary>
    void Action();
}
