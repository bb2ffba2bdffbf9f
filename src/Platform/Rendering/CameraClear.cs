namespace Quorvale.Platform;

/// <summary>What a camera paints behind the world before drawing it.</summary>
public enum CameraClear
{
    /// <summary>The scene's sky gradient.</summary>
    Sky,
    /// <summary>The camera's own background colour.</summary>
    Color,
    /// <summary>Only the depth: the world is drawn over what earlier cameras drew.</summary>
    DepthOnly,
}
