using System.Numerics;
using Quorvale.Game.Frontend;
using Quorvale.Game.Hero;
using Quorvale.Game.Interface;
using Quorvale.Game.Names;
using Quorvale.Platform;
using Heroes = Quorvale.Game.Art.HeroModels;

namespace Quorvale.Game.Scenes;

/// <summary>
/// Arms the heroes of a scene for fighting: their numbers, the melee combo's sounds, the two skills
/// and their shots, the furious attack with its action camera, the death model dressed like the hero,
/// and the fighting part of the heads-up display (bars, attack buttons, damage numbers, the bite
/// picture). The numbers are the ones listed in the combat notes of the docs.
/// </summary>
public static class CombatKit
{
    public const int HeroHealth = 200, HeroAttack = 12, HealthPerLevel = 20, AttackPerLevel = 2, FirstLevelExp = 100, ExpPerLevel = 50;
    public const int ShockDamage = 30, FireDamage = 20, BurnDamage = 5;
    public const float ShockCooldown = 4f, FireCooldown = 8f;

    /// <summary>Copies of each shot and flash made ready with the hero's templates.</summary>
    public const int ShotsReady = 2;

    /// <summary>The names of the attack controls, as the touch layer knows them.</summary>
    public const string AttackButton = "Fire1", ShockButton = "Fire2", FireButton = "Fire3", FuriousButton = "Fire4";

    /// <summary>Arms every hero of <paramref name="placed"/> and adds the fighting controls to the hero controls' canvas.</summary>
    public static void Arm(HeroRig.Placed placed, SceneObject mainCam, SceneObject joystick, SceneObject canvas)
    {
        var templates = new SceneObject("CombatTemplates");
        templates.Activate(false);
        var shock = Shock(templates);
        var fire = FireBall(templates, out var flame, out var puff);
        var flash = Flash("CastFlash", templates, Rgba8.Hex(0xFFF4A0));
        var fireFlash = Flash("FireFlash", templates, Rgba8.Hex(0xFF8A30));
        var swipe = Flash("Swipe", templates, Rgba8.Hex(0xFFFFFF));
        var death = DeathModel(templates);
        // Shots and flashes wait ready, so a skill used in a fight makes none: each skill's shot lives
        // shorter than its cool-down, and what it leaves (a puff, a fire) is gone before the next.
        foreach (var ready in new[] { shock, fire, flash, fireFlash, puff, flame })
            CopyReserve.Fill(ready, ShotsReady);
        var audio = Runtime.Current.Audio;
        var hud = Hud(canvas);
        var cams = new List<SceneObject?> { mainCam, mainCam, mainCam };
        var heroes = new List<SceneObject?>(placed.Players);

        foreach (var hero in placed.Players)
        {
            var stats = hero.Need<CharacterStatistics>();
            stats.health = stats.maxHealth = HeroHealth;
            stats.atk = HeroAttack;
            stats.maxExp = FirstLevelExp;
            stats.healthPerLevel = HealthPerLevel;
            stats.atkPerLevel = AttackPerLevel;
            stats.expPerLevel = ExpPerLevel;
            stats.deathBody = death;
            var input = hero.Get<PlayerInputControllerC>();
            if (input != null) input.maxStamina = input.stamina = 100f;

            var attack = hero.Need<CharacterAttack>();
            attack.skillCooldown = new[] { ShockCooldown, FireCooldown };
            attack.meleeLayers = ~(1 << HeroRig.HeroLayer);
            for (int i = 0; i < 2; i++)
            {
                var point = new SceneObject("EffectPoint" + i, hero);
                point.Transform.LocalPosition = new Vector3(0f, 0.7f, 1.1f);
                point.Layer = HeroRig.HeroLayer;
                attack.effectPoints.Add(point.Transform);
            }
            attack.skillTemplates.AddRange(new[] { swipe, flash, fireFlash });

            var special = hero.Add<SpecialAttackC>();
            special.attackTemplates.AddRange(new[] { shock, fire });
            special.animations.AddRange(new[] { Heroes.AttackClip, Heroes.JumpStandingClip });
            special.anim = hero.Child("Model")?.Get<StateAnimator>();
            special.joystick = joystick;

            var action = hero.Child("ActionCamera");
            if (action != null && action.Get<Camera>() == null)
            {
                var cam = action.Add<Camera>();
                cam.FieldOfView = 31f;
                cam.FarClip = 700f;
                action.Activate(false);
            }
            var furious = hero.Add<FuriousAttack>();
            furious.players = heroes;
            furious.Cams = cams;
            furious.mainModel = stats.mainModel;
            furious.running = Heroes.RunClip;
            furious.attack = Heroes.AttackClip;
            furious.biteImage = hud.Bite;

            var fight = hero.Add<HeroFightC>();
            fight.swipeSound = audio.Load("whoosh");
            fight.hitSound = audio.Load("hit");
            fight.hurtSound = audio.Load("hurt");
        }
    }

