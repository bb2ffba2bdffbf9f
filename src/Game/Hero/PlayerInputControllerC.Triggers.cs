using Quorvale.Game.Frontend;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

// The hero's trigger dispatch: what walking into and out of a named or tagged volume does.
public sealed partial class PlayerInputControllerC
{
    /// <summary>The volume that offers the home pop-up.</summary>
    public const string HomeColliderName = "HomeCollider";
    /// <summary>Tag of food the hero can eat.</summary>
    public const string FoodTag = Tags.Food;
    /// <summary>Name of the quest target a meal counts for.</summary>
    public const string MeatName = "Meat";

    /// <summary>The scene's collection quest, found at start.</summary>
    public IPieceCollector colQuest;
    /// <summary>The scene's handover, found at start.</summary>
    public IHandover pointAndDest;

    void FindCompanions()
    {
        colQuest = Runtime.Objects.FindComponent<IPieceCollector>();
        pointAndDest = Runtime.Objects.FindComponent<IHandover>();
    }

    SceneObject ActiveHero
    {
        get
        {
            var players = questM?.players;
            int sel = gameplay.count;
            return players != null && sel >= 0 && sel < players.Count ? players[sel] : Object;
        }
    }

    // Every matching row runs, in this order: a volume can be named one thing and tagged another.
    protected override void OnVolumeEnter(Collider other)
    {
        var o = other.Object;
        if (o == null || o.IsDestroyed) return;
        string name = o.Name, tag = o.Tag;
        if (name == HomeColliderName) showHomePopUp = atHome = true;
        if (name == "Trigger2") questM?.disableArrow();
        if (name == "WaterCollide") ActiveHero?.Get<CharacterStatistics>()?.Death();
        if (name == MeatName || name == "Meat(Clone)")
        {
            if (questM != null && questM.PieceTaken()) CollectPiece(o);
            else o.Destroy();
        }
        if (tag == "Trigger")
        {
            o.Activate(false);
            Handover();
        }
        if (name == "WalkToFly") Fly();
        if (tag == "Surface")
        {
            o.Activate(false);
            Surface();
        }
        if (tag == "Dummy") EnterFish(o);
        if (name == "Destination")
        {
            o.Activate(false);
            questM?.disableArrow();
        }
        if (tag == FoodTag)
        {
            questM?.showEat();
            chosenFood = o;
            atFood = true;
        }
        if (tag == "Vehicle") ShowDrive(o);
    }

    protected override void OnVolumeLeave(Collider other)
    {
        var o = other.Object;
        if (o == null) return;
        string name = o.Name, tag = o.Tag;
        if (name == HomeColliderName) showHomePopUp = atHome = false;
        if (tag == "Vehicle") HideDrive();
        if (tag == FoodTag)
        {
            questM?.hideEat();
            atFood = false;
            StopEating();
        }
        if (tag == "Dummy") LeaveFish();
    }

    void CollectPiece(SceneObject piece)
    {
        if (colQuest != null) colQuest.gotOne(piece);
        else piece.Destroy();
    }

    void Handover() => pointAndDest?.Action();

    // The flying, fish-riding and driving forms arrive with their own components; until then these
    // volumes lead nowhere.
    void Fly() { }
    void Surface() { }
    void EnterFish(SceneObject fish) { }
    void LeaveFish() { }
    void ShowDrive(SceneObject vehicle) { }
    void HideDrive() { }
}
