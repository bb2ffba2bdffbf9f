using Quorvale.Game.Frontend;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

// The hero's trigger dispatch: what walking into and out of a volume does, by the volume's kind.
public sealed partial class PlayerInputControllerC
{
    /// <summary>The volume that offers the home pop-up.</summary>
    public const string HomeColliderName = "HomeCollider";
    /// <summary>Name of the quest target a meal counts for.</summary>
    public const string MeatName = "Meat";

    /// <summary>The scene's collection quest, found at start.</summary>
    public IPieceCollector? colQuest;
    /// <summary>The scene's handover, found at start.</summary>
    public IHandover? pointAndDest;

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

    protected override void OnVolumeEnter(Collider other)
    {
        var o = other.Object;
        if (o == null || o.IsDestroyed) return;
        switch (TriggerMark.KindOf(o))
        {
            case TriggerKind.Home:
                showHomePopUp = atHome = true;
                break;
            case TriggerKind.ArrowOff:
                questM?.disableArrow();
                break;
            case TriggerKind.Water:
                ActiveHero?.Get<CharacterStatistics>()?.Death();
                break;
            case TriggerKind.Piece:
                if (questM != null && questM.PieceTaken()) CollectPiece(o);
                else o.Destroy();
                break;
            case TriggerKind.Handover:
                o.Activate(false);
                Handover();
                break;
            case TriggerKind.Surface:
                o.Activate(false);
                gameManager?.Get<UnderwaterSetting>()?.DisableUnderWater();
                break;
            case TriggerKind.Fish:
                gameManager?.Get<FishRider>()?.EnterFishTrigger(o);
                break;
            case TriggerKind.Destination:
                o.Activate(false);
                questM?.disableArrow();
                break;
            case TriggerKind.Food:
                questM?.showEat();
                chosenFood = o;
                atFood = true;
                break;
            case TriggerKind.Vehicle:
                if (CarOf(o) is { } car) Forms?.showDriveButton(car);
                break;
            case TriggerKind.Fly:
                Forms?.flySetting();
                break;
        }
    }

    protected override void OnVolumeLeave(Collider other)
    {
        var o = other.Object;
        if (o == null) return;
        switch (TriggerMark.KindOf(o))
        {
            case TriggerKind.Home:
                showHomePopUp = atHome = false;
                break;
            case TriggerKind.Food:
                questM?.hideEat();
                atFood = false;
                StopEating();
                break;
            case TriggerKind.Vehicle:
                if (CarOf(o) is { } car) Forms?.hideDriveButton(car);
                break;
            case TriggerKind.Fish:
                if (gameManager?.Get<FishRider>() is { } rider && rider.fishListener?.Object == o) rider.LeaveFishTrigger();
                break;
        }
    }

    Tranformation? forms;

    // The form switch beside the quest manager on the game-manager object.
    Tranformation? Forms => forms != null && !forms.IsRemoved ? forms : forms = gameManager?.Get<Tranformation>();

    // A car's reach is a volume on the car or on one of its parts: the car is the one tagged as a vehicle.
    static SceneObject? CarOf(SceneObject volume)
    {
        for (var t = volume.Transform; t != null; t = t.Parent)
            if (t.Object.Tag == Tags.Vehicle) return t.Object;
        return null;
    }

    void CollectPiece(SceneObject piece)
    {
        if (colQuest != null) colQuest.gotOne(piece);
        else piece.Destroy();
    }

    void Handover() => pointAndDest?.Action();
}
