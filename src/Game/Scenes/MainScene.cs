using Quorvale.Platform;
using Quorvale.Game.Scenes.World;

namespace Quorvale.Game.Scenes;

/// <summary>The main game scene: the open island the quests happen on.</summary>
public static class MainScene
{
    // The fixed viewpoints the follow camera cycles through with C: over the city, the farm, home and the coast.
    static IEnumerable<Transform> Viewpoints()
    {
        var views = new (string name, System.Numerics.Vector2 at, System.Numerics.Vector2 from, float height)[]
        {
            ("View City", WorldLayout.City, new(-150f, -40f), 28f),
            ("View Farm", WorldLayout.Farm, new(90f, -90f), 28f),
            ("View Home", WorldLayout.Home, new(6f, -24f), 7f),
            ("View Coast", WorldLayout.Shore, new(40f, 130f), 28f),
        };
        foreach (var v in views)
        {
            var o = new SceneObject(v.name);
            o.Transform.Position = new System.Numerics.Vector3(v.at.X + v.from.X, v.height, v.at.Y + v.from.Y);
            o.Transform.Face(new System.Numerics.Vector3(v.at.X, 2f, v.at.Y));
            yield return o.Transform;
        }
    }

    [Scene("MainScene")]
    public static void Build(Scene scene)
    {
        var built = WorldBuilder.Build();
        built.MainCamera.Add<WorldViewpoints>();
        // Until the quests set the hero up, it starts at the zone of the quest to play next.
        var zone = built.zonePositions[Math.Clamp(Runtime.Current.Store.ReadInt("Quest"), 0, built.zonePositions.Length - 1)].Transform;
        built.players = HeroRig.Place(zone.Position, zone.EulerAngles.Y, built.MainCamera, 1 << 0, built.UpWaterObjects, built.water, Viewpoints()).Players;
        UnlockNoticeKit.Notifier();
        var canvas = UiKit.Canvas("Canvas");
        UiKit.Button("LoadMainMenu", canvas, "Main menu", new System.Numerics.Vector2(130, -60), new System.Numerics.Vector2(220, 70),
            () => Runtime.Current.Scenes.Load("MainMenu"), anchor: new System.Numerics.Vector2(0f, 1f));
    }
}
