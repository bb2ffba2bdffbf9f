/*
 * The plane yard scene is played through ScreenRun with fed keys, and the planes are then
 * inspected for broken parts. Each test gets its own run, which has half a second to start before
 * the test acts. A key fed down stays down until it is fed up, so the tests release it themselves.
 */
using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Vehicles;

/// <summary>The plane yard as a player meets it: driving the taxi into a plane breaks the wing it hits, walking into one breaks it too.</summary>
public sealed class PlaneYardTests : IDisposable
{
    readonly ScreenRun run = new(PlaneYardScene.Name);

    public PlaneYardTests() => run.Run(0.5f);

    public void Dispose() => run.Dispose();

    SmashyPlane Plane(int i) => run.Object(PlaneYardScene.PlaneName(i)).Get<SmashyPlane>();

    /// <summary>
    /// A part has no rigid body while it is attached and gains one when it breaks off, so the
    /// body's presence is the sign.
    /// </summary>
    static bool Broken(SceneObject part) => part.Get<RigidBody>() != null;

    [Fact]
    public void Driving_the_taxi_into_a_wing_breaks_that_wing_alone_and_the_car_drives_on()
    {
        var forms = run.Find<Tranformation>();
        var hero = forms.Get<dogsactive>().germanshepherds;
        var taxi = run.Object("Taxi");
        // Sets the hero 2.5 units beside the taxi; subtracting the taxi's height puts him at y =
        // 0.
        hero.Transform.Position = taxi.Transform.Position + new Vector3(-2.5f, -taxi.Transform.Position.Y, 0f);
        run.Run(0.1f);
        run.Tap(Key.G);
        Assert.True(forms.driving);
        run.Runtime.Input.FeedKeyDown(Key.W);
        var plane = Plane(0);
        // Stops at the first break, or after 400 frames so that a miss ends in a failed check and
        // not an endless loop.
        for (int i = 0; i < 400 && !plane.leftWingSmashed; i++) run.Frame();
        run.Runtime.Input.FeedKeyUp(Key.W);
        Assert.True(plane.leftWingSmashed, "the taxi never broke the wing");
        Assert.True(Broken(plane.leftWing));
        Assert.False(Broken(plane.body));
        Assert.False(Broken(plane.rightWing));
        // The heavy wing falls about the car; the car is not thrown by it.
        run.Run(2f);
        Assert.InRange(taxi.Transform.Position.Y, 0f, 2f);
        Assert.True(taxi.Transform.Up.Y > 0.7f, "the taxi was turned over");
        // Starts at 1 because plane 0 is the one that was hit.
        for (int i = 1; i < PlaneYardScene.PlanesAt.Length; i++) Assert.False(Plane(i).leftWingSmashed, "plane " + i);
    }

    [Fact]
    public void The_hero_walking_into_a_plane_breaks_it_and_K_breaks_the_rest()
    {
        var forms = run.Find<Tranformation>();
        var hero = forms.Get<dogsactive>().germanshepherds;
        // He starts 5.5 units from the plane on its -Z side and walks at its nose with W.
        hero.Transform.Position = PlaneYardScene.PlanesAt[1] + new Vector3(0f, 0f, -5.5f);
        run.Runtime.Input.FeedKeyDown(Key.W);
        run.Run(2f);
        run.Runtime.Input.FeedKeyUp(Key.W);
        Assert.True(Broken(Plane(1).body), "walking into the nose broke nothing");
        Assert.True(Plane(1).leftWingSmashed && Plane(1).rightWingSmashed);
        run.Runtime.Input.FeedKeyDown(Key.K);
        run.Frame();
        run.Runtime.Input.FeedKeyUp(Key.K);
        run.Run(3f);
        // Plane 1 was broken by walking; K must account for the others. After three seconds the
        // parts must lie near the ground, neither sunk through it nor hanging.
        for (int i = 0; i < PlaneYardScene.PlanesAt.Length; i++)
        foreach (var part in new[] { Plane(i).body, Plane(i).leftWing, Plane(i).rightWing })
        {
            Assert.True(Broken(part), $"plane {i} {part.Name}");
            Assert.InRange(part.Transform.Position.Y, -0.1f, 2f);
        }
    }
}
