using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>
/// The above- and below-water dressing of the main scene and the hero's height in it: above water
/// the walking hero is held at the water surface's height; the rise and sink buttons move it up and down.
/// </summary>
public sealed class UnderwaterSetting : Component
{
    /// <summary>The dive button.</summary>
    public Image? underwaterBtn;
    /// <summary>The object moved; the walking hero at start.</summary>
    public SceneObject? player;
    /// <summary>The water surface; its height is the floating height.</summary>
    public SceneObject? water;
    /// <summary>Bubble effect.</summary>
    public SceneObject? bubbles;
    /// <summary>The rise and sink buttons.</summary>
    public SceneObject? underwaterControls;
    /// <summary>Light used underwater.</summary>
    public SceneObject? underwaterLight;
    /// <summary>The water surface seen from below.</summary>
    public SceneObject? surfaceLayer;
    /// <summary>Light used above water.</summary>
    public SceneObject? normalLight;
    /// <summary>Rise and sink speed, units per second.</summary>
    public float speed = 2f;
    /// <summary>The dive descent is running.</summary>
    public bool moveDown;
    /// <summary>Target height of the dive descent.</summary>
    public float waterY;
    /// <summary>The rise button is held.</summary>
    public bool elevate;
    /// <summary>The sink button is held.</summary>
    public bool descend;
    /// <summary>The hero is held at the water surface height.</summary>
    public bool stay = true;
    /// <summary>Scenery shown only underwater.</summary>
    public SceneObject? UnderWaterObjects;
    /// <summary>Scenery shown only above water.</summary>
    public SceneObject? UpWaterObjects;
    /// <summary>Underwater fog colour.</summary>
    public Rgba newCol;
    /// <summary>Underwater fog density.</summary>
    public float Density;

    protected override void OnBegin()
    {
        UnderWaterObjects?.Activate(false);
        UpWaterObjects?.Activate(true);
        player = Get<dogsactive>()?.germanshepherds ?? player;
        stay = true;
        Runtime.Render.Fog.Enabled = false;
    }

    protected override void OnFrame()
    {
        if (player is not { IsDestroyed: false } hero) return;
        var t = hero.Transform;
        if (stay && water != null)
        {
            var p = t.Position;
            t.Position = new Vector3(p.X, water.Transform.Position.Y, p.Z);
        }
        float dt = Runtime.Clock.Delta;
        if (moveDown)
        {
            var p = t.Position;
            t.Position = Vector3.Lerp(p, new Vector3(p.X, waterY, p.Z), Math.Clamp(dt, 0f, 1f));
        }
        if (elevate) Lift(hero, speed * dt);
        if (descend) Lift(hero, -speed * dt);
    }

    static void Lift(SceneObject hero, float dy)
    {
        var mover = hero.Get<CharacterMover>();
        if (mover != null && mover.IsLive) mover.Move(new Vector3(0f, dy, 0f));
        else hero.Transform.Position += new Vector3(0f, dy, 0f);
    }
}
