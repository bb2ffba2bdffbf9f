using Quorvale.Game.Creatures;
using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>
/// The flight's score keeper: kills and points, counted from the flying body's weapons. Where no
/// quest manager runs it also answers for the quest the flying body's damage gauge ends.
/// </summary>
public sealed class GameManager : Component, IDamageQuest
{
    /// <summary>Points so far.</summary>
    public int Score;
    /// <summary>Enemies shot down so far.</summary>
    public int Killed;
    /// <summary>Points a kill is worth when its target names none.</summary>
    public int defaultScore = 10;

    readonly Action<WeaponController, ShotHit> struck;
    WeaponController? watched;

    public GameManager() => struck = Struck;

    SceneObject? IDamageQuest.Hero => null;

    /// <summary>An enemy died: its <paramref name="score"/> is added and one more kill counted.</summary>
    public void AddScore(int score)
    {
        Score += score;
        Killed += 1;
    }

    /// <summary>The flying body is lost: the scene's flight display shows its game-over screen.</summary>
    public void GameOver()
    {
        var ui = Object.Get<GameUI>() ?? Runtime.Objects.FindComponent<GameUI>();
        if (ui != null) ui.Mode = GameUI.GameOverMode;
    }

    /// <summary>Counts the kills of <paramref name="weapons"/> from now on (and stops counting the ones watched before).</summary>
    public void Watch(WeaponController? weapons)
    {
        if (watched == weapons) return;
        if (watched != null) watched.Struck -= struck;
        watched = weapons;
        if (watched != null) watched.Struck += struck;
    }

    void Struck(WeaponController from, ShotHit hit)
    {
        if (hit.Killed) AddScore(hit.Worth > 0 ? hit.Worth : defaultScore);
    }

    protected override void OnRemove() => Watch(null);
}
