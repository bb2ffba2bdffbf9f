using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>A skill holds the next one back for its freeze time, and never for longer, whatever happens to the hero meanwhile.</summary>
public sealed class HeroSkillsTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly Runtime rt = new(new RuntimeOptions { Seed = 1 });

    public void Dispose() => rt.Dispose();

    void Run(float seconds)
    {
        for (int i = 0, n = (int)MathF.Ceiling(seconds / Dt); i < n; i++) rt.Frame(Dt);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skill_holds_the_skills_for_its_freeze_time_and_a_hero_hidden_meanwhile_has_them_back_when_shown(bool hidden)
    {
        // No movement stick: nothing to freeze, yet the skills are held all the same.
        var hero = new SceneObject("Hero") { Tag = "Player" };
        var attack = hero.Add<CharacterAttack>();
        var special = hero.Add<SpecialAttackC>();
        rt.Frame(Dt);

        special.launchAttack(0, null, null);
        Assert.False(special.allowAttack);
        Assert.True(attack.skillsHeld);
        Run(1f);
        Assert.False(special.allowAttack);
        if (hidden)
        {
            hero.Activate(false);
            Run(0.5f);
            hero.Activate(true);
            rt.Frame(Dt);
        }
        else Run(SpecialAttackC.FreezeSeconds - 1f + 0.1f);

        Assert.True(special.allowAttack);
        Assert.False(attack.skillsHeld);
    }
}