    /// <summary>
    /// Fits the fighting display to the main scene's heads-up display on <paramref name="questCanvas"/>:
    /// its health bar is the one filled, its attack and fury buttons are the ones used, and the
    /// stamina and power bars, the skill buttons and the key hints find room around it.
    /// </summary>
    public static void JoinQuestHud(SceneObject? questCanvas)
    {
        var objects = Runtime.Current.Objects;
        var bars = objects.FindComponent<NewHealthBarC>(includeInactive: true);
        var theirs = questCanvas?.Descendant("health")?.Get<Image>();
        if (questCanvas == null || bars == null || theirs == null) return;
        bars.health = theirs;
        var group = bars.Object;
        group.Child("HealthBarBack")?.Destroy();
        MoveTo(group, new Vector2(270f, -88f));
        // The level sits after the health bar, clear of the targets panel below the bars.
        MoveTo(group.Child("Level"), new Vector2(240f + LevelShift, 48f));
        var controls = group.Parent;
        controls?.Child("Attack")?.Destroy();
        controls?.Child("Fury")?.Destroy();
        MoveTo(controls?.Child("Shock"), new Vector2(-210f, 290f));
        MoveTo(controls?.Child("Fire"), new Vector2(-470f, 235f));
        var hints = questCanvas.Descendant("ButtonHints")?.Get<Label>();
        var keys = Runtime.Current.Actions;
        if (hints != null && hints.Text.Length == 0)
        {
            hints.Text = ButtonHints(keys, false);
            var bound = hints.Object.Add<Frontend.BoundText>();
            bound.Text = hints;
            bound.Make = ButtonHints;
        }
    }

    // The fight's keys beside its buttons, or the pad's buttons while it is in use.
    static string ButtonHints(ActionMap keys, bool pad)
    {
        string Name(string action) => pad && keys.PadName(action) is { Length: > 0 } button ? button : keys.KeyName(action);
        return $"{Name(GameActions.Bite)} hit   {Name(GameActions.Shock)} shock   {Name(GameActions.Fire)} fire   {Name(GameActions.Fury)} fury";
    }

    static void MoveTo(SceneObject? o, Vector2 at)
    {
        if (o?.Get<Widget>() is { } place) place.LocalPosition = at;
    }

    // The level's shade is narrower than the line it replaced; shifted so it still starts where the line did.
    const float LevelWidth = 250f;
    const float LevelShift = -(320f - LevelWidth) * 0.5f;

    /// <summary>What <see cref="Hud"/> made.</summary>
    public readonly record struct FightHud(NewHealthBarC Bars, Image Bite, DamageNumbers Numbers);

