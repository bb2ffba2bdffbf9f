using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>Stand-in for the "Loading" screen until it is authored: a title and a way back to the menu.</summary>
public static class LoadingScene
{
    [Scene("Loading")]
    public static void Build(Scene scene) => StandIn.Build("Loading");
}
