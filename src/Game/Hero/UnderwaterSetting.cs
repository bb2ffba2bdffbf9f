using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>
/// The above- and below-water dressing of the main scene and the hero's height in it: above water
/// the walking hero is held at the water surface's height; in the sea the dive control takes it down
/// into the underwater world, where the rise and sink controls move it up and down, and a surfacing
/// volume brings it back. Nothing of a dive is kept: a scene left under water leaves no trace.
/// </summary>
public sealed partial class UnderwaterSetting : Component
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

    /// <summary>True where a point is out in the sea, deep enough to dive; a scene without a sea leaves it unset and nobody dives.</summary>
    public Func<Vector3, bool>? inSea;
    /// <summary>The volume that brings a rising diver up ("Surface"): switched on once the dive's descent is over.</summary>
    public SceneObject? surfaceVolume;
    /// <summary>The walking controls' canvas: under water all of it but the stick goes (jump, the fight buttons, the roll).</summary>
    public SceneObject? landControls;
    /// <summary>The sky's colours under water, top and horizon.</summary>
    public Rgba skyTop = new(0.05f, 0.28f, 0.36f, 1f), skyHorizon = new(0.12f, 0.45f, 0.50f, 1f);
    /// <summary>The ambient light under water.</summary>
    public Rgba ambient = new(0.38f, 0.55f, 0.62f, 1f);

    /// <summary>How far below its floating height a dive aims, units.</summary>
    public const float DiveDepth = 18f;
    /// <summary>How long a dive's descent runs, seconds.</summary>
    public const float DescentTime = 1f;
    /// <summary>How far the walking camera sees under water and above it, units.</summary>
    public const float FarUnder = 1300f, FarAbove = 700f;
    /// <summary>How far the hero's model sits below the surface while it swims there, units: its head and back show.</summary>
    public const float SwimSink = 0.6f;

    /// <summary>True from a dive until the hero surfaces.</summary>
    public bool Under { get; private set; }

    /// <summary>True while the hero floats in the sea (not under it): the dive control is offered.</summary>
    public bool AtSea { get; private set; }

    // What the scene looked like above water, put back on surfacing and when the scene goes.
    bool fogOn;
    Vector4 fogColour, topColour, horizonColour, ambientColour;
    float fogDensity;
    bool aboveSaved;

    dogsactive? dress;
    Tranformation? forms;
    FishRider? rider;
    SceneObject? floatHero, floatModel;
    SceneObject? model;
    Vector3 modelAt;
    float gravity = -1f;
    float descentLeft;
    long warmUntil = -1;
    bool floating;

    protected override void OnBegin()
    {
        dress = Get<dogsactive>();
        forms = Get<Tranformation>();
        rider = Get<FishRider>();
        // The underwater world stays on for the scene's first drawn frame, unseen under the sea's surface,
        // so its merged areas and shapes are made and on the graphics card before the first dive.
        UnderWaterObjects?.Activate(true);
        warmUntil = Runtime.Clock.FrameCount;
        UpWaterObjects?.Activate(true);
        player = dress?.germanshepherds ?? player;
        stay = true;
        SaveAbove();
        // The scene's own haze stays above water; only the dive changes it.
        Dress(false);
        surfaceVolume?.Activate(false);
        underwaterBtn?.Object.Activate(false);
    }

    protected override void OnRemove()
    {
        // A scene left under water (a menu, a restart, a lost quest) leaves the world as it found it.
        if (Under) RestoreAbove();
        Float(false);
        Under = false;
    }

    protected override void OnFrame()
    {
        if (warmUntil >= 0 && Runtime.Clock.FrameCount > warmUntil)
        {
            warmUntil = -1;
            if (!Under) UnderWaterObjects?.Activate(false);
        }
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
            descentLeft -= dt;
            if (descentLeft <= 0f) StopMovingDown();
        }
        var keys = Runtime.Actions;
        bool up = elevate || (Under && keys.Held(GameActions.Rise));
        bool down = descend || (Under && keys.Held(GameActions.Sink));
        if (up) Lift(hero, speed * dt);
        if (down) Lift(hero, -speed * dt);
        if (Under && bubbles != null) bubbles.Transform.Position = t.Position;
        Offer(hero);
        if (AtSea && Runtime.Clock.Scale >= Tranformation.HeldBelow && keys.Pressed(GameActions.Dive)) EnableUnderWater();
    }

    // The dive control shows while the hero floats in the sea on foot; in it the hero swims low.
    void Offer(SceneObject hero)
    {
        bool onFoot = forms is not { flying: true } and not { driving: true } && !Riding;
        AtSea = !Under && onFoot && inSea != null && hero.IsLive && inSea(hero.Transform.Position);
        underwaterBtn?.Object.Activate(AtSea);
        Float(AtSea);
    }

    bool Riding => rider is { riding: true };

    // The hero's model sits lower while it swims at the surface.
    void Float(bool on)
    {
        var hero = dress?.germanshepherds;
        // The model is looked up again only when the walking hero changes, not every frame.
        if (hero != floatHero)
        {
            floatHero = hero;
            floatModel = hero?.Child("Model");
        }
        var m = floatModel;
        if (m != model)
        {
            if (model != null && floating) model.Transform.LocalPosition = modelAt;
            floating = false;
            model = m;
            if (m != null) modelAt = m.Transform.LocalPosition;
        }
        if (model == null || on == floating) return;
        floating = on;
        model.Transform.LocalPosition = on ? modelAt - new Vector3(0f, SwimSink, 0f) : modelAt;
    }

    static void Lift(SceneObject hero, float dy)
    {
        var mover = hero.Get<CharacterMover>();
        if (mover != null && mover.IsLive) mover.Move(new Vector3(0f, dy, 0f));
        else hero.Transform.Position += new Vector3(0f, dy, 0f);
    }

    /// <summary>Dive: the underwater dressing comes on and the hero sinks towards 18 units below where it floats.</summary>
    public void EnableUnderWater()
    {
        if (Under || player is not { IsLive: true } hero) return;
        if (forms is { flying: true } or { driving: true } || Riding) return;
        Under = true;
        AtSea = false;
        Float(false);
        var fog = Runtime.Render.Fog;
        fog.Enabled = true;
        fog.Density = Density;
        fog.Color = Colour(newCol);
        Runtime.Render.Sky.Top = Colour(skyTop);
        Runtime.Render.Sky.Horizon = Colour(skyHorizon);
        Runtime.Render.Ambient = Colour(ambient);
        // Off before the underwater world comes on, so a diver still at the surface does not surface at once.
        surfaceVolume?.Activate(false);
        UnderWaterObjects?.Activate(true);
        UpWaterObjects?.Activate(false);
        if (hero.Get<CharacterMotor>() is { } motor)
        {
            if (gravity < 0f) gravity = motor.movement.gravity;
            motor.movement.gravity = 0f;
        }
        underwaterControls?.Activate(true);
        stay = false;
        if (forms != null)
        {
            forms.inWater = true;
            forms.Fly?.Activate(false);
            forms.ShowWalkingButtons(false);
        }
        ShowLandButtons(false);
        Get<ToggleObjects>()?.DisableTerrainObjects();
        waterY = hero.Transform.Position.Y - DiveDepth;
        surfaceLayer?.Activate(true);
        if (dress?.cams?.Get<Camera>() is { } lens) lens.FarClip = FarUnder;
        underwaterLight?.Activate(true);
        normalLight?.Activate(false);
        if (bubbles != null)
        {
            bubbles.Transform.Position = hero.Transform.Position;
            bubbles.Activate(true);
        }
        underwaterBtn?.Object.Activate(false);
        StartMovingDown();
    }

    /// <summary>Surfacing: the world above water comes back and the hero floats at the surface again.</summary>
    public void DisableUnderWater()
    {
        if (!Under) return;
        Under = false;
        RestoreAbove();
        UnderWaterObjects?.Activate(false);
        UpWaterObjects?.Activate(true);
        surfaceLayer?.Activate(false);
        underwaterControls?.Activate(false);
        stay = true;
        elevate = false;
        descend = false;
        if (forms != null)
        {
            forms.inWater = false;
            forms.Fly?.Activate(true);
            forms.ShowWalkingButtons(true);
        }
        ShowLandButtons(true);
        Get<ToggleObjects>()?.EnableTerrainObjects();
        if (dress?.cams?.Get<Camera>() is { } lens) lens.FarClip = FarAbove;
        underwaterLight?.Activate(false);
        normalLight?.Activate(true);
        bubbles?.Activate(false);
        // The hero walks and jumps again on the land: the pull the dive took away comes back.
        if (gravity >= 0f && player?.Get<CharacterMotor>() is { } motor) motor.movement.gravity = gravity;
    }

    /// <summary>The dive's descent starts; it stops by itself <see cref="DescentTime"/> later.</summary>
    public void StartMovingDown()
    {
        moveDown = true;
        descentLeft = DescentTime;
    }

    /// <summary>The dive's descent stops where it has got to, and from now on rising to the surface brings the hero up.</summary>
    public void StopMovingDown()
    {
        moveDown = false;
        if (Under) surfaceVolume?.Activate(true);
    }

    /// <summary>The rise button went down.</summary>
    public void OnElevateButtonDown() => elevate = true;
    /// <summary>The rise button went up.</summary>
    public void OnElevateButtonUp() => elevate = false;
    /// <summary>The sink button went down.</summary>
    public void OnDescendButtonDown() => descend = true;
    /// <summary>The sink button went up.</summary>
    public void OnDescendButtonUp() => descend = false;

    /// <summary>Shows or hides the walking controls that mean nothing under water.</summary>
    public void ShowLandButtons(bool on)
    {
        if (!on)
        {
            if (landAway) return;
            landAway = true;
            landWasOn.Clear();
            if (landControls == null) return;
            var stick = dress?.joysticks;
            for (int i = 0; i < landControls.ChildCount; i++)
                if (landControls.Child(i) is { IsActivated: true } b && b != stick) { landWasOn.Add(b); b.Activate(false); }
            return;
        }
        if (!landAway) return;
        landAway = false;
        // Only what showed before comes back: a button the quest keeps away stays away.
        for (int i = 0; i < landWasOn.Count; i++) landWasOn[i]?.Activate(true);
        landWasOn.Clear();
    }

    readonly List<SceneObject> landWasOn = new();
    bool landAway;

    static Vector4 Colour(Rgba c) => new(c.R, c.G, c.B, c.A);

    void SaveAbove()
    {
        var render = Runtime.Render;
        fogOn = render.Fog.Enabled;
        fogDensity = render.Fog.Density;
        fogColour = render.Fog.Color;
        topColour = render.Sky.Top;
        horizonColour = render.Sky.Horizon;
        ambientColour = render.Ambient;
        aboveSaved = true;
    }

    void RestoreAbove()
    {
        if (!aboveSaved) return;
        var render = Runtime.Render;
        render.Fog.Enabled = fogOn;
        render.Fog.Density = fogDensity;
        render.Fog.Color = fogColour;
        render.Sky.Top = topColour;
        render.Sky.Horizon = horizonColour;
        render.Ambient = ambientColour;
    }

    // The lights and the bubbles as they are above water, or under it.
    void Dress(bool under)
    {
        underwaterLight?.Activate(under);
        normalLight?.Activate(!under);
        bubbles?.Activate(under);
        underwaterControls?.Activate(under);
        surfaceLayer?.Activate(under);
    }
}
