/*
 * Loads the car gallery with the game installed, lets it run and looks over every car in it. Each
 * model has to appear twice, stand on four wheels, and have its brake lamps lit and its engine
 * sounding.
 */
using Quorvale.Game.Art;
using Quorvale.Game.Scenes;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Scenes;

public sealed class CarGallerySceneTests : IDisposable
{
    readonly Runtime rt = new(new RuntimeOptions { Seed = 1 });

    public void Dispose() => rt.Dispose();

    [Fact]
    public void Every_kind_stands_twice_in_the_gallery_running_lit_and_with_its_front_wheels_turned_in_the_front_row()
    {
        rt.Scenes.RegisterAll(typeof(GameAssembly).Assembly);
        GameBoot.Install(rt, warmUp: false);
        rt.Scenes.LoadNow(CarGalleryScene.Name);
        // 90 frames make 1.5 seconds, in which the cars come to rest on their wheels.
        for (int i = 0; i < 90; i++) rt.Frame(1f / 60f);

        var cars = rt.Objects.FindComponents<Car>();
        Assert.Equal(2 * CarModels.Count, cars.Count);
        int bars = 0;
        foreach (var car in cars)
        {
            Assert.Equal(4, car.WheelsOnGround);
            var looks = car.Get<CarLooks>()!;
            Assert.True(looks.brakeLights!.IsLive, $"{car.Name}'s brake lamps are out on the handbrake");
            Assert.True(car.Get<EngineSound>()!.engine!.IsPlaying, $"{car.Name}'s engine is silent");
            // Either lamp counts, so it does not matter which colour is lit at this frame.
            if (looks.barRed != null && (looks.barRed.IsLive || looks.barBlue!.IsLive)) bars++;
            bool front = car.Name.EndsWith("Front", StringComparison.Ordinal);
            // Checks both ways: front-row cars steer more than 10 degrees, the others 10 at most.
            Assert.Equal(front, MathF.Abs(car.SteerDegrees) > 10f);
        }
        Assert.Equal(2, bars);
        Assert.Contains(rt.Objects.FindComponents<Label>(), l => l.Text == CarGalleryScene.Title);
    }
}
