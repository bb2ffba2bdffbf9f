using Quorvale.Game.Flow;
using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>One skill: its name and icon, the effect it fires, its clip and its mana cost.</summary>
public sealed class Skil
{
    public string skillName = "";
    public Picture icon;
    public SceneObject? skillPrefab;
    public PoseClip? skillAnimation;
    public int manaCost = 10;
    public string description = "";
}
