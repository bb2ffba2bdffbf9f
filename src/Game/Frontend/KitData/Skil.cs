using Quorvale.Game.Flow;
using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>One skill: its name and icon, the effect it fires, its clip and its mana cost.</summary>
public sealed class Skil
{
    /// <summary>The name the skill bar shows.</summary>
    public string skillName = "";
    /// <summary>Its picture on the skill bar.</summary>
    public Picture icon;
    /// <summary>The effect it fires.</summary>
    public SceneObject? skillPrefab;
    /// <summary>The clip played as it fires.</summary>
    public PoseClip? skillAnimation;
    /// <summary>Mana it takes.</summary>
    public int manaCost = 10;
    /// <summary>What the skill bar says of it.</summary>
    public string description = "";
}
