using Quorvale.Game.Scenes;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>
/// The fighting keys as a headless play script presses them in the fighting meadow. Only the window
/// used to turn them into the on-screen buttons the fight reads, so without one they did nothing.
/// </summary>
public sealed class FightKeysTests
{
    public enum Move { Jump, Bite, Shock, Fire, Fury }

    sealed class Seen
    {
        public int Strikes;
        public readonly List<int> Skills = new();
    }

    static (GameScript run, Seen seen) Play(string lines)
    {
        var seen = new Seen();
        var run = GameScript.Run(CombatYardScene.Name, "wait 0.3\n" + lines, loaded: rt =>
        {
            // The meadow's creatures stand still: whatever happens is the keys' doing.
            foreach (var e in rt.Objects.FindComponents<KitEnemy>()) e.Enabled = false;
            foreach (var w in rt.Objects.FindComponents<WeakAI>()) w.Enabled = false;
            // Before the first frame no hero is chosen yet: whichever plays is heard.
            foreach (var furious in rt.Objects.FindComponents<FuriousAttack>(includeInactive: true))
            {
                var attack = furious.Get<CharacterAttack>();
                attack.MeleeStruck += (_, _) => seen.Strikes++;
                attack.SkillRequested += (_, type) => seen.Skills.Add(type);
            }
        });
        return (run, seen);
    }

    [Theory]
    [InlineData("hold Space 0.2", Move.Jump)]
    [InlineData("hold J 0.8", Move.Bite)]
    [InlineData("press U\nwait 0.1", Move.Shock)]
    [InlineData("press I\nwait 0.1", Move.Fire)]
    [InlineData("press O\nwait 0.2\npress O\nwait 0.1", Move.Fury)]
    public void Each_fighting_key_a_play_script_presses_makes_the_hero_do_its_move_and_no_other(string lines, Move move)
    {
        var (run, seen) = Play(lines);
        using var _ = run;
        Assert.Empty(run.Failures);
        var hero = run.Runtime.Objects.FindTagged("Player");
        Assert.Equal(move == Move.Jump, hero.Get<PlayerInputControllerC>().alwJump);
        // Held for 0.8 s, the combo strikes at once and again every 0.35 s.
        Assert.Equal(move == Move.Bite ? 3 : 0, seen.Strikes);
        Assert.Equal(move switch { Move.Shock => new[] { 0 }, Move.Fire => new[] { 1 }, _ => Array.Empty<int>() }, seen.Skills);
        // The first press marks the creatures, the second charges the nearest; no other key marks any.
        var furious = hero.Get<FuriousAttack>();
        Assert.Equal(move == Move.Fury, furious.Charging && furious.PreyObject != null);
        if (move != Move.Fury) Assert.False(furious.enableAttack);
    }
}
