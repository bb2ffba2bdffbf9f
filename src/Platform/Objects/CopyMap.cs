namespace Quorvale.Platform;

/// <summary>During a template copy: what each object, transform and component of the template became.</summary>
public readonly struct CopyMap
{
    readonly Dictionary<object, object> map;

    internal CopyMap(Dictionary<object, object> map) { this.map = map; }

    /// <summary>The copy's counterpart of <paramref name="value"/> when it lies inside the template, else the value itself.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(value))]
    public T? Of<T>(T? value) where T : class => value == null ? null : (T?)TemplateCopier.RemapValue(value, map);
}
