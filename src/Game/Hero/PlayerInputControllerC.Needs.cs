using System.Collections;
using Quorvale.Game.Interface;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

// The hero's needs: meals at food spots, and sleep at home that turns night into day.
public sealed partial class PlayerInputControllerC
{
    /// <summary>Health one meal gives back.</summary>
    public const int MealHealth = 40;

    /// <summary>What the quest notifier says when a meal is finished.</summary>
    public const string MealEatenText = "Meal eaten: health +40";

    /// <summary>Heard with every bite; silent when not set.</summary>
    public SoundClip? eatSound;

    /// <summary>True while the hero stands in a food volume (the eat control only bites there).</summary>
    public bool atFood;
    /// <summary>True while the hero stands in the home's yard, asleep or awake (the pop-up comes back after a night).</summary>
    public bool atHome;

    /// <summary>The home pop-up's sleep: the sleep that fits the saved quest.</summary>
    public void Sleep()
    {
        showHomePopUp = false;
        if (questM != null && questM.SleepFinishes(Runtime.Store.ReadInt(StoreKeys.Quest))) Run(SleepRoutineForChild1());
        else Run(SleepRoutine());
    }

    /// <summary>Night for three seconds, then day.</summary>
    public IEnumerator SleepRoutine()
    {
        daynight?.startNight();
        Pose(SleepClip);
        yield return Wait.Seconds(3f);
        daynight?.startDay();
        Pose(null);
    }

    /// <summary>The animator state the hero sleeps in.</summary>
    public const string SleepClip = "sleep";

    // The sleeping pose while night lasts; null goes back to standing.
    void Pose(string? state)
    {
        var animator = mainModel?.Get<StateAnimator>();
        if (animator == null) return;
        state ??= animator.EntryState;
        if (state != null && animator.HasState(state)) animator.BlendTo(state, 0.3f);
    }

    /// <summary>Night for five seconds with the hero held; then the quest's target counts, day returns and the first young joins.</summary>
    public IEnumerator SleepRoutineForChild1() => SleepForYoung(1);

    /// <summary>As <see cref="SleepRoutineForChild1"/>, for the second young.</summary>
    public IEnumerator SleepRoutineForChild2() => SleepForYoung(2);

    IEnumerator SleepForYoung(int young)
    {
        daynight?.startNight();
        Pose(SleepClip);
        // Control stays off afterwards: the quest ends on this sleep.
        if (motor != null) motor.canControl = false;
        yield return Wait.Seconds(5f);
        if (questM != null) questM.counter = 1;
        daynight?.startDay();
        Pose(null);
        if (young == 1) questM?.enableChild1();
        else questM?.enableChild2();
    }

    /// <summary>
    /// The eat control: one bite of the food the hero stands at. The bar goes down a step a bite;
    /// the bite after the last step finishes the meal.
    /// </summary>
    public void EatBite()
    {
        if (!atFood || questM == null || chosenFood == null || chosenFood.IsDestroyed) return;
        PlayEat();
        if (!questM.Eatbar())
        {
            // The bar is full again for the next meal; shown full too, not left empty until its first bite.
            if (questM.EatBAR != null) questM.EatBAR.Fill = questM.eatProgress;
            atFood = false;
            Run(Eating());
        }
    }

    /// <summary>Finishes a meal of <see cref="chosenFood"/>: a second later the food is gone, counted in quest 1, the hero healed and the notifier says so.</summary>
    public IEnumerator Eating()
    {
        yield return Wait.Seconds(1f);
        var clips = mainModel?.Get<ClipPlayer>();
        if (clips != null && clips.HasClip(EatingAnim))
        {
            clips.Stop(EatingAnim);
            clips.SetLayer(EatingAnim, 1);
        }
        var animator = mainModel?.Get<StateAnimator>();
        if (animator != null && animator.CurrentState == EatingAnim && animator.EntryState is { } standing) animator.BlendTo(standing, 0.2f);
        bool ate = chosenFood != null && !chosenFood.IsDestroyed;
        if (ate)
        {
            questM?.MealEaten();
            chosenFood!.Destroy();
        }
        // A meal heals through the bars, as a potion does; a fallen hero is not brought back by food.
        var bars = Runtime.Objects.FindComponent<NewHealthBarC>(includeInactive: true);
        if (bars != null) bars.increaseHealth(MealHealth);
        else if (stats != null && !stats.dead) stats.health = Math.Min(stats.health + MealHealth, stats.maxHealth);
        // The bar and the counter alone went unnoticed: the meal says it is done.
        if (ate) Runtime.Objects.FindComponent<CanvasScript>()?.Announce(MealEatenText);
    }

    // Walking off mid-meal: the gait takes over again.
    void StopEating()
    {
        var animator = mainModel?.Get<StateAnimator>();
        if (animator != null && animator.CurrentState == EatingAnim && animator.EntryState is { } standing) animator.BlendTo(standing, 0.2f);
    }

    void PlayEat()
    {
        if (eatSound != null) Get<SoundSource>()?.PlayOnce(eatSound);
        if (mainModel == null) return;
        var animator = useAnimatorStates ? mainModel.Get<StateAnimator>() : null;
        if (animator != null)
        {
            if (animator.CurrentState == EatingAnim) animator.Player.Rewind(EatingAnim);
            else if (animator.HasState(EatingAnim)) animator.BlendTo(EatingAnim, 0.1f);
            return;
        }
        var clips = mainModel.Get<ClipPlayer>();
        if (clips != null && clips.HasClip(EatingAnim)) clips.Play(EatingAnim);
    }
}
