using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>
/// The privacy notice of the first start: shown until it is accepted once, then
/// <see cref="LoadingCanvas"/> carries on (at once on every later start).
/// </summary>
public class PrivacyPolicy : Component
{
    /// <summary>What carries on after the notice.</summary>
    public SceneObject? LoadingCanvas;

    /// <summary>True once the player has accepted the notice (the advertising service asks before each advert).</summary>
    public static bool Accepted(Runtime runtime) => runtime.Store.ReadInt(StoreKeys.PrivacyPolicy) == 1;

    protected override void OnCreate()
    {
        if (!Accepted(Runtime)) return;
        LoadingCanvas?.Activate(true);
        Object.Activate(false);
    }

    /// <summary>Accepts the policy for good and carries on.</summary>
    public void AcceptPolicy()
    {
        Runtime.Store.WriteInt(StoreKeys.PrivacyPolicy, 1);
        LoadingCanvas?.Activate(true);
        Object.Activate(false);
    }

    /// <summary>Declines by leaving the game.</summary>
    public void Exit() => Runtime.Quit();
}
