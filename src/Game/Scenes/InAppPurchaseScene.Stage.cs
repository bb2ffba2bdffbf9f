using System.Numerics;
using Quorvale.Game.Art;
using Quorvale.Game.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

public static partial class InAppPurchaseScene
{
    /// <summary>Distance between two heroes on the stage.</summary>
    public const float Spacing = 7f;

    /// <summary>What the selection stage is made of, for the screen to refer to.</summary>
    public sealed record Stage(SceneObject[] Heroes, SceneObject[] Lights, Transform[] StandPoints, SceneObject Camera);

    static readonly Vector3 CameraLook = Vector3.Normalize(new Vector3(0f, -0.16f, 1f));

    static Stage BuildStage()
    {
        StageKit.Hall();
        StageKit.Boards(Spacing, Spacing * 3f + 24f);
        var heroes = new SceneObject[HeroModels.Count];
        var lights = new SceneObject[HeroModels.Count];
        var points = new Transform[HeroModels.Count];
        for (int i = 0; i < HeroModels.Count; i++)
        {
            var at = new Vector3(i * Spacing, 0f, 0f);
            StageKit.Pedestal("Pedestal" + i, at);
            var hero = HeroModels.Build(i);
            StageKit.StandOn(hero, at + new Vector3(0f, StageKit.PedestalTop, 0f), 200f);
            var clips = hero.GetInTree<ClipPlayer>(true);
            if (clips != null && string.IsNullOrEmpty(clips.StartClip) && clips.HasClip(CharacterStage.IdleClip))
                clips.StartClip = CharacterStage.IdleClip;
            heroes[i] = hero;
            lights[i] = StageKit.Spotlight("Spotlight" + i, at + new Vector3(0f, 1f, 0f));
            var point = new SceneObject("pos" + (i + 1));
            point.Transform.Position = at + new Vector3(0f, 2.3f, -6.5f);
            points[i] = point.Transform;
            // Only the first hero stands in the light when the screen opens.
            hero.Activate(i == 0);
            lights[i].Activate(i == 0);
        }
        // The camera starts back and to the side, and glides in to the first hero.
        var camera = StageKit.StageCamera(points[0].Position + new Vector3(-2f, 0.9f, -3f), CameraLook);
        return new Stage(heroes, lights, points, camera);
    }
}
