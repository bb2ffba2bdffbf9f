using Quorvale.Platform;

namespace Quorvale.Game.Vehicles;

/// <summary>Marks a part broken off a plane that was given its body by the breaking, so it can be told from parts that came with one.</summary>
public sealed class CDestroy : Component
{
}
