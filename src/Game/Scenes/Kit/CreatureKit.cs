using System.Numerics;
using Quorvale.Game.Creatures;
using Quorvale.Game.Hero;
using Quorvale.Game.Names;
using Quorvale.Platform;
using Models = Quorvale.Game.Art.CreatureModels;

namespace Quorvale.Game.Scenes;

/// <summary>
/// Makes the wild creatures of a scene from switched-off templates, one per kind: the model, a
/// capsule for the character mover, the statistics of <see cref="CreatureTable"/>, the fighting
/// behaviour or the timid one, a cry, the "target" marker the furious attack shows, the guard that
/// brings a creature back from the sea, and the body it leaves when it dies (which grants the hero
/// its experience and brings a fresh creature at a spawn marker). Every creature is tagged "Enemy"
/// and named as its kind, which is its target name.
/// </summary>
public sealed class CreatureKit
{
    /// <summary>The physics layer of the creatures (the camera's line of sight passes them).</summary>
    public const int Layer = 10;

    /// <summary>The mover herd of every creature.</summary>
    public const int Herd = 1;

    /// <summary>The name of the marker child the furious attack shows over a creature.</summary>
    public const string Marker = "target";

    /// <summary>The lowest a creature may go: a body length into the sea and it is brought back.</summary>
    public const float Lowest = -1.5f;

    /// <summary>Bodies of each kind made ready with its template: a body lasts 4 s, and a pack of four can fall twice within them (the fresh ones come back after 3 s).</summary>
    public const int BodiesReady = 8;

    readonly SceneObject holder;
    readonly Dictionary<string, SceneObject> templates = new(StringComparer.Ordinal);

    /// <summary>A kit whose templates wait, switched off, under an object named "CreatureTemplates".</summary>
    public CreatureKit(SceneObject? parent = null)
    {
        holder = new SceneObject("CreatureTemplates", parent);
        holder.Activate(false);
    }

    /// <summary>The switched-off template of kind <paramref name="kind"/>, made on first use.</summary>
    public SceneObject Template(string kind)
    {
        if (templates.TryGetValue(kind, out var t)) return t;
        t = Make(kind);
        templates.Add(kind, t);
        // Bodies wait ready, so the first kills of a fight make none; creatures killed go back to
        // the reserve and come back from it.
        if (t.Get<CharacterStatistics>()?.deathBody is { } body) CopyReserve.Fill(body, BodiesReady);
        return t;
    }

    /// <summary>A live creature of kind <paramref name="kind"/> at <paramref name="at"/> facing <paramref name="yaw"/> degrees, under <paramref name="parent"/>.</summary>
    public SceneObject Spawn(string kind, Vector3 at, float yaw = 0f, SceneObject? parent = null, Transform? hero = null)
    {
        var made = CopyReserve.Take(Template(kind), at, Angles.FromEuler(0f, yaw, 0f));
        if (parent != null) made.Transform.SetParent(parent.Transform, true);
        made.Name = kind;
        var enemy = made.Get<KitEnemy>();
        if (enemy != null && hero != null) enemy.followTarget = hero;
        made.Activate(true);
        return made;
    }

