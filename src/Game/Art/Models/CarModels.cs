using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>What a car's model is made of once built: its object and the lamps that switch on and off.</summary>
public readonly record struct CarModel(SceneObject Root, Renderer Brake, Renderer Reverse, Renderer? BarRed, Renderer? BarBlue);

/// <summary>
/// The island's cars as models built by code, nose on +Z, centred on the body's box: 0 a yellow taxi with
/// its roof sign, 1 a low red sports car, 2 a truck (a red cab and a white load box), 3 a blue and white
/// police car with a light bar, 4 the robbers' dark, battered saloon. A model is one mesh for the body and
/// one for each lamp group that lights (off until switched on); the tyres are <see cref="Tyre"/>, one
/// object each, so they can turn.
/// </summary>
public static class CarModels
{
    /// <summary>Number of kinds.</summary>
    public const int Count = 5;

    public const int Taxi = 0, Sports = 1, Truck = 2, Police = 3, Robbers = 4;

    /// <summary>Names of the model's objects.</summary>
    public const string ModelName = "Model", BrakeName = "BrakeLights", ReverseName = "ReverseLights",
        BarRedName = "LightBarRed", BarBlueName = "LightBarBlue", TyreName = "Tyre";

    static readonly CarShape[] shapes =
    {
        new(new Vector3(1.8f, 1.45f, 4.2f), 0.35f, 0.28f, 1.35f, 1.35f),
        new(new Vector3(1.9f, 1.08f, 4.3f), 0.36f, 0.32f, 1.42f, 1.38f),
        new(new Vector3(2.4f, 2.9f, 6.8f), 0.5f, 0.38f, 2.25f, 2.1f),
        new(new Vector3(1.85f, 1.46f, 4.4f), 0.35f, 0.28f, 1.42f, 1.4f),
        new(new Vector3(1.8f, 1.36f, 4.2f), 0.35f, 0.28f, 1.35f, 1.35f),
    };

    static readonly string[] names = { "Taxi", "Sports", "Truck", "Police", "Robbers" };

    static readonly CarMeshSet?[] built = new CarMeshSet?[Count];
    static readonly object gate = new();

    /// <summary>The outline kind <paramref name="kind"/> is built to: its body box and where its wheels go.</summary>
    public static CarShape Shape(int kind) => shapes[Check(kind)];

    /// <summary>The kind's name, as its meshes are called.</summary>
    public static string KindName(int kind) => names[Check(kind)];

    /// <summary>Whether the kind carries a light bar (and a siren).</summary>
    public static bool HasLightBar(int kind) => Check(kind) == Police;

    /// <summary>The tyre of kind <paramref name="kind"/>, axle along X, centred on the wheel's hub; shared by every car of the kind.</summary>
    public static Mesh Tyre(int kind) => Meshes(kind).Tyre;

    /// <summary>Builds the model of kind <paramref name="kind"/> under <paramref name="parent"/>: the body and its lamps, all dark.</summary>
    public static CarModel Build(int kind, SceneObject? parent = null)
    {
        var set = Meshes(kind);
        var root = new SceneObject(ModelName, parent);
        root.Add<Renderer>().Mesh = set.Body;
        var brake = Lamp(root, BrakeName, set.Brake);
        var reverse = Lamp(root, ReverseName, set.Reverse);
        var red = set.BarRed == null ? null : Lamp(root, BarRedName, set.BarRed);
        var blue = set.BarBlue == null ? null : Lamp(root, BarBlueName, set.BarBlue);
        return new CarModel(root, brake, reverse, red, blue);
    }

    // A lamp's glow is drawn only while it is lit, so a parked car costs no draw for its lamps.
    static Renderer Lamp(SceneObject root, string name, Mesh mesh)
    {
        var o = new SceneObject(name, root);
        var r = o.Add<Renderer>();
        r.Mesh = mesh;
        r.CastsShadow = false;
        r.Enabled = false;
        return r;
    }

    static CarMeshSet Meshes(int kind)
    {
        Check(kind);
        lock (gate) return built[kind] ??= CarMeshes.Make(kind, shapes[kind]);
    }

    static int Check(int kind)
    {
        if ((uint)kind >= Count) throw new ArgumentOutOfRangeException(nameof(kind), kind, "Car kinds are 0 to 4.");
        return kind;
    }
}
