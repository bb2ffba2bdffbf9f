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
}

