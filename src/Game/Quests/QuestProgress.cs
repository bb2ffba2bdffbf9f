using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Questing;

/// <summary>
/// The quest manager's small companion: while a won quest is celebrated, the hero's "RotCam" looks at
/// a chosen point and circles the hero. It also mirrors the quest's time budget for the health bar.
/// </summary>
public sealed class QuestProgress : Component
{
    /// <summary>The quest manager's object.</summary>
    public SceneObject? questPrefab;
    /// <summary>The hero objects of the three characters.</summary>
    public List<SceneObject> playerList = new();
    /// <summary>What the celebration camera looks at; without it there is no celebration camera.</summary>
    public SceneObject? pivot;

    public SceneObject? player;
    public SceneObject? RotCam;
    public bool startFollow = true;
    public bool startCelebrateAnim;
    public bool goToArea = true;
    public double time = 100;

    QuestManager? manager;

    QuestManager? Manager => manager ??= questPrefab?.Get<QuestManager>();

    /// <summary>Starts quest <paramref name="questId"/>.</summary>
    public void startQuest(int questId) => Manager?.setQuestID(questId);

    /// <summary>The running quest's number.</summary>
    public int GetQuestID() => Manager?.getQuestID() ?? 0;

    /// <summary>What is left of the time budget.</summary>
    public double getTime() => time;

    protected override void OnBegin() => Runtime.Clock.Scale = 1f;

    protected override void OnFrame()
    {
        var qm = Manager;
        if (qm == null) return;
        time = qm.time;
        if (startFollow)
        {
            for (int i = 0; i < 3 && i < playerList.Count; i++)
                if (playerList[i] != null && playerList[i].IsLive) player = playerList[i];
            RotCam = player?.Child("RotCam");
            startFollow = false;
        }
        float dt = Runtime.Clock.FrameDelta;
        if (qm.timeDeath && RotCam != null && player != null)
        {
            RotCam.Activate(true);
            RotCam.Transform.Face(player.Transform.Position);
            RotCam.Transform.Orbit(player.Transform.Position, Vector3.UnitY, 100f * dt);
        }
        if (!qm.celebrate || pivot == null)
        {
            RotCam?.Activate(false);
            return;
        }
        if (RotCam == null || player == null) return;
        RotCam.Activate(true);
        RotCam.Transform.Face(pivot.Transform.Position);
        RotCam.Transform.Orbit(player.Transform.Position, -Vector3.UnitY, 20f * dt);
        if (startCelebrateAnim) startCelebrateAnim = false;
    }
}
