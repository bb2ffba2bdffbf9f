using Quorvale.Game.Creatures;
using Quorvale.Platform;

namespace Quorvale.Game.Questing;

// The flying body's damage gauge costs the playing hero its health and loses the quest through here.
public sealed partial class QuestManager : IDamageQuest
{
    SceneObject? IDamageQuest.Hero => Pick(players);
}
