using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// A player that does something random every moment, by its own seed: clicks and drags what the
/// interface offers (more often where it offers many), clicks anywhere, presses keys, walks with the
/// movement keys and the stick, taps and holds the touch buttons, looks around with the pointer, and now
/// and then waits; besides, a third of its actions begin with a tap of a key. Keys come from a shuffled
/// deck of every key, so each is pressed once before any is pressed twice (the touch buttons likewise).
/// It feeds the same input a window would, before each frame, and lets go of everything when an action
/// ends.
/// </summary>
public sealed class RandomPlayer
{
    enum Act { Idle, Click, Drag, ClickAnywhere, PressKey, Walk, Stick, TouchTap, TouchHold, Look }

    // Weights of the actions, in the order of Act: clicking what is clickable comes first.
    static readonly int[] Weights = { 4, 40, 6, 4, 16, 16, 8, 6, 5, 5 };
    static readonly Key[] MoveKeys = { Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right };

    readonly Runtime runtime;
    readonly Random random;
    readonly List<ClickTarget> controls = new(64);
    readonly HashSet<string> seen = new(StringComparer.Ordinal);
    readonly HashSet<string> clicked = new(StringComparer.Ordinal);
    readonly Key[] heldKeys = new Key[3];
    readonly Deck<Key> keys;
    readonly Deck<string> touchButtons;
    int heldCount;
    Key tapKey;
    Act act;
    int frame;        // frames into the current action
    int length;       // frames the current action lasts
    Vector2 from, to; // pointer path of a click, drag or look
    Vector2 stick;
    string? touchName;
    bool pointerDown;

    /// <param name="keysLeftOut">Keys it never presses: the host's own (a window's full screen or screenshot key), which play nothing of the game.</param>
    public RandomPlayer(Runtime runtime, int seed, IReadOnlyList<Key>? keysLeftOut = null)
    {
        this.runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        random = new Random(seed);
        var all = new List<Key>((int)Key.Count - 1);
        for (var k = Key.None + 1; k < Key.Count; k++)
            if (keysLeftOut == null || !Contains(keysLeftOut, k)) all.Add(k);
        keys = new Deck<Key>(all.ToArray(), random);
        touchButtons = new Deck<string>(TouchInput.StandardButtons, random);
    }

    /// <summary>Actions begun so far.</summary>
    public long Actions { get; private set; }

    /// <summary>Clicks and drags that started on a control the interface offered.</summary>
    public long ControlClicks { get; private set; }

    /// <summary>Names of the controls the player found on screen.</summary>
    public IReadOnlyCollection<string> ControlsSeen => seen;

    /// <summary>Names of the controls the player clicked or dragged.</summary>
    public IReadOnlyCollection<string> ControlsClicked => clicked;

    /// <summary>Key presses, held keys included.</summary>
    public long KeyPresses { get; private set; }

    /// <summary>Feeds this frame's input; <paramref name="step"/> is the frame's length in seconds.</summary>
    public void BeforeFrame(float step)
    {
        if (frame >= length) Begin(step);
        Continue();
        frame++;
    }

    /// <summary>Lets go of every key, button and the stick, as a player who takes their hands off.</summary>
    public void LetGo()
    {
        var input = runtime.Input;
        for (int i = 0; i < heldCount; i++) input.FeedKeyUp(heldKeys[i]);
        heldCount = 0;
        if (tapKey != Key.None) { input.FeedKeyUp(tapKey); tapKey = Key.None; }
        if (pointerDown) { input.FeedButton(0, false); pointerDown = false; }
        if (touchName != null) { runtime.Touch.FeedButton(touchName, false); touchName = null; }
        runtime.Touch.ReleaseStick();
        input.FeedStick(Vector2.Zero);
        frame = length = 0;
    }

