using System.Numerics;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>The farm's meals in the main scene, as a player meets them: the prompt within an easy reach, the meal still and solid, and a meal eaten said.</summary>
public sealed class FoodSpotTests
{
    static (ScreenRun run, SceneObject hero, SceneObject food, Transform meal) AtFarm()
    {
        var run = new ScreenRun("MainScene", s => s.WriteInt("Quest", 1));
        QuestStart.IntoPlay(run);
        var hero = run.Find<PlayerInputControllerC>().Object;
        SceneObject food = null;
        foreach (var o in run.Runtime.Objects.All)
            if (o.IsLive && TriggerMark.KindOf(o) == TriggerKind.Food) { food = o; break; }
        Assert.NotNull(food);
        return (run, hero, food, food.Child("Meal").Transform);
    }

    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    // The prompt showed only when the hero stood almost on the meat.
    [Theory]
    [InlineData(1.2f, true)]
    [InlineData(2.1f, true)]
    [InlineData(3.5f, false)]
    public void The_eat_prompt_shows_within_an_easy_reach_of_a_meal(float away, bool prompt)
    {
        var (run, hero, _, meal) = AtFarm();
        using (run)
        {
            // Beside the row of meals, not along it, so no other meal is near.
            var at = meal.Position;
            hero.Transform.Position = new Vector3(at.X, hero.Transform.Position.Y, at.Z + away);
            run.Run(0.5f);
            Assert.True(Flat(hero.Transform.Position, at) > away - 0.3f, "the hero did not stay where it was put");
            Assert.Equal(prompt, run.Find<QuestManager>().Eat.IsLive);
        }
    }

    // The drumstick bobbed and spun in the hero's face, and the hero walked through it.
    [Fact]
    public void The_meal_stays_put_the_hero_stops_at_it_and_a_finished_meal_is_said()
    {
        var (run, hero, food, meal) = AtFarm();
        using (run)
        {
            var at = meal.Position;
            var rotation = meal.Rotation;
            hero.Transform.Position = new Vector3(at.X, hero.Transform.Position.Y, at.Z + 3f);
            run.Run(0.3f);
            var mover = hero.Get<CharacterMover>();
            Assert.NotNull(mover);
            float nearest = float.MaxValue;
            // Straight at the meal and on past it, for two seconds.
            for (int i = 0; i < 120; i++)
            {
                mover.Move(new Vector3(0f, 0f, -5f / 60f));
                run.Frame();
                nearest = MathF.Min(nearest, Flat(hero.Transform.Position, at));
            }
            Assert.True(nearest > 0.5f, $"the hero came within {nearest} of the meal's middle: through it");
            Assert.Equal(at, meal.Position);
            Assert.Equal(rotation, meal.Rotation);

            var qm = run.Find<QuestManager>();
            Assert.True(qm.Eat.IsLive, "no eat prompt with the hero stopped at the meal");
            for (int bite = 0; bite < 6; bite++)
            {
                run.Tap(Key.E);
                run.Frame();
            }
            run.Run(1.2f);
            Assert.True(food.IsDestroyed, "the meal was not eaten");
            var hud = run.Find<CanvasScript>();
            Assert.True(hud.notifier.IsLive, "nothing said the meal was eaten");
            Assert.Contains(PlayerInputControllerC.MealEatenText, Texts(hud.notifier));
        }
    }

    static List<string> Texts(SceneObject o)
    {
        var all = new List<string>();
        if (o.Get<Label>() is { } l) all.Add(l.Text);
        for (int i = 0; i < o.ChildCount; i++) all.AddRange(Texts(o.Child(i)));
        return all;
    }
}
