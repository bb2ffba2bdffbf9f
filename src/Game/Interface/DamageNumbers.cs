using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>
/// Numbers that float up from a character when a hit lands: the damage, or "Evaded". A small pool of
/// labels on this object's canvas is reused, so a fight makes no new objects; the oldest number
/// gives way when every label is in use.
/// </summary>
public sealed class DamageNumbers : Component
{
    /// <summary>The labels of the pool; made at start when empty.</summary>
    public List<Label> labels = new();
    /// <summary>Seconds a number shows.</summary>
    public float seconds = 0.9f;
    /// <summary>How fast a number rises, in units per second.</summary>
    public float rise = 1.6f;
    /// <summary>Height over the character's feet a number starts at.</summary>
    public float height = 1.6f;
    /// <summary>The colour of hits on the hero and of hits on anyone else.</summary>
    public Rgba heroColour = new(1f, 0.35f, 0.3f, 1f), otherColour = new(1f, 0.95f, 0.4f, 1f);

    const int PoolSize = 12;
    Vector3[] at = Array.Empty<Vector3>();
    float[] age = Array.Empty<float>();
    Widget?[] widgets = Array.Empty<Widget?>();
    Canvas? canvas;
    CharacterEvents? events;
    Action<CharacterStatistics, string>? onHit;

    protected override void OnBegin()
    {
        canvas = Object.GetInParents<Canvas>();
        if (labels.Count == 0)
            for (int i = 0; i < PoolSize; i++)
            {
                var o = new SceneObject("DamageNumber", Object);
                var w = o.Add<Widget>();
                w.Anchor = Vector2.Zero;
                w.Size = new Vector2(160f, 48f);
                var label = o.Add<Label>();
                label.FontSize = 34f;
                labels.Add(label);
                o.Activate(false);
            }
        at = new Vector3[labels.Count];
        age = new float[labels.Count];
        widgets = new Widget?[labels.Count];
        for (int i = 0; i < labels.Count; i++) widgets[i] = labels[i].Object.Get<Widget>();
    }

    protected override void OnEnable()
    {
        events = Runtime.Characters;
        onHit ??= Show;
        events.Damaged += onHit;
    }

    protected override void OnDisable()
    {
        if (events != null) events.Damaged -= onHit;
    }

    /// <summary>Shows <paramref name="text"/> over <paramref name="who"/>.</summary>
    public void Show(CharacterStatistics who, string text)
    {
        if (labels.Count == 0 || at.Length != labels.Count) return;
        int pick = 0;
        for (int i = 0; i < labels.Count; i++)
        {
            if (!labels[i].Object.IsActivated) { pick = i; break; }
            if (age[i] > age[pick]) pick = i;
        }
        var label = labels[pick];
        label.Text = text;
        label.Color = who.Object.Tag == Tags.Player ? heroColour : otherColour;
        at[pick] = Free(pick, who.Transform.Position + new Vector3(0f, height, 0f));
        age[pick] = 0f;
        label.Object.Activate(true);
        Place(pick);
    }

    /// <summary>Height in units between two numbers over the same character, so they never print over each other.</summary>
    public float spacing = 0.4f;

    // A number started where a young one still is goes on top of it: several hits in one swing (the
    // furious attack's, the fire's) read as separate numbers instead of one smudge.
    Vector3 Free(int pick, Vector3 start)
    {
        for (int pass = 0; pass < labels.Count; pass++)
        {
            bool moved = false;
            for (int i = 0; i < labels.Count; i++)
            {
                if (i == pick || !labels[i].Object.IsActivated) continue;
                var d = at[i] - start;
                if (d.X * d.X + d.Z * d.Z > 1f || MathF.Abs(d.Y) >= spacing) continue;
                start.Y = at[i].Y + spacing;
                moved = true;
            }
            if (!moved) break;
        }
        return start;
    }

    protected override void OnLateFrame()
    {
        // Real time: the numbers keep rising through the furious attack's slow motion.
        float dt = Runtime.Clock.UnscaledDelta;
        for (int i = 0; i < labels.Count && i < age.Length; i++)
        {
            var o = labels[i].Object;
            if (!o.IsActivated) continue;
            age[i] += dt;
            if (age[i] >= seconds) { o.Activate(false); continue; }
            at[i].Y += rise * dt;
            Place(i);
        }
    }

    void Place(int i)
    {
        var cam = Camera.Current;
        var w = i < widgets.Length ? widgets[i] : null;
        if (cam == null || w == null) return;
        var p = cam.WorldToScreen(at[i]);
        float screenW = Runtime.Screen.Width, screenH = Runtime.Screen.Height;
        float scale = canvas != null ? canvas.ScaleFor(screenW, screenH) : 1f;
        // Behind the camera a number would show mirrored: it waits off screen.
        if (p.Z <= 0f) { w.LocalPosition = new Vector2(-1000f, -1000f); return; }
        w.LocalPosition = new Vector2(p.X / scale, (screenH - p.Y) / scale);
        w.Opacity = 1f - MathF.Max(0f, age[i] / seconds - 0.6f) / 0.4f;
    }
}
