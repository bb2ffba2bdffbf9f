using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

// The bindings page: one row per key a player can change, a click picks it, the next press rebinds it.
public sealed partial class SettingsScreen
{
    /// <summary>One line of the bindings page: the action, which of its keys, and the texts showing them.</summary>
    public sealed class BindingRow
    {
        /// <summary>The action's name in the action map.</summary>
        public string Action = "";
        /// <summary>The place among the action's keys this row changes.</summary>
        public int Index;
        /// <summary>What the row is called on the page ("Jump", "Move forward").</summary>
        public string Title = "";
        /// <summary>The key's and the pad button's texts.</summary>
        public Label? KeyText, PadText;
    }

    /// <summary>The page's rows, in the order shown.</summary>
    public readonly List<BindingRow> Rows = new();

    int waiting = -1;
    bool waitingPad;
    Key offeredKey;
    PadButton offeredPad;

    static readonly string[] moveTitles = { "Move forward", "Move left", "Move back", "Move right" };

    /// <summary>
    /// The rows for <paramref name="map"/>: the walking action's four directions, then every other action
    /// once (its first key; a second key such as an arrow stays as it is).
    /// </summary>
    public static List<BindingRow> RowsFor(ActionMap map)
    {
        var rows = new List<BindingRow>(map.Count + 3);
        for (int i = 0; i < map.Count; i++)
        {
            var name = map.NameAt(i);
            if (map.Keys(name).Count == 0) continue;
            if (name == GameActions.Move)
            {
                for (int d = 0; d < moveTitles.Length && d < map.Keys(name).Count; d++)
                    rows.Add(new BindingRow { Action = name, Index = d, Title = moveTitles[d] });
                continue;
            }
            rows.Add(new BindingRow { Action = name, Title = map.DisplayName(name) });
        }
        return rows;
    }

    /// <summary>The row waiting for a key or pad button, or −1.</summary>
    public int WaitingRow => waiting;

    /// <summary>Waits for the key of row <paramref name="row"/>.</summary>
    public void ChooseKey(int row) => Choose(row, pad: false);

    /// <summary>Waits for the pad button of row <paramref name="row"/>.</summary>
    public void ChoosePad(int row) => Choose(row, pad: true);

    void Choose(int row, bool pad)
    {
        if ((uint)row >= (uint)Rows.Count) return;
        var r = Rows[row];
        offeredKey = Key.None;
        offeredPad = PadButton.None;
        if (GameActions.IsLocked(Runtime.Actions, r.Action) || (pad && r.Action == GameActions.Move))
        {
            waiting = -1;
            Say(r.Action == GameActions.Move && pad ? "The pad's left stick walks; it cannot change." : r.Title + " keeps its key: the game needs it.");
            return;
        }
        waiting = row;
        waitingPad = pad;
        Say(pad ? "Press a pad button for " + r.Title + " (Esc: leave it)." : "Press a key for " + r.Title + " (Esc: leave it).");
    }

    void StopWaiting(string? message)
    {
        waiting = -1;
        offeredKey = Key.None;
        offeredPad = PadButton.None;
        if (message != null) Say(message);
    }

    /// <summary>Offers <paramref name="key"/> to the row waiting for one, as a press would.</summary>
    public void OfferKey(Key key)
    {
        if (waiting < 0 || waitingPad) return;
        var r = Rows[waiting];
        var map = Runtime.Actions;
        var name = KeyNames.Display(key);
        var old = KeyNames.Display(map.Keys(r.Action)[r.Index]);
        var outcome = GameActions.Rebind(map, r.Action, r.Index, key, swap: key == offeredKey, out var other);
        switch (outcome)
        {
            case RebindOutcome.Fixed:
                Tell(name + " is kept by the game. Press another key.");
                return;
            case RebindOutcome.Conflict:
                offeredKey = key;
                Tell(name + " is " + map.DisplayName(other!) + "'s key. Press " + name + " again to swap, or another key.");
                return;
            case RebindOutcome.Refused:
                offeredKey = Key.None;
                Tell("A swap would give " + map.DisplayName(other!) + " a key in use. Press another key.");
                return;
            case RebindOutcome.Swapped:
                Kept(r.Title + " is now " + name + "; " + map.DisplayName(other!) + " took " + old + ".");
                return;
            case RebindOutcome.Unchanged:
                StopWaiting(r.Title + " stays on " + name + ".");
                return;
            default:
                Kept(r.Title + " is now " + name + ".");
                return;
        }
    }

    /// <summary>Offers <paramref name="button"/> to the row waiting for a pad button, as a press would.</summary>
    public void OfferPad(PadButton button)
    {
        if (waiting < 0 || !waitingPad) return;
        var r = Rows[waiting];
        var map = Runtime.Actions;
        var name = PadButtonNames.Display(button);
        var old = map.PadName(r.Action);
        var outcome = GameActions.RebindPad(map, r.Action, button, swap: button == offeredPad, out var other);
        switch (outcome)
        {
            case RebindOutcome.Fixed:
                Tell(name + " works the menus. Press another button.");
                return;
            case RebindOutcome.Conflict:
                offeredPad = button;
                Tell(name + " is " + map.DisplayName(other!) + "'s button. Press " + name + " again to swap, or another button.");
                return;
            case RebindOutcome.Refused:
                offeredPad = PadButton.None;
                Tell("A swap would give " + map.DisplayName(other!) + " a button in use. Press another button.");
                return;
            case RebindOutcome.Swapped:
                Kept(r.Title + " is now pad " + name + "; " + map.DisplayName(other!) + " took " + (old.Length > 0 ? old : "no button") + ".");
                return;
            case RebindOutcome.Unchanged:
                StopWaiting(r.Title + " stays on pad " + name + ".");
                return;
            default:
                Kept(r.Title + " is now pad " + name + ".");
                return;
        }
    }

    void Kept(string message)
    {
        StopWaiting(null);
        Tell(message);
        Settings.NoteChange();
    }

    // A press while a row waits: keys the game answers first (the back key) never reach here.
    void Listen()
    {
        if (waiting < 0) return;
        var input = Runtime.Input;
        if (waitingPad)
        {
            for (int b = 1; b < (int)PadButton.Count; b++)
                if (input.PadPressed((PadButton)b)) { OfferPad((PadButton)b); return; }
            return;
        }
        for (int k = 1; k < (int)Key.Count; k++)
        {
            var key = (Key)k;
            if (!input.Pressed(key)) continue;
            // The press rebinds; it must not also work the game held under the screen.
            input.Take(key);
            OfferKey(key);
            return;
        }
    }

    void ShowBindingRows()
    {
        var map = Runtime.Actions;
        for (int i = 0; i < Rows.Count; i++)
        {
            var r = Rows[i];
            if (!map.Has(r.Action)) continue;
            r.KeyText?.Text = map.KeyName(r.Action, r.Index);
            r.PadText?.Text = r.Action == GameActions.Move ? (r.Index == 0 ? "L stick" : "") : map.PadName(r.Action) is { Length: > 0 } p ? p : "–";
        }
    }
}
