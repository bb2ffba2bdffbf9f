using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>The skills the character kit knows, made with three empty entries.</summary>
public sealed class SkillDataC : Component
{
    /// <summary>The skills, in the order of the skill bar.</summary>
    public List<Skil> skill = new() { new(), new(), new() };
}
