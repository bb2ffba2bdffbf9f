namespace Quorvale.Platform;

/// <summary>
/// What a shot carries: who fired it, the damage it deals and the effect it leaves. A character it
/// touches that is not on the shooter's side takes the damage, once per shot, and is sent the struck
/// message ("Flinch" with the shot's heading); the game hooks <see cref="Struck"/> for what more a
/// hit does (setting the target alight). A shot from the reserve goes back to it.
/// </summary>
public sealed class ProjectileStatistics : Component, IReusable
{
    /// <summary>The character that fired the shot.</summary>
    public SceneObject? shooter;

    /// <summary>The shooter's tag: characters with this tag are not hurt.</summary>
    public string shooterTag = "";

    /// <summary>Damage dealt to a character hit.</summary>
    public int totalDamage;

    /// <summary>The element of the damage (0 is a plain hit).</summary>
    public int element;

    /// <summary>The template of the effect shown where the shot hits.</summary>
    public SceneObject? hitEffect;

    /// <summary>The shot ends at its first character hit; otherwise it flies on through them.</summary>
    public bool endOnHit;

    /// <summary>
    /// The shot this one is a part of (a wing of a wave): the parts and the whole keep one list of who
    /// they hit, so a character touched by two of them is still hit once.
    /// </summary>
    public ProjectileStatistics? partOf;

    /// <summary>Raised for every character the shot hits, after the damage.</summary>
    public event Action<ProjectileStatistics, SceneObject>? Struck;

    readonly List<CharacterStatistics> hit = new(4);

    /// <summary>Handed out again: a new shot of its template's numbers that has hit no one yet.</summary>
    public void Reuse(Component template)
    {
        var t = (ProjectileStatistics)template;
        shooter = t.shooter;
        shooterTag = t.shooterTag;
        totalDamage = t.totalDamage;
        element = t.element;
        hit.Clear();
    }

    protected internal override void OnVolumeEnter(Collider other) => Strike(other.Object);

    protected internal override void OnContact(Contact contact)
    {
        if (contact.OtherObject != null) Strike(contact.OtherObject);
    }

    void Strike(SceneObject target)
    {
        if (!Object.IsLive) return;
        var stats = target.GetInParents<CharacterStatistics>();
        var struck = partOf != null && partOf != this ? partOf.hit : hit;
        if (stats == null || stats.dead || stats.Object.Tag == shooterTag || stats.Object == shooter || struck.Contains(stats)) return;
        struck.Add(stats);
        stats.OnDamage(totalDamage, element);
        StruckMessage.Tell(stats.Object, Transform.Forward);
        Struck?.Invoke(this, stats.Object);
        if (!endOnHit) return;
        if (hitEffect != null) CopyReserve.Take(hitEffect, Transform.Position, Transform.Rotation).Activate(true);
        CopyReserve.Give(Object);
    }
}
