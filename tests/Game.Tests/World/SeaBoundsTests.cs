using System.Numerics;
using Quorvale.Game.Art;
using Quorvale.Game.Scenes.World;

namespace Quorvale.Game.Tests.World;

/// <summary>Nobody leaves the world by the sea: not past its outer wall, not under the island, not through the seabed or the wreck.</summary>
public sealed class SeaBoundsTests : IClassFixture<SeaWorld>
{
    readonly SeaWorld sea;
    public SeaBoundsTests(SeaWorld sea) => this.sea = sea;

    static Vector2 Dir(float degrees) => new(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));

    // Walking at the surface (feet on the water), swimming mid-water and low over the sand, in several directions.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(97f, 0f)]
    [InlineData(200f, 0f)]
    [InlineData(270f, -11f)]
    [InlineData(45f, -11f)]
    [InlineData(160f, -11f)]
    [InlineData(300f, -21f)]
    [InlineData(2f, -21f)]
    public void NobodyPassesTheOuterWall(float degrees, float y)
    {
        var d = Dir(degrees);
        float edge = WorldLayout.SeaEdge(d.X, d.Y);
        var start = d * (edge - 30f);
        var end = sea.Push(new Vector3(start.X, y, start.Y), new Vector3(d.X, 0f, d.Y) * 80f);
        float reached = new Vector2(end.X, end.Z).Length();
        Assert.InRange(reached, edge - 12f, edge);
    }

    [Theory]
    [InlineData(-90f, -11f)]
    [InlineData(-100f, -18f)]
    [InlineData(30f, -11f)]
    [InlineData(135f, -6f)]
    [InlineData(220f, -20f)]
    public void NobodySwimsUnderTheIsland(float degrees, float y)
    {
        var d = Dir(degrees);
        float coast = WorldLayout.CoastRadius(d.X, d.Y);
        var start = d * (coast + 60f);
        // Inwards and a little down, as a diver heading for the island's roots would swim.
        var end = sea.Push(new Vector3(start.X, y, start.Y), new Vector3(-d.X, -0.1f, -d.Y) * 120f);
        Assert.True(new Vector2(end.X, end.Z).Length() > coast, $"got {coast - new Vector2(end.X, end.Z).Length():0.0} under the land, at {end}, the floor at {WorldLayout.SeaFloorAt(end.X, end.Z):0.00}");
    }

    [Theory]
    [InlineData(-30f, -545f)]
    [InlineData(300f, 420f)]
    [InlineData(-560f, 80f)]
    public void TheSeabedHoldsASinkingSwimmer(float x, float z)
    {
        var end = sea.Push(new Vector3(x, -12f, z), new Vector3(0f, -40f, 0f));
        // The floor's triangles cut across the dunes' curve by a few tenths.
        Assert.InRange(end.Y, WorldLayout.SeaFloorAt(x, z) - 0.6f, WorldLayout.SeaFloorAt(x, z) + 3f);
    }

    [Fact]
    public void TheWrecksHullIsSolid()
    {
        var w = WorldLayout.Wreck;
        float floor = WorldLayout.SeaFloorAt(w.X, w.Y);
        var across = new Vector2(MathF.Cos(w.Z * MathF.PI / 180f), -MathF.Sin(w.Z * MathF.PI / 180f));
        var start = new Vector2(w.X, w.Y) + across * 20f;
        var end = sea.Push(new Vector3(start.X, floor + 1.5f, start.Y), new Vector3(-across.X, 0f, -across.Y) * 20f);
        Assert.True(Vector2.Distance(new Vector2(end.X, end.Z), new Vector2(w.X, w.Y)) > WreckModel.Beam * 0.3f);
    }

    [Fact]
    public void In_the_real_sea_every_ride_fish_keeps_to_its_round()
    {
        // Nothing built into the sea (a rock, a coral head, the wreck, the reef wall) may stand across a round.
        var swum = new float[sea.Places.RideFish.Count];
        for (int i = 0; i < 60 * 50; i++)
        {
            var before = new Vector3[swum.Length];
            for (int k = 0; k < swum.Length; k++) before[k] = sea.Places.RideFish[k].Transform.Position;
            sea.Runtime.Frame(1f / 60f);
            for (int k = 0; k < swum.Length; k++) swum[k] += Vector3.Distance(before[k], sea.Places.RideFish[k].Transform.Position);
            if (i < 60 * 5) continue;
            foreach (var fish in sea.Places.RideFish)
            {
                var round = fish.Get<Quorvale.Game.Creatures.FishRound>();
                var p = fish.Transform.Position;
                float off = MathF.Abs(new Vector2(p.X - round.centre.X, p.Z - round.centre.Z).Length() - round.radius);
                Assert.True(off < 1.5f && MathF.Abs(p.Y - round.centre.Y) < 0.5f, $"{fish.Name} is off its round at {p}");
            }
        }
        // Fifty seconds at five units a second: none of them was held up on the way.
        foreach (var d in swum) Assert.InRange(d, 240f, 251f);
    }
}
