using System.Collections;
using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Vehicles;

/// <summary>
/// A walker that follows a point: every frame it turns to the point and walks straight to it at half
/// its <see cref="speed"/>, never past it. A car that runs it down kills it, and a follower that dies
/// before its quest is won loses the quest.
/// </summary>
public sealed class FollowPoint : Component
{
    /// <summary>The point it walks after.</summary>
    public Transform? target;
    /// <summary>Its pace; it walks at half this many units a second.</summary>
    public float speed = 1f;
    /// <summary>The running quest, which a death loses.</summary>
    public IVehicleQuest? questM;
    /// <summary>Heard once when it dies.</summary>
    public SoundClip? hurtSound;
    /// <summary>How fast a car must hit it to knock it down, metres per second.</summary>
    public float knockSpeed = 3f;

    /// <summary>True once it has died; it walks no more.</summary>
    public bool dead;

    protected override void OnBegin()
    {
        questM ??= Runtime.Objects.FindComponent<IVehicleQuest>();
        Run(Untag());
    }

    // Its tag only marks it while the scene settles; after that nothing should find it by tag.
    IEnumerator Untag()
    {
        yield return Wait.Seconds(2f);
        Object.Tag = Tags.Untagged;
    }

    protected override void OnFrame()
    {
        if (dead || target == null || target.Object.IsDestroyed) return;
        var t = Transform;
        var here = t.Position;
        var to = target.Position;
        if (Vector3.DistanceSquared(here, to) > 1e-6f)
        {
            var flat = new Vector3(to.X, here.Y, to.Z);
            if (Vector3.DistanceSquared(flat, here) > 1e-6f) t.Face(flat);
        }
        float step = speed * 0.5f * Runtime.Clock.Delta;
        var gap = to - here;
        float left = gap.Length();
        t.Position = left <= step ? to : here + gap * (step / left);
    }

    protected override void OnContact(Contact contact)
    {
        if (dead) return;
        var body = contact.OtherBody;
        if (body == null || body.Object.Tag != Tags.Vehicle) return;
        if (contact.RelativeVelocity.Length() < knockSpeed) return;
        // Knocked flat where it stood.
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Transform.Right, MathF.PI / 2f) * Transform.Rotation;
        Dead();
    }

    /// <summary>It dies: its cry is heard, and the running quest is lost unless it is won already.</summary>
    public void Dead()
    {
        dead = true;
        if (hurtSound != null) (Get<SoundSource>() ?? Object.Add<SoundSource>()).PlayOnce(hurtSound, 1f);
        if (questM != null && !questM.success) questM.GameOver();
    }
}
