#nullable enable
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Bindings;

/// <summary>Giving an action a new key or pad button: kept keys refused, a key never doubled, swaps that stay clean.</summary>
public sealed class RebindingTests : IDisposable
{
    readonly Runtime runtime = new(new RuntimeOptions { Seed = 1 });

    public RebindingTests() => GameActions.Install(runtime);

    public void Dispose() => runtime.Dispose();

    ActionMap Map => runtime.Actions;

    static string Keys(ActionMap map, string action) => string.Join(" ", map.Keys(action));

    // No two actions that listen at the same time share a key or a pad button, whatever was asked.
    static void AssertNothingDoubled(ActionMap map)
    {
        for (int r = 0; r < map.Count; r++)
        {
            var action = map.NameAt(r);
            var keys = map.Keys(action);
            for (int i = 0; i < keys.Count; i++)
                Assert.True(GameActions.KeyHolder(map, action, i, keys[i], out _) == null, $"{keys[i]} of {action} is doubled");
            Assert.Null(GameActions.PadHolder(map, action, map.Pad(action)));
        }
    }

    [Fact]
    public void The_shipped_bindings_double_nothing_though_walking_and_driving_share_keys()
    {
        AssertNothingDoubled(Map);
        Assert.Contains(Key.W, Map.Keys(GameActions.Throttle));
        Assert.Contains(Key.W, Map.Keys(GameActions.Move));
    }

    [Theory]
    // A free key.
    [InlineData(GameActions.Jump, 0, Key.Digit8, false, RebindOutcome.Bound, null, "jump=Digit8")]
    [InlineData(GameActions.Jump, 0, Key.Space, false, RebindOutcome.Unchanged, null, "jump=Space")]
    // Another action's key: shown and refused, or swapped when asked again.
    [InlineData(GameActions.Jump, 0, Key.J, false, RebindOutcome.Conflict, GameActions.Bite, "jump=Space bite=J")]
    [InlineData(GameActions.Jump, 0, Key.J, true, RebindOutcome.Swapped, GameActions.Bite, "jump=J bite=Space")]
    [InlineData(GameActions.Bite, 0, Key.W, true, RebindOutcome.Swapped, GameActions.Move, "bite=W move=J A S D Up Left Down Right")]
    // The walk swims too: taking the jump's Space it would double the rise's under water.
    [InlineData(GameActions.Jump, 0, Key.W, true, RebindOutcome.Refused, GameActions.Move, "jump=Space move=W A S D Up Left Down Right rise=Digit4 Space")]
    // Under water only the swim, the rise, the sink, the ride and the keys of every form listen: the rise may take the bite's key, not the map's.
    [InlineData(GameActions.Rise, 1, Key.J, false, RebindOutcome.Bound, null, "rise=Digit4 J bite=J")]
    [InlineData(GameActions.Ride, 0, Key.W, false, RebindOutcome.Conflict, GameActions.Move, "ride=Digit6 G")]
    // Two of one action's own keys trade places.
    [InlineData(GameActions.Move, 0, Key.A, true, RebindOutcome.Swapped, GameActions.Move, "move=A W S D Up Left Down Right")]
    // Forms that never listen together may share: driving may take a walking key.
    [InlineData(GameActions.Throttle, 0, Key.J, false, RebindOutcome.Bound, null, "throttle=J Up bite=J")]
    // A swap that would double a key on a third action changes nothing.
    [InlineData(GameActions.Jump, 0, Key.G, true, RebindOutcome.Refused, GameActions.GetInOut, "jump=Space getInOut=G")]
    [InlineData(GameActions.GetInOut, 0, Key.W, true, RebindOutcome.Refused, GameActions.Move, "getInOut=G move=W A S D Up Left Down Right throttle=W Up")]
    // The keys the game keeps, and the actions that hold one.
    [InlineData(GameActions.Jump, 0, Key.Escape, true, RebindOutcome.Fixed, null, "jump=Space")]
    [InlineData(GameActions.Jump, 0, Key.F1, false, RebindOutcome.Fixed, null, "jump=Space")]
    [InlineData(GameActions.Bite, 0, Key.L, false, RebindOutcome.Fixed, null, "bite=J")]
    [InlineData(GameActions.Pause, 0, Key.N, false, RebindOutcome.Fixed, null, "pause=Escape")]
    [InlineData(GameActions.Minimap, 0, Key.N, true, RebindOutcome.Fixed, null, "minimap=M")]
    public void A_new_key_is_bound_refused_or_swapped_and_never_doubled(string action, int index, Key key, bool swap, RebindOutcome expected, string? holder, string after)
    {
        var outcome = GameActions.Rebind(Map, action, index, key, swap, out var other);
        Assert.Equal(expected, outcome);
        if (holder != null) Assert.Equal(holder, other);
        foreach (var part in after.Split(' ').Aggregate(new List<string>(), (list, word) =>
        {
            if (word.Contains('=')) list.Add(word); else list[^1] += " " + word;
            return list;
        }))
        {
            var (name, keys) = (part.Split('=')[0], part.Split('=')[1]);
            Assert.Equal(keys, Keys(Map, name));
        }
        AssertNothingDoubled(Map);
    }

