using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// A component that reacts when its character is struck (the struck message, "Flinch"): the kit's
/// blows, shots and strikes tell every such component on the struck object, with the blow's heading.
/// </summary>
public interface IStruck
{
    /// <summary>The character was struck from <paramref name="direction"/> (the blow's heading, level).</summary>
    void Flinch(Vector3 direction);
}

/// <summary>Delivers the struck message without allocating: every live <see cref="IStruck"/> on the object hears it.</summary>
public static class StruckMessage
{
    [ThreadStatic] static List<IStruck>? hearers;

    /// <summary>Tells every live <see cref="IStruck"/> component of <paramref name="target"/> it was struck from <paramref name="direction"/>.</summary>
    public static void Tell(SceneObject? target, Vector3 direction)
    {
        if (target == null || target.IsDestroyed || !target.IsLive) return;
        var list = hearers ??= new List<IStruck>(4);
        list.Clear();
        target.GetAll(list);
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Component c && c.IsLive) list[i].Flinch(direction);
        list.Clear();
    }
}
