using Quorvale.Game.Flow;
using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>One playable character as the kit lists it: name, template, selection model and description.</summary>
public sealed class PlayerData
{
    /// <summary>The name the menus show.</summary>
    public string playerName = "";
    /// <summary>The template the character is made from.</summary>
    public SceneObject? playerPrefab;
    /// <summary>Its model on the selection stage.</summary>
    public SceneObject? characterSelectModel;
    /// <summary>What the menus say of it.</summary>
    public string description = "";
    /// <summary>Its picture on the menus.</summary>
    public Picture guiDescription;
}
