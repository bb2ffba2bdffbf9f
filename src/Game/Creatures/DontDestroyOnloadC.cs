using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>Its object survives later scene loads.</summary>
public sealed class DontDestroyOnloadC : Component
{
    protected override void OnCreate() => Object.SurviveLoads();
}
