using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>
/// The heroes' flying bodies: each hero's own shape and coat, grown large and winged, built by code
/// from the same shaped parts as the creatures. A model faces +Z with its belly on its root's origin;
/// its children "Body", "WingL" and "WingR" are the parts, the wings hinged at the shoulders so they
/// can beat (see <see cref="Flap"/>).
/// </summary>
public static class FlyingModels
{
    /// <summary>Names of the parts.</summary>
    public const string BodyName = "Body", LeftWing = "WingL", RightWing = "WingR";

    /// <summary>How much larger than the walking hero a flying body is.</summary>
    public const float Scale = 2.6f;

    /// <summary>The size of the box the flying body of <paramref name="character"/> flies in: width (without the wings), height, length.</summary>
    public static Vector3 Hull(int character)
    {
        var h = HeroBuild.All[Math.Clamp(character, 0, HeroModels.Count - 1)];
        return new Vector3(h.Torso.X * 2.4f, h.Torso.Y * 2.2f, h.Torso.Z * 2.2f + h.HeadRadius * 2f) * Scale;
    }

    static readonly Mesh?[] bodies = new Mesh?[HeroModels.Count], wings = new Mesh?[HeroModels.Count];
    static readonly object gate = new();

    /// <summary>Builds the flying body of <paramref name="character"/> (0..2) under <paramref name="parent"/>.</summary>
    public static SceneObject Build(int character, SceneObject? parent = null)
    {
        character = Math.Clamp(character, 0, HeroModels.Count - 1);
        var h = HeroBuild.All[character];
        Mesh body, wing;
        lock (gate)
        {
            body = bodies[character] ??= BodyMesh(h);
            wing = wings[character] ??= WingMesh(h);
        }
        var root = new SceneObject("FlyingModel" + character, parent);
        new SceneObject(BodyName, root).Add<Renderer>().Mesh = body;
        float shoulder = h.Torso.X * 0.8f * Scale;
        var left = new SceneObject(LeftWing, root);
        left.Transform.LocalPosition = new Vector3(-shoulder, h.Torso.Y * 0.5f * Scale, h.Torso.Z * 0.2f * Scale);
        // The left wing is the right one turned half round about the body's length.
        left.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        new SceneObject("Look", left).Add<Renderer>().Mesh = wing;
        var right = new SceneObject(RightWing, root);
        right.Transform.LocalPosition = new Vector3(shoulder, h.Torso.Y * 0.5f * Scale, h.Torso.Z * 0.2f * Scale);
        new SceneObject("Look", right).Add<Renderer>().Mesh = wing;
        return root;
    }

