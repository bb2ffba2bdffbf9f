using System.Numerics;
using Quorvale.Game.Art;
using Quorvale.Game.Frontend;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// The customisation screen: the chosen hero alone on a spotlit pedestal, category tabs on the left,
/// the open category's items on the right with a lock over each one not won yet, the unlock notice at
/// the top, and play, back, reset and unlock-all along the bottom.
/// </summary>
public static partial class CustomisationScene
{
    [Scene(SceneNames.Customisation)]
    public static void Build(Scene scene)
    {
        StageKit.Hall();
        StageKit.Boards(0f, 24f);
        StageKit.Pedestal("Pedestal", Vector3.Zero);
        StageKit.Spotlight("Spotlight", new Vector3(0f, 1f, 0f));
        // The hero sits left of the middle, clear of the item panels on the right.
        var camera = StageKit.StageCamera(new Vector3(0.45f, 1.75f, -4.1f), Vector3.Normalize(new Vector3(0f, -0.17f, 1f)));

        var player = new SceneObject("Player");
        var model = HeroModels.Build(Math.Clamp(gameplay.count, 0, HeroModels.Count - 1), player);
        StageKit.StandOn(model, new Vector3(0f, StageKit.PedestalTop, 0f), 200f);
        var clips = model.GetInTree<ClipPlayer>(true);
        if (clips != null && string.IsNullOrEmpty(clips.StartClip) && clips.HasClip(CharacterStage.IdleClip))
            clips.StartClip = CharacterStage.IdleClip;

        var screen = new SceneObject("ChangeGadgets");
        var gadgets = screen.Add<ChangeGadgets>();
        gadgets.Player = player;
        BuildWardrobe(gadgets, player);
        var preview = player.Add<GadgetPreview>();
        preview.Model = model;
        preview.Gadgets = gadgets;

        // A drag across the stage turns the hero round, to see its back and sides as well.
        var turn = screen.Add<StageTurn>();
        turn.Model = model.Transform;
        turn.View = camera.Get<Camera>();

        BuildInterface(gadgets);
    }

    // The stage items are markers the screen switches; the preview dresses the model after them.
    static void BuildWardrobe(ChangeGadgets gadgets, SceneObject player)
    {
        var wardrobe = new SceneObject("Wardrobe", player);
        gadgets.PlayerTypeObjects = Markers(wardrobe, "PlayerType", 2);
        gadgets.HeadObjects = Markers(wardrobe, "Head", 3);
        gadgets.ClothesObjects = Markers(wardrobe, "Clothes", 6);
        gadgets.WeaponsObjects = Markers(wardrobe, "Weapon", 3);
    }

    static SceneObject[] Markers(SceneObject parent, string name, int count)
    {
        var items = new SceneObject[count];
        for (int i = 0; i < count; i++) items[i] = new SceneObject(name + i, parent);
        return items;
    }
}
