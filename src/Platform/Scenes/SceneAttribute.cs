using System.Reflection;

namespace Quorvale.Platform;

/// <summary>
/// Marks a static method <c>void Build(Scene scene)</c> as the builder of a named scene, so the
/// program registers every scene of an assembly in one call (<see cref="SceneDirector.RegisterAll"/>).
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class SceneAttribute : Attribute
{
    public SceneAttribute(string name, params string[] alsoKnownAs)
    {
        Name = name;
        AlsoKnownAs = alsoKnownAs;
    }

    /// <summary>The scene's canonical name.</summary>
    public string Name { get; }

    /// <summary>Other spellings that reach the same scene.</summary>
    public string[] AlsoKnownAs { get; }

    /// <summary>The canonical names of the scenes whose builders are marked in <paramref name="assembly"/>.</summary>
    public static List<string> NamesIn(Assembly assembly)
    {
        const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        var names = new List<string>();
        foreach (var type in assembly.GetTypes())
        foreach (var method in type.GetMethods(flags))
            if (GetCustomAttribute(method, typeof(SceneAttribute)) is SceneAttribute mark) names.Add(mark.Name);
        return names;
    }
}

