/*
 * Lays out the home yard around WorldLayout.Home: lawn, cottage, fence with a gate, the home
 * trigger and the three family members. Scenery is merged into one mesh and its colliders sit
 * under up, while the trigger and family are children of the home group. Positions are passed with
 * the home's map coordinates already added, even for those children. The trigger and family are
 * handed on through places.
 */
using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes.World;

/// <summary>The hero's home: a cottage in a fenced yard with a straw bed, where the family waits.</summary>
internal static class HomeArea
{
    public static void Build(WorldKit kit, SceneObject up, WorldPlaces places)
    {
        var c = WorldLayout.Home;
        var home = WorldKit.Group("Home", up, new Vector3(c.X, 0f, c.Y));
        var solids = WorldKit.Group("Solids", up);
        var b = new MeshBuilder();
        WorldKit.Box(b, new Vector3(c.X, 0.02f, c.Y), new Vector3(40f, 0.04f, 34f), Rgba8.Hex(0xa6dc78));
        Props.House(kit, b, solids, new Vector3(c.X, 0f, c.Y + 9f), new Vector3(12f, 5f, 9f), Rgba8.Hex(0xfff1d6), Rgba8.Hex(0x3a7bd5));
        // The chimney runs from the wall top at 5 up to 8, just past the roof's 2.75 of height. It
        // is drawn only and has no collider.
        WorldKit.Box(b, new Vector3(c.X + 5f, 6.5f, c.Y + 11f), new Vector3(1.2f, 3f, 1.2f), Rgba8.Hex(0xa0524a));
        // The straw bed the family sleeps on.
        b.Add(WorldKit.Ball, new Vector3(c.X - 8f, 0.2f, c.Y - 2f), Quaternion.Identity, new Vector3(6f, 0.8f, 4.5f), Rgba8.Hex(0xf0cd5a));
        b.Add(WorldKit.Column, new Vector3(c.X + 9f, 0.5f, c.Y - 4f), Quaternion.Identity, new Vector3(2.4f, 1f, 2.4f), Rgba8.Hex(0x7fa7d9));
        // Corners run south-west, north-west, north-east, south-east, so k = 3 is the south side;
        // the modulo joins the last corner to the first.
        var yard = new[] { new Vector2(-20f, -17f), new Vector2(-20f, 17f), new Vector2(20f, 17f), new Vector2(20f, -17f) };
        for (int k = 0; k < 4; k++)
        {
            var a = c + yard[k]; var e = c + yard[(k + 1) % 4];
            // The south side is open in the middle: the gate.
            if (k == 3) { Props.Fence(b, solids, e, c + new Vector2(-4f, -17f), Rgba8.Hex(0xffffff)); continue; }
            Props.Fence(b, solids, a, e, Rgba8.Hex(0xffffff));
        }
        // The eastern half of the south side. With the other half ending at -4, the gate is 8
        // wide, in line with the cottage door.
        Props.Fence(b, solids, c + new Vector2(4f, -17f), c + new Vector2(20f, -17f), Rgba8.Hex(0xffffff));
        Props.Tree(kit, b, solids, c.X + 15f, c.Y + 12f, Rgba8.Hex(0xf08fb0), 1.2f);
        WorldKit.Show("HomeScenery", up, b);

        // Lies 2 units inside the fence on each side, so it is entered a little after the gate,
        // not on touching the fence from outside.
        var trigger = WorldKit.Trigger("HomeCollider", home, new Vector3(c.X, 2f, c.Y), new Vector3(36f, 4f, 30f), TriggerKind.Home);
        places.HomeCollider = trigger;
        places.mate = Family("mate", home, 1, new Vector3(c.X - 7f, 0f, c.Y - 1f), 1f, 150f);
        places.childHorse1 = Family("childHorse1", home, 2, new Vector3(c.X - 9.5f, 0f, c.Y - 3f), 0.55f, 120f);
        places.childHorse2 = Family("childHorse2", home, 0, new Vector3(c.X - 5f, 0f, c.Y - 4f), 0.55f, 200f);
        // Both children are built now but start inactive; places keeps the references needed to
        // activate them later.
        places.childHorse1.Activate(false);
        places.childHorse2.Activate(false);
    }

    /// <summary>
    /// Scale and turn go on the outer object, so the model built beneath it inherits them; 0.55
    /// makes a child just over half the mate's size.
    /// </summary>
    static SceneObject Family(string name, SceneObject parent, int body, Vector3 at, float scale, float yaw)
    {
        var o = WorldKit.Group(name, parent, at);
        o.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        o.Transform.LocalScale = new Vector3(scale);
        Art.HeroModels.Build(body, o);
        return o;
    }
}
