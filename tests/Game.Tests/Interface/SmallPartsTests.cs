/*
 * Runs small interface behaviours on a bare rig for measured times and checks what they leave
 * behind. Parts that must exist from the start are built in the rig's scene callback, and the held
 * button is added to a canvas afterwards. The timed checks step the rig with Run or Frame, while
 * the bob's curve is checked directly as a pure function.
 */
using System.Numerics;
using Quorvale.Game.Tests.Hero;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Interface;

/// <summary>The small interface parts: an image that hides itself, a button that repeats while held, spinning images and items.</summary>
public sealed class SmallPartsTests
{
    [Fact]
    public void An_image_off_shows_for_two_seconds()
    {
        SceneObject hint = null;
        using var rig = new HomeLifeRig(more: _ => { hint = new SceneObject("Hint"); hint.Add<ImageOff>(); });
        // The two runs bracket the limit: still on at 1.9 s, off by 2.05 s.
        rig.Run(1.9f);
        Assert.True(hint.IsActivated);
        rig.Run(0.15f);
        Assert.False(hint.IsActivated);
    }

    [Fact]
    public void A_held_button_acts_every_frame_it_is_held_and_stops_when_released_or_switched_off()
    {
        using var rig = new HomeLifeRig();
        var canvas = Quorvale.Game.Scenes.UiKit.Canvas("C");
        var o = Quorvale.Game.Scenes.UiKit.Panel("Sprint", canvas, Vector2.Zero, new Vector2(200f, 200f));
        var hold = o.Add<HoldButtonScript>();
        int calls = 0;
        hold.OnHold.Add(() => calls++);
        rig.Frame();
        // The pointer has to lie over the panel before the button goes down, or the press would
        // not reach it.
        rig.Runtime.Input.FeedPointer(new Vector2(640f, 360f));
        rig.Runtime.Input.FeedButton(0, true);
        for (int i = 0; i < 10; i++) rig.Frame();
        Assert.True(hold._bButtonHeld);
        // Ten frames may give only nine calls, which leaves one frame for the press to be noticed.
        Assert.InRange(calls, 9, 10);
        rig.Runtime.Input.FeedButton(0, false);
        rig.Frame();
        int atRelease = calls;
        rig.Run(0.2f);
        Assert.Equal(atRelease, calls);

        // The flag is set by hand, with no pointer pressed, so only switching the component off
        // can clear it.
        hold._bButtonHeld = true;
        hold.Enabled = false;
        Assert.False(hold._bButtonHeld);
    }

    [Fact]
    public void An_image_rotator_spins_about_its_z_axis_at_its_rate()
    {
        ImageRotator spin = null;
        using var rig = new HomeLifeRig(more: _ => { spin = new SceneObject("Wheel").Add<ImageRotator>(); spin.MoveDirectionSpeed = 90f; });
        rig.Run(1f);
        // 90 degrees a second for one second gives 90, with up to 2 degrees over for frame
        // stepping.
        Assert.InRange(spin.rotationEuler.Z, 90f, 92f);
        var up = Vector3.Transform(Vector3.UnitY, spin.Transform.Rotation);
        // A positive quarter turn about Z carries up (0, 1, 0) to (-1, 0, 0), so this also fixes
        // the direction of the spin.
        Assert.True(Vector3.Distance(new Vector3(-1f, 0f, 0f), up) < 0.05f);
    }

    /// <summary>
    /// The curve repeats every two heights. At 0.7 with height 0.5 it is 0.2 past the top, hence
    /// 0.3; height 0 must give 0 and not a division by zero.
    /// </summary>
    [Theory]
    // (time × speed, height) → bob
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.25f, 1f, 0.25f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(1.5f, 1f, 0.5f)]
    [InlineData(2f, 1f, 0f)]
    [InlineData(2.5f, 1f, 0.5f)]
    [InlineData(0.7f, 0.5f, 0.3f)]
    [InlineData(3f, 0f, 0f)]
    public void The_bob_goes_up_to_the_height_and_back(float t, float height, float expected)
        => Assert.Equal(expected, ItemRotator.PingPong(t, height), 4);

    [Fact]
    public void Items_spin_in_place_and_bob_above_where_they_started()
    {
        ItemRotator items = null;
        using var rig = new HomeLifeRig(more: _ =>
        {
            var group = new SceneObject("Items");
            for (int i = 0; i < 2; i++)
                new SceneObject("Item" + i, group).Transform.Position = new Vector3(5f * i, 1f, 3f);
            items = group.Add<ItemRotator>();
            items.rotate = true;
            items.offset = new Vector3(0.5f, 1f, 0f);
        });
        // The recorded starting places do not include the offset; later positions are measured
        // from them.
        Assert.Equal(new[] { new Vector3(0f, 1f, 3f), new Vector3(5f, 1f, 3f) }, items.itemsPositions);
        rig.Run(1f);
        // 0.7 a second for a second: 0.7 up, and 40 degrees turned (clockwise seen from above).
        var item = items.Object.Child(1).Transform;
        // The X offset applies in full at once (5 + 0.5), while the Y offset is the height of the
        // bob (1 + 0.7 after one second).
        Assert.True(Vector3.Distance(new Vector3(5.5f, 1.7f, 3f), item.Position) < 0.02f);
        // The angle reads as 0 to 360, so a turn of -40 degrees appears as 320.
        Assert.InRange(item.EulerAngles.Y, 360f - 41f, 360f - 40f);
        items.rotate = false;
        rig.Run(0.5f);
        // Clearing rotate freezes the bob as well as the spin, and the item stays where it was
        // rather than going back to its start.
        Assert.True(Vector3.Distance(new Vector3(5.5f, 1.7f, 3f), item.Position) < 0.02f);
    }
}
