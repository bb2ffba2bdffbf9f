using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Platform;
using Models = Quorvale.Game.Art.CreatureModels;

namespace Quorvale.Game.Scenes;

/// <summary>
/// Every wild creature in a row on a lawn, for looking at them: the front row stands idle, the back
/// row plays one clip each (walk, run, attack, hurt, death) round and round.
/// </summary>
public static class CreatureGalleryScene
{
    public const string Name = SceneNames.CreatureGallery;

    [Scene(Name)]
    public static void Build(Scene scene)
    {
        var render = Runtime.Current.Render;
        render.Fog.Enabled = true;
        render.Fog.Density = 0.01f;
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(45f, -35f, 0f);
        sun.Add<Light>();
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var look = ground.Add<Renderer>();
        look.Mesh = Mesh.Box(new Vector3(80f, 1f, 80f), Rgba8.Hex(0x86c46a));
        look.Static = true;

        int n = Models.Kinds.Length;
        float spacing = 1.9f;
        string[] shows = { Models.WalkClip, Models.RunClip, Models.AttackClip, Models.HurtClip, Models.DeathClip };
        for (int i = 0; i < n; i++)
        {
            float x = (i - (n - 1) * 0.5f) * spacing;
            var idle = Models.Build(i);
            idle.Transform.Place(new Vector3(x, 0f, 0f), Angles.FromEuler(0f, 200f, 0f));
            var acting = Models.Build(i);
            acting.Transform.Place(new Vector3(x, 0f, 4f), Angles.FromEuler(0f, 160f, 0f));
            var show = shows[i % shows.Length];
            var clips = acting.Need<ClipPlayer>();
            clips.Play(show);
            acting.Add<GalleryLoop>().clip = show;
        }

        var cam = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        cam.Add<Camera>().FieldOfView = 46f;
        cam.Transform.Position = new Vector3(0f, 3.4f, -11f);
        cam.Transform.Face(new Vector3(0f, 0.5f, 2f));
    }
}

/// <summary>Plays a one-off clip of a gallery creature again whenever it has ended.</summary>
public sealed class GalleryLoop : Component
{
    /// <summary>The clip played round and round; with none the creature plays on as it was.</summary>
    public string? clip;
    float wait;

    protected override void OnFrame()
    {
        var clips = Get<ClipPlayer>();
        if (clips == null || clip == null) return;
        if (clips.IsPlaying(clip)) { wait = 0.6f; return; }
        wait -= Runtime.Clock.Delta;
        if (wait <= 0f) clips.Play(clip);
    }
}