    SceneObject Make(string kind)
    {
        int index = Models.IndexOf(kind);
        var row = CreatureTable.Of(kind);
        if (index < 0 || row == null) throw new ArgumentException($"no creature kind \"{kind}\"", nameof(kind));
        var audio = Runtime.Current.Audio;
        var cry = audio.Load(Art.WildVoices.Names[index]);

        var root = new SceneObject(kind, holder) { Tag = Tags.Enemy, Layer = Layer };
        var model = Models.Build(index, root);
        model.Name = "Model";
        model.Layer = Layer;
        var size = Models.Size(index);
        var mover = root.Add<CharacterMover>();
        mover.Radius = Math.Clamp(size.Y * 0.28f, 0.2f, 0.95f);
        mover.Height = MathF.Max(size.X, mover.Radius * 2f + 0.05f);
        mover.Centre = new Vector3(0f, mover.Height * 0.5f, 0f);
        // Creatures do not stop each other: a pack keeps its own spacing round the hero.
        mover.Herd = Herd;

        var stats = root.Add<CharacterStatistics>();
        // The player's difficulty, as stored when the scene is built.
        var difficulty = Flow.Difficulties.Read(Runtime.Current.Store);
        stats.health = stats.maxHealth = row.HealthAt(difficulty);
        stats.atk = row.AttackAt(difficulty);
        stats.def = row.Defence;
        stats.mainModel = model;
        stats.useAnimatorStates = false;
        stats.deathBody = Body(kind, index, row, root);

        var source = root.Add<SoundSource>();
        source.Spatial = true;
        source.FarDistance = 45f;
        if (row.Fights)
        {
            var enemy = root.Add<KitEnemy>();
            enemy.targetTag = Tags.Player;
            enemy.speed = row.Speed;
            enemy.returnSpeed = row.Speed * 0.5f;
            enemy.noticeRange = row.Notice;
            enemy.hurtNoticeRange = row.Notice * 2.5f;
            enemy.leashRange = row.Leash;
            enemy.alarmRange = row.Call;
            enemy.windUp = row.WindUp;
            enemy.recover = row.Recover;
            enemy.stability = row.Stable;
            enemy.attackRange = mover.Radius + 1.2f;
            enemy.strikeReach = mover.Radius + 2f;
            enemy.idleClip = Models.IdleClip;
            enemy.runClip = Models.RunClip;
            enemy.walkClip = Models.WalkClip;
            enemy.windUpClip = Models.AttackClip;
            enemy.hurtClip = Models.HurtClip;
            root.Add<CreatureVoice>().cry = cry;
        }
        else
        {
            var weak = root.Add<WeakAI>();
            weak.mainModel = model;
            weak.detectRange = row.Notice;
            weak.speed = row.Speed;
            weak.turnDelay = 3;
            weak.allowTurn = true;
            weak.faceThreat = true;
            weak.comeBack = true;
            weak.movingAnimation = Models.RunClip;
            weak.idleAnimation = Models.IdleClip;
            weak.hurtAnimation = Models.HurtClip;
            weak.hurtVoice = cry;
        }
        root.Add<StayInWorld>().lowest = Lowest;
        var marker = new SceneObject(Marker, root);
        marker.Transform.LocalPosition = new Vector3(0f, size.X + 0.9f, 0f);
        marker.Add<Renderer>().Mesh = MarkerMesh;
        marker.Activate(false);
        return root;
    }

    SceneObject Body(string kind, int index, CreatureTable.Row row, SceneObject live)
    {
        var body = new SceneObject(kind + "_death", holder);
        var model = Models.Build(index, body);
        model.Name = "Model";
        var clips = model.Need<ClipPlayer>();
        clips.StartClip = Models.DeathClip;
        clips.Play(Models.DeathClip);
        var respawn = body.Add<RespawnMonsterC>();
        respawn.enemy = live;
        body.Add<GainEXPC>().expGain = row.Exp;
        return body;
    }

    /// <summary>A red arrow pointing down at a creature the furious attack may pick.</summary>
    static readonly Mesh MarkerMesh = MakeMarker();

    static Mesh MakeMarker()
    {
        var b = new MeshBuilder();
        var red = Rgba8.Hex(0xFF3B30);
        b.Add(Mesh.Box(new Vector3(0.18f, 0.45f, 0.18f), red), new Vector3(0f, 0.35f, 0f), Rgba8.White);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI * 0.5f;
            var side = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * 0.3f;
            var next = new Vector3(MathF.Cos(a + MathF.PI * 0.5f), 0f, MathF.Sin(a + MathF.PI * 0.5f)) * 0.3f;
            b.Triangle(new Vector3(0f, -0.2f, 0f), side + new Vector3(0f, 0.12f, 0f), next + new Vector3(0f, 0.12f, 0f), red);
            b.Triangle(new Vector3(0f, -0.2f, 0f), next + new Vector3(0f, 0.12f, 0f), side + new Vector3(0f, 0.12f, 0f), red);
        }
        return b.Build("Target marker");
    }
}
