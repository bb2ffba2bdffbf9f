/*
 * Takes at most one transition per call: the first rule in list order whose source state,
 * end-of-clip wait and conditions all pass spends its triggers and enters its target.
 */
namespace Quorvale.Platform;

public sealed partial class StateAnimator
{
    void TakeRule()
    {
        for (int i = 0; i < rules.Count; i++)
        {
            var r = rules[i];
            // A null From also matches before any state is entered; skipping the current state
            // keeps such a rule from restarting it every frame.
            if (r.From == null) { if (current != null && current.name == r.To) continue; }
            else if (current == null || current.name != r.From) continue;
            if (r.AtEnd && !PlayedThrough()) continue;
            if (!Holds(r)) continue;
            // Triggers are spent only here, so a rule that fails leaves them fired for later ones.
            foreach (var c in r.conditions)
                if (c.Test == ParameterTest.Fired) Param(c.Parameter).fired = false;
            Enter(r.To, r.Fade);
            return;
        }
    }

    /// <summary>
    /// At speed 2 and player speed 1, a 2 s clip passes after about 1 s.
    /// </summary>
    bool PlayedThrough()
        => current != null && stateTime * current.speed * Player.Speed >= current.clip.Length - 1e-4f;

    bool Holds(StateAnimatorRule r)
    {
        foreach (var c in r.conditions)
        {
            // A parameter never set reads as false, 0 or unfired, so Below 1 holds.
            parameters.TryGetValue(c.Parameter, out var p);
            bool ok = c.Test switch
            {
                ParameterTest.IsTrue => p != null && p.flag,
                ParameterTest.IsFalse => p == null || !p.flag,
                ParameterTest.Above => (p?.number ?? 0f) > c.Value,
                ParameterTest.Below => (p?.number ?? 0f) < c.Value,
                ParameterTest.Equal => (p?.count ?? 0) == (int)c.Value,
                ParameterTest.NotEqual => (p?.count ?? 0) != (int)c.Value,
                ParameterTest.Fired => p != null && p.fired,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }
}
