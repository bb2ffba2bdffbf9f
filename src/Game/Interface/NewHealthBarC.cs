using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>
/// The main scene's bars: health, stamina and power filled every frame from the hero, and the
/// potion that heals the hero when it touches this component's object. Health fills as health ÷ 200
/// (a fixed scale: 200 health or more is a full bar), and a sliver under 0.08 shows empty.
/// </summary>
public sealed class NewHealthBarC : Component
{
    /// <summary>The bars.</summary>
    public Image? health, power, stamina;
    /// <summary>The hero's <c>maxHealth</c>, read at start.</summary>
    public float maxHp;
    /// <summary>The last health fill value.</summary>
    public double healthChange;
    /// <summary>The hero; the object tagged "Player" when not set.</summary>
    public SceneObject? player;
    /// <summary>Bar length per percent.</summary>
    public float barMultiply = 1.6f;
    /// <summary>Width of the number labels.</summary>
    public float hptext = 100f;
    /// <summary>Where the power comes from: the quest manager's time budget (the power bar is full at 100).</summary>
    public IQuestScreen? questM;

    /// <summary>The health a potion or a meal gives.</summary>
    public const int PotionHealth = 40;

    CharacterStatistics? stats;
    IHeroScreen? input;

    protected override void OnCreate() => hptext = barMultiply * 100f;

    /// <summary>Width of the dark rim round each bar's fill, in interface units.</summary>
    public const float Rim = 3f;

    /// <summary>The least opacity of a bar's back, so a full bar still stands out of the sea behind it.</summary>
    public const float BackOpacity = 0.85f;

    protected override void OnBegin()
    {
        Framed(health);
        Framed(power);
        Framed(stamina);
        player ??= Runtime.Objects.FindTagged(Tags.Player);
        Find();
        questM ??= Runtime.Objects.FindComponent<IQuestScreen>();
    }

    // A full blue bar vanished over the sea: the fill sits inside a dark, nearly opaque rim of its back.
    static void Framed(Image? fill)
    {
        var w = fill?.Get<Widget>();
        var back = fill?.Object.Parent?.Get<Image>();
        if (fill == null || w == null || back == null) return;
        if (w.AnchorLow != Vector2.Zero || w.AnchorHigh != Vector2.One) return;
        w.Size = new Vector2(-2f * Rim, -2f * Rim);
        fill.CornerRadius = MathF.Max(0f, fill.CornerRadius - Rim);
        var c = back.Color;
        if (c.A < BackOpacity) back.Color = new Rgba(c.R, c.G, c.B, BackOpacity);
    }

    void Find()
    {
        stats = player?.Get<CharacterStatistics>();
        input = player?.Get<IHeroScreen>();
        if (stats != null) maxHp = stats.maxHealth;
    }

    protected override void OnFrame()
    {
        if (player == null || player.IsDestroyed)
        {
            player = Runtime.Objects.FindTagged(Tags.Player);
            Find();
        }
        if (power != null) power.Fill = questM != null ? (float)(questM.time / 100.0) : 1f;
        if (stats != null && health != null)
        {
            healthChange = stats.health / 200.0;
            health.Fill = (float)healthChange;
            if ((double)health.Fill < 0.08) health.Fill = 0f;
        }
        if (input != null && stamina != null) stamina.Fill = input.stamina / 100f;
    }

    /// <summary>Heals the hero by <paramref name="amount"/>, no further than its <c>maxHealth</c>.</summary>
    public void increaseHealth(int amount)
    {
        if (stats == null) Find();
        if (stats == null || stats.dead) return;
        if (stats.health + amount < stats.maxHealth) stats.health += amount;
        else stats.health = stats.maxHealth;
    }

    protected override void OnVolumeEnter(Collider other)
    {
        if (TriggerMark.KindOf(other.Object) == TriggerKind.Potion) increaseHealth(PotionHealth);
    }
}
