using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>Reaches the components and clips that the scene authoring itself put on the objects it builds.</summary>
internal static class Built
{
    /// <summary>
    /// The component of type <typeparamref name="T"/> that the authoring put on <paramref name="o"/>. A scene
    /// built without it stops here, naming the object and the type, instead of failing later on a null.
    /// </summary>
    public static T Need<T>(this SceneObject o) where T : class =>
        o.Get<T>() ?? throw new InvalidOperationException($"{o.Name} was built without a {typeof(T).Name}.");

    /// <summary>The clip named <paramref name="clip"/> that the model's builder gave <paramref name="player"/>; a model built without it stops here, naming both.</summary>
    public static PoseClip Need(this ClipPlayer player, string clip) =>
        player.Clip(clip) ?? throw new InvalidOperationException($"{player.Object.Name} was built without the clip \"{clip}\".");
}
