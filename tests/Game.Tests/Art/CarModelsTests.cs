/*
 * Checks the generated car models: their fit in the collider box, the shape of their tyres, their
 * colours, their lamps and the sharing of meshes. Kinds feeds the theories that run for every
 * kind, while the colour test lists its kinds by hand. Colours are judged by area: ForEachFace
 * walks a mesh's triangles, and Hue or Luma sorts each one's colour. Every test case runs with a
 * seeded Runtime of its own, disposed when the case ends.
 */
using System.Numerics;
using Quorvale.Game.Art;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Art;

public sealed class CarModelsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no case inherits a runtime another
    /// has used.
    /// </summary>
    readonly Runtime rt = new(new RuntimeOptions { Seed = 1 });

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// Runs from 0 to Count - 1, so a new kind joins these theories by itself; its colours still
    /// need a row of their own below.
    /// </summary>
    public static TheoryData<int> Kinds()
    {
        var data = new TheoryData<int>();
        for (int k = 0; k < CarModels.Count; k++) data.Add(k);
        return data;
    }

    /// <summary>
    /// Yields the lamps' meshes along with the body's, lit or not, so a lamp that is out is still
    /// measured.
    /// </summary>
    static IEnumerable<Mesh> Meshes(CarModel model)
    {
        foreach (var r in model.Root.GetAllInTree<Renderer>(includeInactive: true)) yield return r.Mesh!;
    }

    // A model poking out of its collider would look as if it passed through whatever it touches.
    [Theory, MemberData(nameof(Kinds))]
    public void The_body_and_its_lamps_fit_inside_the_collider_box_and_the_tyres_inside_its_width_and_length(int kind)
    {
        var shape = CarModels.Shape(kind);
        // The box is taken as centred on the model's origin, so one half size bounds both sides of
        // each axis.
        var half = shape.Size * 0.5f;
        const float slack = 1e-4f;
        foreach (var mesh in Meshes(CarModels.Build(kind)))
        {
            var b = mesh.Bounds;
            // The farther side counts: a mesh from -0.9 to 0.8 reaches 0.9. The slack only absorbs
            // float rounding.
            Assert.True(Vector3.Max(Vector3.Abs(b.Min), Vector3.Abs(b.Max)).X <= half.X + slack, $"{mesh.Name} is {b.Min}..{b.Max}, the box half {half}");
            Assert.True(MathF.Max(-b.Min.Y, b.Max.Y) <= half.Y + slack, $"{mesh.Name} is {b.Min}..{b.Max}, the box half {half}");
            Assert.True(MathF.Max(-b.Min.Z, b.Max.Z) <= half.Z + slack, $"{mesh.Name} is {b.Min}..{b.Max}, the box half {half}");
            // Most of it is up in the box, not hanging under it.
            Assert.True(b.Size.Y > 0.1f);
        }
        // Tyre bounds are relative to the wheel's own centre, so the mount is added to place them
        // on the car. Height is left unchecked, as tyres may reach below the box.
        var tyre = CarModels.Tyre(kind).Bounds;
        for (int w = 0; w < 4; w++)
        {
            var at = shape.Mount(w);
            Assert.InRange(at.X + tyre.Min.X, -half.X, half.X);
            Assert.InRange(at.X + tyre.Max.X, -half.X, half.X);
            Assert.InRange(at.Z + tyre.Min.Z, -half.Z, half.Z);
            Assert.InRange(at.Z + tyre.Max.Z, -half.Z, half.Z);
        }
        // Left and right tyres do not meet under the car.
        Assert.True(shape.Track - shape.WheelWidth * 0.5f > 0.3f);
    }

    [Theory, MemberData(nameof(Kinds))]
    public void Tyres_are_dark_wheels_round_an_axle_across_the_car(int kind)
    {
        var shape = CarModels.Shape(kind);
        var mesh = CarModels.Tyre(kind);
        float most = 0f, dark = 0f, area = 0f;
        var p = mesh.Positions;
        // The axle runs along X, so distance from it is measured in Y and Z alone.
        foreach (var v in p) most = MathF.Max(most, MathF.Sqrt(v.Y * v.Y + v.Z * v.Z));
        Assert.Equal(shape.WheelRadius, most, 3);
        Assert.InRange(mesh.Bounds.Size.X, shape.WheelWidth, shape.WheelWidth + 0.06f);
        Assert.Equal(2f * shape.WheelRadius, mesh.Bounds.Size.Y, 2);
        Assert.Equal(2f * shape.WheelRadius, mesh.Bounds.Size.Z, 2);
        // Round: every rim point of the tread is as far from the axle, whichever way round it is.
        int rim = 0;
        // The largest radius alone would pass with a single point out there, so each point at
        // either edge of the tread is checked. Points within 90% of the radius belong to the side
        // of the wheel and are passed over.
        foreach (var v in p)
        {
            float r = MathF.Sqrt(v.Y * v.Y + v.Z * v.Z);
            if (MathF.Abs(MathF.Abs(v.X) - shape.WheelWidth * 0.5f) < 1e-4f && r > shape.WheelRadius * 0.9f)
            {
                rim++;
                Assert.Equal(shape.WheelRadius, r, 3);
            }
        }
        Assert.True(rim >= 20, $"only {rim} rim points");
        ForEachFace(mesh, (c, a) =>
        {
            area += a;
            if (Luma(c) < 0.2f) dark += a;
        });
        Assert.True(dark / area > 0.6f, $"only {dark / area:P0} of the tyre is dark");
    }

    // The colour covering most of a body, and one more that must cover a good share of it.
    [Theory]
    [InlineData(CarModels.Taxi, "yellow", "black")]
    [InlineData(CarModels.Sports, "red", null)]
    [InlineData(CarModels.Truck, "white", "red")]
    [InlineData(CarModels.Police, "blue", "white")]
    [InlineData(CarModels.Robbers, "dark", "rust")]
    public void Each_kind_reads_as_its_own_colours(int kind, string most, string also)
    {
        // Painted area by colour name; dividing by the total gives shares that do not depend on
        // how finely the body is cut into triangles.
        var shares = new Dictionary<string, float>();
        float total = 0f;
        var body = CarModels.Build(kind).Root.Get<Renderer>()!.Mesh!;
        ForEachFace(body, (c, a) =>
        {
            var name = Hue(c);
            shares[name] = shares.GetValueOrDefault(name) + a;
            total += a;
        });
        var top = shares.MaxBy(s => s.Value).Key;
        Assert.True(top == most, $"mostly {top}: {string.Join(", ", shares.Select(s => $"{s.Key} {s.Value / total:P0}"))}");
        // A colour that never occurs counts as 0 and fails; the second colour needs only half a
        // percent of the area.
        if (also != null) Assert.True(shares.GetValueOrDefault(also) / total > 0.005f, $"hardly any {also}");
        Assert.True(shares.GetValueOrDefault("glass") / total > 0.03f, "no windows to speak of");
    }

    [Fact]
    public void Lamps_are_out_until_lit_only_the_police_car_has_a_light_bar_and_a_further_car_shares_the_meshes()
    {
        for (int k = 0; k < CarModels.Count; k++)
        {
            var first = CarModels.Build(k);
            var again = CarModels.Build(k);
            Assert.False(first.Brake.Enabled);
            Assert.False(first.Reverse.Enabled);
            Assert.Equal(k == CarModels.Police, first.BarRed != null && first.BarBlue != null);
            Assert.Equal(CarModels.HasLightBar(k), first.BarRed != null);
            if (first.BarRed != null) Assert.False(first.BarRed.Enabled || first.BarBlue!.Enabled);
            // Compares by reference and in order, so equal meshes built twice would fail. Since
            // cars share them, changing one car's mesh changes the others' too.
            Assert.Equal(Meshes(first), Meshes(again), ReferenceEqualityComparer.Instance);
            // Everything that stays still is one mesh: the body is drawn in one call.
            Assert.Single(first.Root.GetAllInTree<Renderer>(includeInactive: true), r => r.Enabled);
        }
        Assert.Throws<ArgumentOutOfRangeException>(() => CarModels.Build(CarModels.Count));
        Assert.Throws<ArgumentOutOfRangeException>(() => CarModels.Shape(-1));
    }

    /// <summary>
    /// Gives each triangle's area as half the length of its edges' cross product: edges of 2 and 3
    /// at a right angle give 6, so 3. The colour is read from the first corner only, so a face is
    /// taken to have one colour.
    /// </summary>
    static void ForEachFace(Mesh mesh, Action<Rgba8, float> visit)
    {
        var p = mesh.Positions;
        var i = mesh.Indices;
        for (int t = 0; t < i.Length; t += 3)
            visit(mesh.Colors[i[t]], Vector3.Cross(p[i[t + 1]] - p[i[t]], p[i[t + 2]] - p[i[t]]).Length() * 0.5f);
    }

    /// <summary>
    /// Brightness from 0 to 1; the weights add up to 1, so a grey of 51 gives 0.2.
    /// </summary>
    static float Luma(Rgba8 c) => (0.3f * c.R + 0.59f * c.G + 0.11f * c.B) / 255f;

    /// <summary>
    /// The first match wins, so the order matters: (200, 50, 40) also meets the rule for rust but
    /// is red, and (50, 80, 180) also meets the one for glass but is blue. Black must come before
    /// dark, whose limit takes it in.
    /// </summary>
    static string Hue(Rgba8 c)
    {
        float r = c.R / 255f, g = c.G / 255f, b = c.B / 255f;
        float l = Luma(c);
        if (r > 0.85f && g > 0.85f && b > 0.85f) return "white";
        if (r > 0.8f && g > 0.6f && b < 0.3f) return "yellow";
        if (r > 0.65f && g < 0.35f && b < 0.35f) return "red";
        if (b > 0.5f && r < 0.35f && g < 0.45f) return "blue";
        if (b > 0.4f && b > r + 0.12f && g >= r) return "glass";
        if (r > 0.45f && g < 0.4f && b < 0.25f && r > b * 2f) return "rust";
        if (l < 0.13f) return "black";
        if (l < 0.25f) return "dark";
        return "grey";
    }
}
