using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>Stand-in for the "InAppPurchase" screen until it is authored: a title and a way back to the menu.</summary>
public static class InAppPurchaseScene
{
    [Scene("InAppPurchase")]
    public static void Build(Scene scene) => StandIn.Build("InAppPurchase");
}
