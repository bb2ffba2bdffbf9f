namespace Quorvale.Game.Frontend;

/// <summary>How a wearer moves during an attack: lunging forward, standing still, or walking freely.</summary>
public enum WhileAttack { MeleeFwd, Immobile, WalkFree }
