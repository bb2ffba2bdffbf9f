/*
 * Checks the reserve that keeps unused copies of a template on a shelf of its own and hands them
 * out again. Fill stocks a shelf, Take hands out a copy and Give returns it, while Waiting counts
 * what is left. The tests compare object identity, since the point is to get the same copy back.
 */
using System.Numerics;

namespace Quorvale.Platform.Tests.Core;

/// <summary>Copies handed out and taken back: each waits once, and a copy that rode on another goes back to its own shelf.</summary>
public class CopyReserveTests
{
    static SceneObject Template(string name)
    {
        var t = new SceneObject(name);
        // The template itself is switched off, so only the copies act in the scene.
        t.Activate(false);
        return t;
    }

    [Fact]
    public void A_copy_given_back_twice_waits_once()
    {
        using var rt = new Runtime();
        var shot = Template("Shot");
        CopyReserve.Fill(shot, 1);
        var a = CopyReserve.Take(shot, Vector3.Zero, Quaternion.Identity);
        a.Activate(true);
        CopyReserve.Give(a);
        CopyReserve.Give(a);
        Assert.Equal(1, CopyReserve.Waiting(shot));
        Assert.Same(a, CopyReserve.Take(shot, Vector3.Zero, Quaternion.Identity));
        // The shelf is empty now, so Take has to provide another copy. Had the second Give put the
        // same one back again, two users would now share it.
        Assert.NotSame(a, CopyReserve.Take(shot, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void A_copy_riding_on_another_goes_back_to_its_own_shelf_with_it_and_anything_else_on_it_is_destroyed()
    {
        using var rt = new Runtime();
        var wolf = Template("Wolf");
        var fire = Template("Fire");
        CopyReserve.Fill(wolf, 1);
        CopyReserve.Fill(fire, 1);
        var w = CopyReserve.Take(wolf, Vector3.Zero, Quaternion.Identity);
        w.Activate(true);
        var f = CopyReserve.Take(fire, Vector3.Zero, Quaternion.Identity);
        f.Transform.SetParent(w.Transform, true);
        f.Activate(true);
        // Made directly and not taken from the reserve, so it has no shelf to return to and goes
        // when its parent is given back.
        var stray = new SceneObject("Stray", w);

        CopyReserve.Give(w);

        Assert.Empty(w.Transform.children);
        Assert.False(f.IsDestroyed);
        Assert.True(stray.IsDestroyed);
        Assert.Equal(1, CopyReserve.Waiting(fire));
        // The fire copy must be the very one that rode on the wolf, unharmed and ready for use.
        Assert.Same(f, CopyReserve.Take(fire, Vector3.Zero, Quaternion.Identity));
    }
}
