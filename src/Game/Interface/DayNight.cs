using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>
/// Swaps the main scene between day and night: the scenery group and the camera. On its first frame
/// it takes the day camera in use from <see cref="Cams"/> (the last active one of the three); while
/// none is active (a quest's intro has them all away as the scene opens) it waits for one.
/// </summary>
public sealed class DayNight : Component
{
    /// <summary>The day scenery group.</summary>
    public SceneObject? Day;
    /// <summary>The night scenery group.</summary>
    public SceneObject? Night;
    /// <summary>The candidate day cameras; one of them is expected to be active.</summary>
    public SceneObject?[] Cams = new SceneObject?[3];
    /// <summary>The day camera in use, picked on the first frame.</summary>
    public SceneObject? MainCam;
    /// <summary>The night camera.</summary>
    public SceneObject? NightCam;
    /// <summary>The first-frame camera pick is still pending.</summary>
    public bool startFlow = true;

    protected override void OnFrame()
    {
        if (!startFlow) return;
        for (int i = 0; i < Cams.Length; i++)
            if (Cams[i] is { IsLive: true } cam) MainCam = cam;
        // Without a day camera night could not take its place: the night camera would stay hidden behind it.
        if (MainCam != null) startFlow = false;
    }

    /// <summary>Night falls: the night scenery and camera take over from the day's.</summary>
    public void startNight()
    {
        Day?.Activate(false);
        Night?.Activate(true);
        MainCam?.Activate(false);
        NightCam?.Activate(true);
    }

    /// <summary>Day breaks: the day scenery and camera come back.</summary>
    public void startDay()
    {
        Day?.Activate(true);
        Night?.Activate(false);
        MainCam?.Activate(true);
        NightCam?.Activate(false);
    }
}
