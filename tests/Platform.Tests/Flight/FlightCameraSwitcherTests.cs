/*
 * Checks that a camera switcher keeps one camera live, goes round from the last to the first, and
 * copes with having none.
 */
namespace Quorvale.Platform.Tests.Flight;

public class FlightCameraSwitcherTests
{
    [Fact]
    public void Switching_shows_one_camera_at_a_time_and_goes_round()
    {
        using var rt = new Runtime();
        var switcher = new SceneObject("View").Add<FlightCameraSwitcher>();
        for (int i = 0; i < 3; i++) switcher.Cameras.Add(new SceneObject("Cam" + i));
        switcher.Show(0);
        int[] seen = new int[4];
        for (int k = 0; k < 4; k++)
        {
            int live = 0;
            for (int i = 0; i < 3; i++) if (switcher.Cameras[i].IsLive) { live++; seen[k] = i; }
            Assert.Equal(1, live);
            // Switching after the look makes seen[0] the camera from Show(0); the fourth look,
            // after three switches, proves the step from 2 back to 0.
            switcher.SwitchCamera();
        }
        Assert.Equal(new[] { 0, 1, 2, 0 }, seen);
        switcher.HideAll();
        Assert.DoesNotContain(switcher.Cameras, c => c.IsLive);
    }

    [Fact]
    public void A_switcher_without_cameras_does_nothing()
    {
        using var rt = new Runtime();
        var switcher = new SceneObject("View").Add<FlightCameraSwitcher>();
        switcher.SwitchCamera();
        // Index 3 is out of range for the empty list and must not throw.
        switcher.Show(3);
        Assert.Null(switcher.Showing);
    }
}
