namespace Quorvale.Platform;

/// <summary>
/// Keeps the static renderers under its object in merged areas of their own, apart from everything
/// else in the same place: a group switched off and on as a whole (a world put away for another)
/// then leaves its areas whole, to be drawn again as they were, and the areas round it untouched.
/// </summary>
public sealed class BatchGroup : Component
{
    /// <summary>The group's number; renderers under no group are in group 0.</summary>
    public int Id = 1;

    /// <summary>The group of the nearest object at or above <paramref name="o"/> that has one; 0 when none has.</summary>
    public static int Of(SceneObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t.Object.Get<BatchGroup>() is { } g) return g.Id;
        return 0;
    }
}
