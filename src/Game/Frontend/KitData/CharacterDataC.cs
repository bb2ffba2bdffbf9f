using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>The playable characters the character kit knows, made with three empty entries.</summary>
public sealed class CharacterDataC : Component
{
    /// <summary>The characters, by character index.</summary>
    public List<PlayerData> player = new() { new(), new(), new() };
}
