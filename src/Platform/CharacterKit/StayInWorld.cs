using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// Keeps a character out of the void: when it sinks below <see cref="lowest"/> (fell off the world,
/// pushed into the sea) it is put back where it began and the log says so; after
/// <see cref="maxReturns"/> returns it is removed instead, with a log line, so nothing falls for ever.
/// </summary>
public sealed class StayInWorld : Component, IReusable
{
    /// <summary>The lowest height the character may be at; below it, it is brought back.</summary>
    public float lowest = -20f;

    /// <summary>How many times it is brought back before it is removed.</summary>
    public int maxReturns = 3;

    /// <summary>Where it is put back; where it was when it began, unless set.</summary>
    public Vector3 Home => home;

    /// <summary>Sets <see cref="Home"/>: a copy of a template still begins at its own place.</summary>
    public void SetHome(Vector3 at) { home = at; homeSet = true; }

    /// <summary>How many times it was brought back.</summary>
    public int Returns { get; private set; }

    Vector3 home;
    bool homeSet;

    protected internal override void OnBegin()
    {
        if (!homeSet) SetHome(Transform.Position);
    }

    /// <summary>Handed out again: its new place is home and it has not left the world yet.</summary>
    public void Reuse(Component template)
    {
        Returns = 0;
        SetHome(Transform.Position);
    }

    protected internal override void OnLateFrame()
    {
        var t = Transform;
        if (t.Position.Y >= lowest) return;
        if (Returns >= maxReturns)
        {
            Runtime.Log.Write(Object.Name + " left the world and was removed");
            Object.Destroy();
            return;
        }
        Returns++;
        Runtime.Log.Write(Object.Name + " left the world and was brought back");
        t.Position = home;
        var kit = Get<KitEnemy>();
        kit?.Halt();
    }
}