    /// <summary>The bars top left, the attack buttons bottom right, the damage numbers and the bite picture, on <paramref name="canvas"/>.</summary>
    public static FightHud Hud(SceneObject canvas)
    {
        var bars = UiKit.Group("Bars", canvas, new Vector2(190f, -70f), new Vector2(340f, 110f), new Vector2(0f, 1f));
        var hp = UiKit.Bar("HealthBar", bars, new Vector2(0f, 34f), new Vector2(320f, 26f), new Rgba(0.92f, 0.25f, 0.25f, 1f));
        var st = UiKit.Bar("StaminaBar", bars, new Vector2(0f, 0f), new Vector2(320f, 18f), new Rgba(1f, 0.8f, 0.2f, 1f));
        var pw = UiKit.Bar("PowerBar", bars, new Vector2(0f, -28f), new Vector2(320f, 18f), new Rgba(0.3f, 0.6f, 1f, 1f));
        var health = bars.Add<NewHealthBarC>();
        health.health = hp;
        health.stamina = st;
        health.power = pw;
        // On the shade the other lines over the world sit on: white type alone is lost on sand and sky.
        var levelBack = UiKit.Panel("Level", bars, new Vector2(LevelShift, -62f), new Vector2(LevelWidth, 34f), Palette.Shade, 17f);
        var level = levelBack.Add<Label>();
        level.FontSize = 24f;
        bars.Add<LevelLabel>().label = level;

        Button("Attack", AttackButton, canvas, new Vector2(-330f, 120f), 120f, new Rgba(1f, 0.45f, 0.35f, 0.8f));
        var shock = Button("Shock", ShockButton, canvas, new Vector2(-300f, 270f), 96f, new Rgba(0.45f, 0.85f, 1f, 0.8f));
        var fire = Button("Fire", FireButton, canvas, new Vector2(-170f, 320f), 96f, new Rgba(1f, 0.6f, 0.2f, 0.8f));
        Button("Fury", FuriousButton, canvas, new Vector2(-480f, 90f), 96f, new Rgba(0.85f, 0.3f, 0.9f, 0.8f));
        var cool = canvas.Add<SkillCooldowns>();
        cool.shock = Shade(shock);
        cool.fire = Shade(fire);

        var numbers = new SceneObject("DamageNumbers", canvas);
        numbers.Add<Widget>().Stretch();
        var pool = numbers.Add<DamageNumbers>();

        var bite = UiKit.Cover("BiteImage", canvas, new Rgba(0.8f, 0.05f, 0.05f, 0.35f));
        for (int i = 0; i < 5; i++)
        {
            float x = -260f + i * 130f;
            UiKit.Panel("Tooth", bite, new Vector2(x, 250f), new Vector2(70f, 150f), new Rgba(1f, 1f, 1f, 0.9f), 35f);
            UiKit.Panel("Tooth", bite, new Vector2(x + 65f, -250f), new Vector2(70f, 150f), new Rgba(1f, 1f, 1f, 0.9f), 35f);
        }
        var biteImage = bite.Need<Image>();
        bite.Activate(false);
        return new FightHud(health, biteImage, pool);
    }

    static SceneObject Button(string name, string button, SceneObject canvas, Vector2 at, float size, Rgba colour)
    {
        var o = UiKit.Panel(name, canvas, at, new Vector2(size, size), colour, size * 0.5f, new Vector2(1f, 0f));
        o.Add<TouchButton>().ButtonName = button;
        UiKit.Text("Caption", o, name, Vector2.Zero, new Vector2(size, 40f), 24f);
        return o;
    }

    static Image Shade(SceneObject button)
    {
        var size = button.Need<Widget>().Size;
        var shade = UiKit.Panel("Cooldown", button, Vector2.Zero, size, new Rgba(0f, 0f, 0f, 0.55f), size.X * 0.5f);
        var image = shade.Need<Image>();
        image.FillDirection = FillDirection.Vertical;
        image.Fill = 0f;
        shade.Need<Widget>().BlocksPointer = false;
        return image;
    }

    static SceneObject Shock(SceneObject parent)
    {
        var o = Shot("ShockWave", parent, 0.8f, 18f, 0.7f, ShockDamage, 0);
        var b = new MeshBuilder();
        Art.ShapesAccess.Ring(b, 0.8f, 0.25f, Rgba8.Hex(0x8FE8FF));
        o.Add<Renderer>().Mesh = b.Build("Shock wave");
        // Two wings widen the wave; each hurts as the wave does, with its side.
        for (int side = -1; side <= 1; side += 2)
        {
            var wing = new SceneObject(side < 0 ? "WingL" : "WingR", o) { Layer = HeroRig.HeroLayer };
            wing.Transform.LocalPosition = new Vector3(side * 1.6f, 0f, -0.3f);
            var v = wing.Add<SphereCollider>();
            v.Radius = 0.5f;
            v.IsTrigger = true;
            wing.Add<ProjectileStatistics>();
            wing.Add<BulletChildGetDamageC>().master = o;
            var wb = new MeshBuilder();
            Art.ShapesAccess.Ring(wb, 0.45f, 0.15f, Rgba8.Hex(0xC8F4FF));
            wing.Add<Renderer>().Mesh = wb.Build("Shock wing");
        }
        return o;
    }

