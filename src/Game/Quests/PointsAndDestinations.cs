using System.Collections;
using Quorvale.Game.Frontend;
using Quorvale.Game.Hero;
using Quorvale.Game.Interface;
using Quorvale.Platform;

namespace Quorvale.Game.Questing;

/// <summary>The handover: touching its trigger removes the hero, and in quest 12 the story goes on to quest 13.</summary>
public sealed class PointsAndDestinations : Component, IHandover
{
    public int questId;
    public SceneObject player;

    protected override void OnBegin() => Copy();

    void Copy()
    {
        var qm = Get<QuestManager>() ?? Runtime.Objects.FindComponent<QuestManager>();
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
        if (questId == 12)
        {
            Runtime.Store.WriteInt("Quest", 13);
            Runtime.Store.WriteString("Scene", "CutScene");
            Runtime.Scenes.Load("Loading");
        }
    }
}
