using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Interface;

/// <summary>The bars, healing, experience and the hero's death model, in the fighting meadow.</summary>
public sealed class HealthBarTests
{
    static (ScreenRun run, CharacterStatistics hero, NewHealthBarC bars) Meadow(Action<GameStateStore> before = null)
    {
        var run = new ScreenRun(CombatYardScene.Name, before);
        foreach (var e in run.Runtime.Objects.FindComponents<KitEnemy>()) e.Enabled = false;
        var hero = run.Runtime.Objects.FindTagged("Player").Get<CharacterStatistics>();
        return (run, hero, run.Find<NewHealthBarC>());
    }

    /// <summary>Health fills by a fixed 200; 16 or less shows empty (0.08 in single precision is just under the threshold).</summary>
    [Theory]
    [InlineData(16, 0f)]
    [InlineData(17, 0.085f)]
    [InlineData(100, 0.5f)]
    [InlineData(200, 1f)]
    public void The_health_bar_fills_by_health_over_200(int health, float fill)
    {
        var (run, hero, bars) = Meadow();
        using (run)
        {
            hero.health = health;
            run.Frame();
            Assert.Equal(fill, bars.health.Fill, 4);
            Assert.Equal(1f, bars.stamina.Fill, 4);
        }
    }

    [Fact]
    public void With_200_health_or_more_the_bar_is_full_whatever_the_maximum()
    {
        var (run, hero, bars) = Meadow();
        using (run)
        {
            hero.maxHealth = hero.health = 340;
            run.Frame();
            Assert.Equal(1f, bars.health.Fill);
        }
    }

    [Theory]
    [InlineData(100, 140)]
    [InlineData(180, 200)]
    [InlineData(200, 200)]
    public void A_potion_heals_by_40_no_further_than_full(int before, int after)
    {
        var (run, hero, bars) = Meadow();
        using (run)
        {
            hero.health = before;
            var potion = TriggerMark.Set(new SceneObject("PotionC"), TriggerKind.Potion);
            var volume = potion.Add<SphereCollider>();
            volume.Radius = 0.5f;
            volume.IsTrigger = true;
            potion.Transform.Position = hero.Transform.Position + new Vector3(0f, 0.5f, 3f);
            run.Runtime.Touch.FeedStick(new Vector2(0f, 1f));
            run.Run(0.6f);
            run.Runtime.Touch.FeedStick(Vector2.Zero);
            run.Frame();
            Assert.Equal(after, hero.health);
            Assert.True(potion.IsDestroyed);
        }
    }

    [Fact]
    public void Experience_granted_with_no_hero_in_the_scene_goes_nowhere()
    {
        using var rt = new Runtime();
        var gift = new SceneObject("Gift").Add<GainEXPC>();
        rt.Frame(1f / 60f);
        Assert.Null(gift.player);
    }

    /// <summary>Killing a creature leaves a body that gives the hero the creature's experience; enough of it raises the level.</summary>
    [Fact]
    public void Kills_give_experience_and_levels()
    {
        var (run, hero, bars) = Meadow();
        using (run)
        {
            // A bear and two wolves: 60 + 2 × 25 experience, past the first level's 100.
            run.Runtime.Objects.Find("Bear").Get<CharacterStatistics>().Death();
            run.Runtime.Objects.Find("Wolf").Get<CharacterStatistics>().Death();
            run.Frame();
            run.Runtime.Objects.Find("Wolf").Get<CharacterStatistics>().Death();
            run.Run(0.1f);
            Assert.Equal(CreatureTable.Of("Bear").Exp + 2 * CreatureTable.Of("Wolf").Exp - CombatKit.FirstLevelExp, hero.exp);
            Assert.Equal(2, hero.level);
            Assert.Equal(CombatKit.HeroHealth + CombatKit.HealthPerLevel, hero.maxHealth);
            Assert.Equal(CombatKit.HeroAttack + CombatKit.AttackPerLevel, hero.atk);
            Assert.Contains("Level 2", run.Object("Level").Get<Label>().Text);
        }
    }

    /// <summary>The hero that dies lies there as its death model, dressed as it was, the selected character shown; revived, it comes back and the body goes.</summary>
    [Fact]
    public void The_dead_hero_lies_there_dressed_and_revives()
    {
        // The picks of the selection and customisation screens belong to the run: set inside it, before the meadow is built.
        var (run, hero, bars) = Meadow(_ =>
        {
            gameplay.count = 1;
            ChangeGadgets.HeadCount = 2;
            ChangeGadgets.WeaponCount = 1;
            ChangeGadgets.ClothsCount = 3;
        });
        using (run)
        {
            Assert.Equal("Hero1", hero.Name);
            hero.OnDamage(100000, 0);
            run.Frame();
            var body = hero.ShownDeadBody;
            Assert.NotNull(body);
            Assert.False(hero.Object.IsActivated);
            Assert.Equal(0f, bars.health.Fill);
            for (int c = 0; c < 3; c++) Assert.Equal(c == 1, body.Child(c).IsActivated);
            var model = body.Child(1);
            Assert.True(model.Descendant("HeadItem2").IsActivated);
            Assert.False(model.Descendant("HeadItem0").IsActivated);
            Assert.True(model.Descendant("Weapon1").IsActivated);
            Assert.True(model.Descendant("Cloths3").IsActivated);
            Assert.True(model.Get<ClipPlayer>().Weight(Quorvale.Game.Art.CreatureModels.DeathClip) > 0f);

            hero.Revive();
            run.Frame();
            Assert.True(body.IsDestroyed);
            Assert.True(hero.Object.IsLive);
            Assert.Equal(hero.maxHealth, hero.health);
        }
    }
}