    /// <summary>The fire ball, with the fire it lights where it hits (<paramref name="flame"/>) and the puff it leaves (<paramref name="puff"/>).</summary>
    static SceneObject FireBall(SceneObject parent, out SceneObject flame, out SceneObject puff)
    {
        var o = Shot("FireBall", parent, 0.45f, 16f, 1f, FireDamage, 1);
        var stats = o.Need<ProjectileStatistics>();
        stats.endOnHit = true;
        o.Add<Renderer>().Mesh = Mesh.Sphere(0.4f, 10, 8, Rgba8.Hex(0xFF7A1F));
        flame = new SceneObject("Flame", parent);
        var burn = flame.Add<Burning>();
        burn.damage = BurnDamage;
        var look = new SceneObject("Look", flame);
        look.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        look.Add<Renderer>().Mesh = Mesh.Sphere(0.45f, 8, 6, Rgba8.Hex(0xFFB02E));
        var spin = look.Add<EffectLife>();
        spin.seconds = burn.seconds;
        spin.endScale = 0.4f;
        spin.spin = 360f;
        // The flames go with their fire, which goes back to the reserve whole.
        spin.stays = true;
        o.Add<CatchFireC>().fire = flame;
        stats.hitEffect = puff = Flash("Puff", parent, Rgba8.Hex(0xFFD27F));
        return o;
    }

    static SceneObject Shot(string name, SceneObject parent, float radius, float speed, float seconds, int damage, int element)
    {
        var o = new SceneObject(name, parent) { Tag = Tags.Bullet, Layer = HeroRig.HeroLayer };
        var volume = o.Add<SphereCollider>();
        volume.Radius = radius;
        volume.IsTrigger = true;
        var shot = o.Add<BulletShotC>();
        shot.Speed = speed;
        shot.duration = seconds;
        var stats = o.Add<ProjectileStatistics>();
        stats.totalDamage = damage;
        stats.element = element;
        return o;
    }

    static SceneObject Flash(string name, SceneObject parent, Rgba8 colour)
    {
        var o = new SceneObject(name, parent);
        var r = o.Add<Renderer>();
        r.Mesh = Mesh.Sphere(0.3f, 8, 6, colour);
        r.Transparent = true;
        r.Color = new Vector4(1f, 1f, 1f, 0.7f);
        var life = o.Add<EffectLife>();
        life.seconds = 0.3f;
        life.endScale = 3f;
        return o;
    }

    /// <summary>The hero's death model: every character's model lying dead, dressed at start as the hero was, the selected one shown.</summary>
    static SceneObject DeathModel(SceneObject parent)
    {
        var root = new SceneObject("HeroDeath", parent);
        var models = new List<SceneObject>();
        for (int c = 0; c < Heroes.Count; c++)
        {
            var model = Heroes.Build(c, root);
            Heroes.Dress(model, ChangeGadgets.PlayerTypeCount, -1, -1, -1);
            var clips = model.Need<ClipPlayer>();
            clips.AddClip(Art.CreatureModels.DeathPose(c));
            clips.StartClip = Art.CreatureModels.DeathClip;
            clips.Play(Art.CreatureModels.DeathClip);
            var dress = model.Add<PlayerDeath>();
            dress.models = Heroes.Items(model, Art.HeroItem.Cloths);
            dress.HeadObjects = Heroes.Items(model, Art.HeroItem.Head);
            dress.Weapons = Heroes.Items(model, Art.HeroItem.Weapon);
            models.Add(model);
        }
        var body = root.Add<PlayerDeathModel>();
        body.models = models;
        var voice = root.Add<SoundSource>();
        voice.Spatial = true;
        voice.FarDistance = 45f;
        body.deathSound = Runtime.Current.Audio.Load("hurt");
        return root;
    }

    /// <summary>A healing potion standing on the ground at <paramref name="at"/>: the hero who touches it drinks it.</summary>
    public static SceneObject Potion(Vector3 at, SceneObject? parent = null)
    {
        var o = new SceneObject("PotionC", parent);
        o.Transform.Position = at + new Vector3(0f, 0.45f, 0f);
        var volume = o.Add<SphereCollider>();
        volume.Radius = 0.45f;
        volume.IsTrigger = true;
        TriggerMark.Set(o, TriggerKind.Potion);
        var b = new MeshBuilder();
        b.Add(Mesh.Sphere(0.22f, 10, 8, Rgba8.Hex(0xE8304A)), Vector3.Zero, Rgba8.White);
        b.Add(Mesh.Box(new Vector3(0.1f, 0.16f, 0.1f), Rgba8.Hex(0xF2E6C8)), new Vector3(0f, 0.26f, 0f), Rgba8.White);
        b.Add(Mesh.Box(new Vector3(0.13f, 0.06f, 0.13f), Rgba8.Hex(0x8C5A2B)), new Vector3(0f, 0.36f, 0f), Rgba8.White);
        o.Add<Renderer>().Mesh = b.Build("Potion");
        var spin = o.Add<EffectLife>();
        spin.seconds = float.PositiveInfinity;
        spin.spin = 90f;
        return o;
    }
}