    [Fact]
    public void Every_fixed_key_is_refused_for_every_action_that_can_change()
    {
        for (int r = 0; r < Map.Count; r++)
        {
            var action = Map.NameAt(r);
            foreach (var key in GameActions.FixedKeys)
                Assert.Equal(RebindOutcome.Fixed, GameActions.Rebind(Map, action, 0, key, swap: true, out _));
        }
        Assert.Equal("W A S D Up Left Down Right", Keys(Map, GameActions.Move));
    }

    [Theory]
    [InlineData(GameActions.Jump, PadButton.LeftStick, false, RebindOutcome.Bound, PadButton.LeftStick, null, PadButton.None)]
    [InlineData(GameActions.Jump, PadButton.FaceLeft, false, RebindOutcome.Conflict, PadButton.FaceBottom, GameActions.Bite, PadButton.FaceLeft)]
    [InlineData(GameActions.Jump, PadButton.FaceLeft, true, RebindOutcome.Swapped, PadButton.FaceLeft, GameActions.Bite, PadButton.FaceBottom)]
    [InlineData(GameActions.Jump, PadButton.Start, true, RebindOutcome.Fixed, PadButton.FaceBottom, null, PadButton.None)]
    [InlineData(GameActions.Jump, PadButton.DirectionUp, true, RebindOutcome.Fixed, PadButton.FaceBottom, null, PadButton.None)]
    // The getting-in button listens on foot, at the wheel and in the air: taking the shock wave's B would double the handbrake's.
    [InlineData(GameActions.Shock, PadButton.LeftShoulder, true, RebindOutcome.Refused, PadButton.FaceRight, GameActions.GetInOut, PadButton.LeftShoulder)]
    // Two actions hold RT (driving and flying); a swap with one would leave the other doubled.
    [InlineData(GameActions.GetInOut, PadButton.RightTrigger, true, RebindOutcome.Refused, PadButton.LeftShoulder, GameActions.Throttle, PadButton.RightTrigger)]
    public void A_new_pad_button_follows_the_same_rules(string action, PadButton button, bool swap, RebindOutcome expected, PadButton now, string? holder, PadButton holderNow)
    {
        Assert.Equal(expected, GameActions.RebindPad(Map, action, button, swap, out var other));
        Assert.Equal(now, Map.Pad(action));
        if (holder != null)
        {
            Assert.Equal(holder, other);
            Assert.Equal(holderNow, Map.Pad(holder));
        }
        AssertNothingDoubled(Map);
    }

    [Fact]
    public void Restoring_the_defaults_undoes_every_rebinding_and_tells_the_readers()
    {
        GameActions.Rebind(Map, GameActions.Jump, 0, Key.J, swap: true, out _);
        GameActions.RebindPad(Map, GameActions.Fury, PadButton.LeftStick, swap: false, out _);
        int version = Map.Version;
        GameActions.RestoreDefaults(runtime);
        Assert.True(Map.Version > version);
        Assert.Equal(("Space", "J", PadButton.RightShoulder), (Keys(Map, GameActions.Jump), Keys(Map, GameActions.Bite), Map.Pad(GameActions.Fury)));
        Assert.Equal("move", Map.NameAt(0));
    }
}
