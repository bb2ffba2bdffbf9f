/*
 * Hands each touch queued by Began to OnContact on both sides, and answers, through Listens,
 * whether Began should follow a pair at all.
 */
namespace Quorvale.Platform;

internal sealed partial class ContactTracker
{
    public void Deliver()
    {
        // The queue is emptied even if a handler throws, so no touch is told twice.
        try
        {
            for (int i = 0; i < touches.Count; i++)
            {
                var t = touches[i];
                Tell(t.A, new Contact(t.B, t.VelocityOfA, t.Point, t.NormalToA));
                Tell(t.B, new Contact(t.A, -t.VelocityOfA, t.Point, -t.NormalToA));
            }
        }
        finally { touches.Clear(); }
    }

    static bool Listens(Collider c)
    {
        if (Listens(c.Object)) return true;
        var body = c.link?.Owner;
        return body != null && body.Object != c.Object && Listens(body.Object);
    }

    static bool Listens(SceneObject o)
    {
        var list = o.components;
        for (int i = 0; i < list.Count; i++)
            if ((list[i].hooks & ComponentHooks.Contact) != 0 && list[i].IsLive) return true;
        return false;
    }

    static void Tell(Collider self, in Contact contact)
    {
        var own = self.Object;
        Send(own, contact);
        var body = own.GetInParents<RigidBody>();
        // A body on the collider's own object was already reached by the first Send; without this
        // check its components would hear the touch twice.
        if (body != null && body.Object != own) Send(body.Object, contact);
    }

    static void Send(SceneObject target, in Contact contact)
    {
        // An earlier handler in this delivery may have destroyed or switched off the target.
        if (target.destroyed || !target.isLive) return;
        var list = target.components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if ((c.hooks & ComponentHooks.Contact) != 0 && c.IsLive) c.OnContact(contact);
        }
    }
}