    void Begin(float step)
    {
        LetGo();
        Actions++;
        act = Pick();
        if (random.Next(3) == 0) { tapKey = Deal(); KeyPresses++; }
        int Frames(float min, float max) => Math.Max(1, (int)MathF.Round(Range(min, max) / step));
        var screen = new Vector2(runtime.Options.Width, runtime.Options.Height);
        switch (act)
        {
            case Act.Idle:
                length = Frames(0.1f, 2f);
                break;
            case Act.Click:
            case Act.Drag:
                if (controls.Count == 0) { act = Act.ClickAnywhere; goto case Act.ClickAnywhere; }
                var target = PickControl();
                from = PointIn(target.Rect);
                clicked.Add(target.Name);
                ControlClicks++;
                if (act == Act.Click) { to = from; length = 2 + random.Next(4); }
                else { to = from + new Vector2(Range(-200f, 200f), Range(-200f, 200f)); length = Frames(0.2f, 1.5f); }
                break;
            case Act.ClickAnywhere:
                from = to = new Vector2(Range(0f, screen.X - 1f), Range(0f, screen.Y - 1f));
                length = 2 + random.Next(3);
                break;
            case Act.PressKey:
                Hold(Deal());
                length = random.Next(4) == 0 ? Frames(0.2f, 1.5f) : 1;
                break;
            case Act.Walk:
                Hold(MoveKeys[random.Next(MoveKeys.Length)]);
                if (random.Next(3) == 0) Hold(MoveKeys[random.Next(MoveKeys.Length)]);
                if (random.Next(4) == 0) Hold(random.Next(2) == 0 ? Key.LeftShift : Key.Space);
                length = Frames(0.3f, 4f);
                break;
            case Act.Stick:
                stick = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                length = Frames(0.3f, 3f);
                break;
            case Act.TouchTap:
            case Act.TouchHold:
                touchName = touchButtons.Deal();
                length = act == Act.TouchTap ? 2 : Frames(0.2f, 2f);
                break;
            case Act.Look:
                from = new Vector2(Range(0f, screen.X - 1f), Range(0f, screen.Y - 1f));
                to = from + new Vector2(Range(-400f, 400f), Range(-150f, 150f));
                length = Frames(0.3f, 2f);
                break;
        }
        frame = 0;
    }

    void Continue()
    {
        var input = runtime.Input;
        if (tapKey != Key.None)
        {
            if (frame == 0) input.FeedKeyDown(tapKey);
            else { input.FeedKeyUp(tapKey); tapKey = Key.None; }
        }
        switch (act)
        {
            case Act.Click:
            case Act.ClickAnywhere:
            case Act.Drag:
            case Act.Look:
                float t = length <= 1 ? 1f : Math.Min(1f, frame / (float)(length - 1));
                input.FeedPointer(Vector2.Lerp(from, to, act == Act.Click || act == Act.ClickAnywhere ? 0f : t));
                // Down in the first frame, up in the last: a press and a release the interface sees apart.
                if (frame == 0) { input.FeedButton(0, true); pointerDown = true; }
                else if (frame >= length - 1 && pointerDown) { input.FeedButton(0, false); pointerDown = false; }
                break;
            case Act.Stick:
                runtime.Touch.FeedStick(stick);
                input.FeedStick(stick);
                break;
            case Act.TouchTap:
            case Act.TouchHold:
                bool down = act == Act.TouchHold ? frame < length - 1 : frame == 0;
                if (touchName != null) runtime.Touch.FeedButton(touchName, down);
                break;
        }
    }

    void Hold(Key key)
    {
        if (heldCount == heldKeys.Length) return;
        for (int i = 0; i < heldCount; i++) if (heldKeys[i] == key) return;
        heldKeys[heldCount++] = key;
        runtime.Input.FeedKeyDown(key);
        KeyPresses++;
    }

    Key Deal() => keys.Deal();

    static bool Contains(IReadOnlyList<Key> list, Key key)
    {
        for (int i = 0; i < list.Count; i++) if (list[i] == key) return true;
        return false;
    }

    // Half the time a control never clicked before, while the screen has one: rare screens get their turn.
    ClickTarget PickControl()
    {
        int fresh = 0;
        for (int i = 0; i < controls.Count; i++) if (!clicked.Contains(controls[i].Name)) fresh++;
        if (fresh > 0 && random.Next(2) == 0)
        {
            int k = random.Next(fresh);
            for (int i = 0; i < controls.Count; i++)
                if (!clicked.Contains(controls[i].Name) && k-- == 0) return controls[i];
        }
        return controls[random.Next(controls.Count)];
    }

    Act Pick()
    {
        // A screen of many buttons is clicked often; on a screen of a few (the world's menu button, the
        // stick) the player mostly plays, or one button would take it out of every game at once.
        controls.Clear();
        runtime.Interface.CollectControls(controls);
        for (int i = 0; i < controls.Count; i++) seen.Add(controls[i].Name);
        int total = 0;
        for (int i = 0; i < Weights.Length; i++) total += Weight(i);
        int roll = random.Next(total);
        for (int i = 0; i < Weights.Length; i++)
        {
            if (roll < Weight(i)) return (Act)i;
            roll -= Weight(i);
        }
        return Act.Idle;
    }

    int Weight(int act) => act is (int)Act.Click or (int)Act.Drag ? Weights[act] * Math.Min(controls.Count, 8) / 8 : Weights[act];

    Vector2 PointIn(PixelRect r) => new(r.X + Range(0.1f, 0.9f) * r.Width, r.Y + Range(0.1f, 0.9f) * r.Height);

    float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);
}
