using System.Numerics;
using Quorvale.Game.Hero;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes.World;

/// <summary>
/// A development helper on the main scene: puts the main camera at a named viewpoint (for
/// screenshots and looking around) or high above the island for the top-down map.
/// </summary>
public sealed class WorldViewpoints : Component
{
    /// <summary>Moves the main camera to (x, y, z) looking at (tx, ty, tz), as a perspective camera.</summary>
    public void Look(float x, float y, float z, float tx, float ty, float tz)
    {
        var cam = Camera.Current;
        if (cam == null) return;
        HoldStill(cam);
        cam.Orthographic = false;
        cam.Transform.Position = new Vector3(x, y, z);
        cam.Transform.Face(new Vector3(tx, ty, tz));
    }

    // A viewpoint holds the camera where it is put: the follow camera would pull it back to the hero.
    static void HoldStill(Camera cam)
    {
        var follow = cam.Object.Get<VehicleCamera>();
        if (follow != null) follow.Enabled = false;
    }

    /// <summary>Gives the camera back to the hero's follow camera.</summary>
    public void Follow()
    {
        var follow = Camera.Current?.Object.Get<VehicleCamera>();
        if (follow != null) follow.Enabled = true;
    }

    /// <summary>Puts the hero at (x, z) on the land facing <paramref name="yaw"/> degrees, and the follow camera back behind it.</summary>
    public void Place(float x, float z, float yaw)
    {
        var hero = Runtime.Objects.FindTagged(Tags.Player);
        if (hero == null) return;
        hero.Transform.Position = new Vector3(x, hero.Transform.Position.Y, z);
        hero.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        Follow();
    }

    /// <summary>Shows the hero's two young at home beside their mother (the story shows them when it comes to it).</summary>
    public void Family()
    {
        foreach (var name in new[] { "childHorse1", "childHorse2" }) Runtime.Objects.FindAny(name)?.Activate(true);
    }

    /// <summary>Looks at one of the areas by name: City, Farm, Home, Coast, Jungle, Jungle2, Hills, Plains.</summary>
    public void Show(string area)
    {
        var (at, from) = area switch
        {
            "City" => (WorldLayout.City, new Vector2(-150f, -40f)),
            "Farm" => (WorldLayout.Farm, new Vector2(90f, -90f)),
            "Home" => (WorldLayout.Home, new Vector2(6f, -24f)),
            "Coast" => (WorldLayout.Shore, new Vector2(40f, 130f)),
            "Jungle" => (WorldLayout.Jungle, new Vector2(80f, -90f)),
            "Jungle2" => (WorldLayout.Jungle2, new Vector2(-40f, -120f)),
            "Hills" => (WorldLayout.Hills, new Vector2(-110f, -60f)),
            _ => (WorldLayout.Plains, new Vector2(0f, -60f)),
        };
        float h = area == "Home" ? 7f : 28f;
        Look(at.X + from.X, h, at.Y + from.Y, at.X, 2f, at.Y);
    }

    /// <summary>Straight down over the whole island with an orthographic camera, fog off, for the map.</summary>
    public void Map()
    {
        var cam = Camera.Current;
        if (cam == null) return;
        HoldStill(cam);
        Runtime.Render.Fog.Enabled = false;
        cam.Orthographic = true;
        cam.OrthographicSize = WorldLayout.IslandRadius + 30f;
        cam.FarClip = 1200f;
        cam.Transform.Position = new Vector3(0f, 600f, 0f);
        cam.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        var mini = Runtime.Objects.FindTagged(Tags.MinimapCamera);
        mini?.Activate(false);
        Runtime.Objects.Find("Canvas")?.Activate(false);
    }

    /// <summary>
    /// A look under the sea for screenshots and looking around: the island's scenery off, the seabed
    /// world and the surface seen from below on, blue-green fog and sky (diving itself is the hero's).
    /// </summary>
    public void Underwater()
    {
        Runtime.Objects.FindAny(nameof(WorldPlaces.UpWaterObjects))?.Activate(false);
        Runtime.Objects.FindAny(nameof(WorldPlaces.UnderWaterObjects))?.Activate(true);
        Runtime.Objects.FindAny(nameof(WorldPlaces.surfaceLayer))?.Activate(true);
        var render = Runtime.Render;
        render.Fog.Enabled = true;
        render.Fog.Density = 0.02f;
        render.Fog.Color = new Vector4(0.16f, 0.55f, 0.62f, 1f);
        render.Sky.Top = new Vector4(0.2f, 0.62f, 0.7f, 1f);
        render.Sky.Horizon = render.Fog.Color;
    }
}
