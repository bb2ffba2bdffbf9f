using Quorvale.Game.Art;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// Runs the model preview: plays one clip on every creature on the stage, or walks through all the
/// clips in turn; scripts call its operations to look at a clip, a turn or a set of items.
/// </summary>
public sealed class ModelsPreviewStage : Component
{
    /// <summary>The creatures on the stage.</summary>
    public List<SceneObject> Models = new();

    /// <summary>Seconds each clip plays while cycling; 0 stays on the current clip.</summary>
    public float Hold = 3f;

    int clip;
    float shown;
    bool picked;

    protected override void OnBegin()
    {
        if (!picked) PlayOn(HeroModels.ClipNames[clip]);
    }

    protected override void OnFrame()
    {
        if (Hold <= 0f) return;
        shown += Runtime.Clock.FrameDelta;
        if (shown < Hold) return;
        shown = 0f;
        clip = (clip + 1) % HeroModels.ClipNames.Length;
        PlayOn(HeroModels.ClipNames[clip]);
    }

    /// <summary>Plays <paramref name="name"/> on every creature from its start and stops cycling.</summary>
    public void Play(string name)
    {
        Hold = 0f;
        picked = true;
        PlayOn(name);
    }

    /// <summary>Turns every creature to <paramref name="yaw"/> degrees.</summary>
    public void Turn(float yaw)
    {
        foreach (var m in Models) m.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, yaw, 0f);
    }

    /// <summary>Brings the main camera close to creature <paramref name="index"/>, <paramref name="distance"/> away; with no main camera nothing moves.</summary>
    public void Focus(int index, float distance)
    {
        if (Camera.Current is not { } main) return;
        var at = Models[index].Transform.Position + new System.Numerics.Vector3(0f, 0.55f, 0f);
        var cam = main.Transform;
        cam.Position = at + new System.Numerics.Vector3(0f, distance * 0.3f, distance);
        cam.Face(at);
    }

    /// <summary>Dresses every creature alike.</summary>
    public void Dress(int playerType, int head, int cloths, int weapon)
    {
        foreach (var m in Models) HeroModels.Dress(m, playerType, head, cloths, weapon);
    }

    void PlayOn(string name)
    {
        foreach (var m in Models)
        {
            var player = m.Get<ClipPlayer>();
            if (player == null) continue;
            player.Stop();
            player.Play(name);
        }
    }
}
