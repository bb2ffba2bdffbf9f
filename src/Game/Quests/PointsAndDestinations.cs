using System.Collections;
using Quorvale.Game.Frontend;
using Quorvale.Game.Hero;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Questing;

/// <summary>The handover: touching its trigger removes the hero, and in a handover quest the story goes on to the next quest.</summary>
public sealed class PointsAndDestinations : Component, IHandover
{
    public int questId;
    public SceneObject? player;

    QuestManager? manager;

    protected override void OnBegin() => Copy();

    void Copy()
    {
        var qm = manager = Get<QuestManager>() ?? Runtime.Objects.FindComponent<QuestManager>();
        if (qm == null) return;
        questId = qm.questId;
        int sel = System.Math.Clamp(gameplay.count, 0, 2);
        player = sel < qm.players.Count ? qm.players[sel] : null;
    }

    /// <summary>The hero touched the handover trigger.</summary>
    public void Action()
    {
        Copy();
        Run(Handover());
    }

    IEnumerator Handover()
    {
        yield return Wait.Seconds(1f);
        if (player != null && player.Exists) player.Destroy();
        if (manager != null && manager.RulesOf(questId).Way == ReachedBy.Handover)
        {
            Runtime.Store.WriteInt(StoreKeys.Quest, questId + 1);
            Runtime.Store.WriteString(StoreKeys.Scene, SceneNames.CutScene);
            Runtime.Scenes.Load(SceneNames.Loading);
        }
    }
}