    /// <summary>Beats the wings of a built model: <paramref name="beat"/> in turns of the wing stroke, <paramref name="depth"/> 0..1.</summary>
    public static void Flap(SceneObject model, float beat, float depth)
    {
        float a = MathF.Sin(beat * MathF.Tau) * 0.6f * depth;
        if (model.Child(RightWing) is { } r) r.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a);
        if (model.Child(LeftWing) is { } l) l.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI - a);
    }

    static Mesh BodyMesh(HeroBuild h)
    {
        var b = new MeshBuilder();
        var place = Matrix4x4.CreateScale(Scale);
        var torso = h.Torso;
        float y = torso.Y * 0.5f;
        // A long body streamlined for the air: the belly pale, the back in the coat's colour.
        Shapes.Shell(b, Matrix4x4.CreateTranslation(0f, y, 0f) * place, new Vector3(torso.X, torso.Y * 0.8f, torso.Z * 1.1f), 6, 8,
            (along, around) => around > 0.5f && around < 1f ? h.Belly : along > 0.45f && along < 0.6f ? h.Dark : h.Fur);
        var head = new Vector3(0f, y + torso.Y * 0.45f, torso.Z * 1.05f + h.HeadRadius * 0.6f);
        Shapes.Ball(b, place, head, new Vector3(h.HeadRadius * 0.95f, h.HeadRadius * 0.9f, h.HeadRadius), h.Fur, 5, 8);
        var snout = head + new Vector3(0f, -h.HeadRadius * 0.2f, h.HeadRadius * 0.8f);
        Shapes.Ball(b, place, snout, new Vector3(h.HeadRadius * h.SnoutWidth * 0.7f, h.HeadRadius * 0.4f, h.HeadRadius * h.SnoutLength * 0.6f), h.FurSnout ? h.Fur : h.Belly, 4, 6);
        Shapes.Ball(b, place, snout + new Vector3(0f, h.HeadRadius * 0.25f, h.HeadRadius * h.SnoutLength * 0.55f), new Vector3(h.HeadRadius * 0.15f), h.Nose, 3, 5);
        for (int side = -1; side <= 1; side += 2)
        {
            var eye = head + new Vector3(side * h.HeadRadius * 0.55f, h.HeadRadius * 0.25f, h.HeadRadius * 0.6f);
            Shapes.Ball(b, place, eye, new Vector3(h.EyeSize * h.HeadRadius * 1.4f), Rgba8.White, 3, 6);
            Shapes.Ball(b, place, eye + new Vector3(side * 0.01f, 0f, h.EyeSize * h.HeadRadius * 0.9f), new Vector3(h.EyeSize * h.HeadRadius * 0.8f), h.Iris, 3, 5);
            // Ears laid back in the wind.
            var ear = head + new Vector3(side * h.HeadRadius * 0.5f, h.HeadRadius * 0.8f, -h.HeadRadius * 0.3f);
            Shapes.Tube(b, place, ear, ear + new Vector3(side * h.EarSize * 0.3f, h.EarSize * 0.4f, -h.EarSize), h.EarSize * 0.35f, 0.01f, 4, h.Dark);
            // Legs tucked under the body, as a bird's in flight.
            for (int end = -1; end <= 1; end += 2)
            {
                var hip = new Vector3(side * torso.X * 0.6f, y - torso.Y * 0.5f, end * torso.Z * 0.6f);
                Shapes.Tube(b, place, hip, hip + new Vector3(0f, -h.LegRadius, -h.LegLength * 0.8f), h.LegRadius, h.LegRadius * 0.8f, 5, h.Fur);
                Shapes.Ball(b, place, hip + new Vector3(0f, -h.LegRadius, -h.LegLength * 0.85f), new Vector3(h.LegRadius * 1.1f), h.Paw, 3, 5);
            }
        }
        // The tail trails straight out behind as a rudder, with a fin in the dark colour.
        var root = new Vector3(0f, y + torso.Y * 0.2f, -torso.Z * 1.05f);
        var tip = root + new Vector3(0f, 0.05f, -MathF.Max(0.4f, h.TailLength) * 1.2f);
        Shapes.Tube(b, place, root, tip, torso.Y * 0.3f, 0.03f, 5, h.Fur);
        Shapes.Sheet(b, place, tip + new Vector3(0f, 0f, 0.1f), tip + new Vector3(0f, 0.3f, -0.05f), tip + new Vector3(0f, 0.3f, -0.25f), tip + new Vector3(0f, 0f, -0.15f), h.Dark);
        Shapes.Sheet(b, place, tip + new Vector3(-0.3f, 0f, 0.05f), tip + new Vector3(0.3f, 0f, 0.05f), tip + new Vector3(0.25f, 0f, -0.2f), tip + new Vector3(-0.25f, 0f, -0.2f), h.Dark);
        return b.Build("FlyingBody" + h.Name, faceted: true);
    }

    // One wing reaching out along +x from its hinge: three feathered panels that narrow to the tip,
    // the leading edge in the dark colour and the trailing feathers in the belly's.
    static Mesh WingMesh(HeroBuild h)
    {
        var b = new MeshBuilder();
        var place = Matrix4x4.CreateScale(Scale);
        float span = h.Torso.Z * 2.2f, chord = h.Torso.Z * 0.9f;
        float x0 = 0f;
        for (int k = 0; k < 3; k++)
        {
            float x1 = span * (k + 1) / 3f;
            float c0 = chord * (1f - k * 0.22f), c1 = chord * (1f - (k + 1) * 0.22f);
            float lift0 = k * 0.04f, lift1 = (k + 1) * 0.04f;
            Shapes.Sheet(b, place, new Vector3(x0, lift0, c0 * 0.35f), new Vector3(x1, lift1, c1 * 0.35f), new Vector3(x1, lift1, 0f), new Vector3(x0, lift0, 0f), h.Dark);
            Shapes.Sheet(b, place, new Vector3(x0, lift0, 0f), new Vector3(x1, lift1, 0f), new Vector3(x1, lift1, -c1 * 0.65f), new Vector3(x0, lift0, -c0 * 0.65f), k == 2 ? h.Belly : h.Fur);
            x0 = x1;
        }
        Shapes.Tube(b, place, new Vector3(0f, 0f, chord * 0.3f), new Vector3(span, 0.12f, chord * 0.05f), 0.05f, 0.02f, 4, h.Dark);
        return b.Build("FlyingWing" + h.Name, faceted: true);
    }
}
