/*
 * Checks that steady frames allocate no memory on a busy screen: hovered buttons, a dragged
 * joystick moving a character, a held touch button, touch events, an animation and an immediate
 * pass. The test sets the scene, warms it up, measures 300 calls to Frame, and then proves that
 * the work really took place. Code added to a component's per-frame path here is measured along
 * with the rest.
 */
using System.Numerics;

namespace Quorvale.Platform.Tests.Interface;

public class InterfaceAllocationTests
{
    sealed class Hud : Component
    {
        static readonly PixelRect Pause = new(1200, 10, 70, 40);
        public int Clicks;
        protected internal override void OnInterface()
        {
            var ui = Runtime.Interface.Immediate;
            ui.Label(new PixelRect(10, 10, 200, 30), "Coins");
            if (ui.Button(Pause, "II")) Clicks++;
        }
    }

    sealed class Listener : Component
    {
        public float Sum;
        public int Touches;
        protected internal override void OnBegin()
        {
            // Subscribes once, so the delegates are made here and not during the measured frames.
            Runtime.Touch.Joystick(TouchInput.MovementJoystick).Moved += OnMoved;
            Runtime.Touch.TouchHeld += OnTouch;
        }
        void OnMoved(MoveJoystick j, float h, float v) => Sum += h + v;
        void OnTouch(SceneObject o, Vector2 p) => Touches++;
    }

    [Fact]
    public void Steady_frames_with_widgets_a_held_joystick_and_an_immediate_pass_allocate_nothing()
    {
        using var rt = new Runtime();
        var canvas = Ui.Canvas();
        var menu = Ui.Panel(canvas, "Menu", 0, 0, 600, 600);
        for (int i = 0; i < 20; i++) Ui.Button(menu, "Level" + i, 10, 10 + i * 25, 200, 20).Object.Add<Label>().Text = "Level";
        var fill = Ui.Panel(canvas, "Health", 700, 10, 300, 20);
        var stickBox = Ui.Box(canvas, TouchInput.MovementJoystick, 100, 420, 200, 200);
        var stick = stickBox.Object.Add<MoveJoystick>();
        var hero = new SceneObject("Hero");
        hero.Add<CharacterMover>();
        stick.HorizontalTargets.Add(hero);
        stick.VerticalTargets.Add(hero);
        var jump = Ui.Panel(canvas, "Jump", 1100, 500, 100, 100).Object.Add<TouchButton>();
        new SceneObject("Hud").Add<Hud>();
        var listener = new SceneObject("Listener").Add<Listener>();
        var anim = menu.Object.Add<WidgetAnimation>();
        anim.RegisterFade("Menu_Pulse", 10f, 1f, 0.5f);
        anim.Play("Menu_Pulse");

        // Pointer held on the joystick and dragged; a key holds the jump button.
        Ui.Press(rt, new Vector2(200, 520));
        rt.Touch.FeedButton("Jump", true);
        // Warm-up: one-time costs such as first calls and growing buffers fall here and not in the
        // measurement.
        for (int i = 0; i < 30; i++) Frame(rt, i, fill);

        long bytes = Allocations.Quietest(() => { for (int i = 0; i < 300; i++) Frame(rt, i, fill); });

        Assert.True(bytes == 0, $"{bytes} bytes allocated in 300 frames");
        // Guards against passing because nothing ran. The 30 warm-up frames and 300 measured ones
        // each raise a held touch, so the count must go beyond 300.
        Assert.True(listener.Sum > 0f && listener.Touches > 300);
        Assert.True(rt.Touch.Held("Jump"));
        Assert.True(rt.Interface.TryFindControl("Level3", out _));
    }

    static void Frame(Runtime rt, int i, Image fill)
    {
        // Every other frame over one of the level buttons, so hovers come and go while the drag goes on.
        rt.Input.FeedPointer(i % 2 == 0 ? new Vector2(200 + i % 50, 500) : new Vector2(100, 20 + (i % 20) * 25));
        // Changes the fill on each call, from 0 up to 0.99 and round again, so a moving bar is
        // part of the measurement.
        fill.Fill = (i % 100) / 100f;
        rt.Frame(Ui.Dt);
        // Asks for a button that was not fed, so the cost of that lookup is measured too.
        _ = rt.Touch.Pressed("Fire1");
    }
}
