using Quorvale.Platform;

namespace Quorvale.Game.Flow;

/// <summary>Keeps its object alive across every later scene load.</summary>
public class NotDestroy : Component
{
    protected override void OnCreate() => Object.SurviveLoads();
}
