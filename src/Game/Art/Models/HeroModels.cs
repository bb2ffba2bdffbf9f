using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>
/// The three hero creatures as models built by code. STAND-IN: a coloured capsule per character
/// until the real models are authored; the signatures are the ones the screens call.
/// </summary>
public static class HeroModels
{
    /// <summary>Number of playable characters.</summary>
    public const int Count = 3;

    /// <summary>Builds character <paramref name="character"/> (0..2) under <paramref name="parent"/>, with a clip player holding its clips.</summary>
    public static SceneObject Build(int character, SceneObject parent = null)
    {
        var root = new SceneObject("Hero" + character, parent);
        var colors = new[] { Rgba8.Hex(0xd9823b), Rgba8.Hex(0x6b7fd9), Rgba8.Hex(0x59b36b) };
        root.Add<Renderer>().Mesh = Mesh.Capsule(0.5f, 2f, 12, 6, colors[Math.Clamp(character, 0, 2)]);
        root.Add<ClipPlayer>();
        return root;
    }

    /// <summary>Dresses a built model with the customisation picks (player type, head item, clothes, weapon).</summary>
    public static void Dress(SceneObject model, int playerType, int head, int cloths, int weapon) { }
}
