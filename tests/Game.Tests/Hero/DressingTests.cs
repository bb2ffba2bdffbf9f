/*
 * Starts the yard with a given character, head, cloths and weapon and checks that the hero's model
 * shows those items and no others of their kinds. It then uses the dresser found in the scene to
 * switch the active joystick off and on again.
 */
using Quorvale.Game.Art;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>The hero is dressed from the customisation picks when the yard starts, and the dresser's handles work.</summary>
public sealed class DressingTests
{
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 2, 4, 1)]
    [InlineData(2, 1, 5, 2)]
    public void The_walking_hero_wears_exactly_the_picks(int character, int head, int cloths, int weapon)
    {
        using var run = new ScreenRun("HeroYard", beforeStart: _ =>
        {
            // The picks are static and are read when the scene starts, so they have to be set in
            // this callback and not after the run is built.
            gameplay.count = character;
            ChangeGadgets.HeadCount = head;
            ChangeGadgets.ClothsCount = cloths;
            ChangeGadgets.WeaponCount = weapon;
        });
        var hero = run.Runtime.Objects.FindTagged("Player");
        Assert.Equal("Hero" + character, hero.Name);
        var model = hero.Child("Model");
        Check(model, HeroItem.Head, head);
        Check(model, HeroItem.Cloths, cloths);
        Check(model, HeroItem.Weapon, weapon);

        var dress = run.Find<dogsactive>();
        Assert.Same(hero, dress.getActivePlayer());
        dress.disableComponents();
        Assert.False(dress.getActiveJoystick().IsLive);
        dress.enableComponents();
        Assert.True(dress.getActiveJoystick().IsLive);
    }

    static void Check(SceneObject model, HeroItem kind, int pick)
    {
        // Walks all items of the kind: with pick 2, item 2 must be activated and the rest not, so
        // a leftover item fails just as a missing one does.
        for (int i = 0; i < HeroModels.CountOf(kind); i++)
            Assert.Equal(i == pick, model.Descendant(HeroModels.ItemName(kind, i)).IsActivated);
    }
}
