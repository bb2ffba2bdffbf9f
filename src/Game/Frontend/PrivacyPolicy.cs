using Quorvale.Platform;

/// <summary>
/// The privacy notice of the first start: shown until it is accepted once, then
/// <see cref="LoadingCanvas"/> carries on (at once on every later start).
/// </summary>
public class PrivacyPolicy : Component
{
    /// <summary>What carries on after the notice.</summary>
    public SceneObject LoadingCanvas;

    protected override void OnCreate()
    {
        if (Runtime.Store.ReadInt("PrivacyPolicy") != 1) return;
        LoadingCanvas.Activate(true);
        Object.Activate(false);
    }

    /// <summary>Accepts the policy for good and carries on.</summary>
    public void AcceptPolicy()
    {
        Runtime.Store.WriteInt("PrivacyPolicy", 1);
        LoadingCanvas.Activate(true);
        Object.Activate(false);
    }

    /// <summary>Declines by leaving the game.</summary>
    public void Exit() => Runtime.Quit();
}
