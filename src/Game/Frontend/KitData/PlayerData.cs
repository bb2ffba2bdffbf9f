using Quorvale.Game.Flow;
using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>One playable character as the kit lists it: name, template, selection model and description.</summary>
public sealed class PlayerData
{
    public string playerName = "";
    public SceneObject? playerPrefab;
    public SceneObject? characterSelectModel;
    public string description = "";
    public Picture guiDescription;
}
