using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Game.Scenes.QuestKit;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>
/// A small world for the hero's own behaviour: a floor, one walking hero wired to a quest manager on
/// a game-manager object, a day-night controller with its two cameras, and volumes made on request.
/// </summary>
public sealed class HomeLifeRig : IDisposable
{
    public const float Dt = 1f / 60f;

    public Runtime Runtime { get; } = new(new RuntimeOptions { Seed = 1 });
    public SceneObject Hero { get; }
    public PlayerInputControllerC Input { get; }
    public QuestManager Quests { get; }
    public DayNight DayNight { get; }
    public SceneObject Day { get; }
    public SceneObject Night { get; }
    public SceneObject MainCam { get; }
    public SceneObject NightCam { get; }

    public HomeLifeRig(int quest = 0, Action<HomeLifeRig> more = null)
    {
        Runtime.Characters.HeroTag = Tags.Player;
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Add<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        var manager = new SceneObject("GameManager");
        // The campaign's rules decide what a meal, a piece or a night counts for.
        Campaign.Fill(manager.Add<Questing.Quests>());
        Quests = manager.Add<QuestManager>();
        Hero = HeroKit.Build(0, Vector3.Zero, 0f, manager);
        Quests.players.Add(Hero);
        Quests.playerList.Add(Hero);
        Input = Hero.Get<PlayerInputControllerC>();
        Input.maxStamina = 100f;
        Input.EatingAnim = "eat";

        Day = new SceneObject("Day");
        Night = new SceneObject("Night");
        Runtime.Render.MainCameraTag = Tags.MainCamera;
        MainCam = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        MainCam.Add<Camera>();
        NightCam = new SceneObject("NightCam", Night);
        NightCam.Add<Camera>();
        Night.Activate(false);
        DayNight = manager.Add<DayNight>();
        DayNight.Day = Day;
        DayNight.Night = Night;
        DayNight.Cams[1] = MainCam;
        DayNight.NightCam = NightCam;
        more?.Invoke(this);
        Frame();
        // The quest manager set up the stored quest as the scene started; these tests play their own.
        Quests.HaltAll();
        Quests.CancelCalls();
        Quests.questId = quest;
        Quests.startQuest = false;
        Hero.Tag = Tags.Player;
    }

    /// <summary>A box volume named <paramref name="name"/>, marked as <paramref name="kind"/> (unmarked for none), around (x, 1, z).</summary>
    public SceneObject Volume(string name, TriggerKind kind, float x, float z)
    {
        var o = new SceneObject(name);
        if (kind != TriggerKind.None) TriggerMark.Set(o, kind);
        o.Transform.Position = new Vector3(x, 1f, z);
        var box = o.Add<BoxCollider>();
        box.Size = new Vector3(3f, 2f, 3f);
        box.IsTrigger = true;
        return o;
    }

    /// <summary>Puts the hero at (x, 0, z) and lets a few physics steps pass.</summary>
    public void Place(float x, float z)
    {
        Hero.Transform.Position = new Vector3(x, 0f, z);
        Run(0.1f);
    }

    public bool IsNight => Night.IsActivated && NightCam.IsLive && !MainCam.IsActivated && !Day.IsActivated;
    public bool IsDay => !Night.IsActivated && MainCam.IsLive && Day.IsActivated;

    public void Frame() => Runtime.Frame(Dt);

    public void Run(float seconds)
    {
        for (int i = 0, n = (int)MathF.Round(seconds / Dt); i < n; i++) Frame();
    }

    public void Dispose() => Runtime.Dispose();
}
