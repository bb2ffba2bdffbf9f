/*
 * Checks what the spawning components leave behind after a single frame: where the hero stands,
 * which cameras survive, whom enemies follow, which pet the shooter owns and which models are
 * shown. Each test builds its objects in an empty registered scene, adds the component under test
 * last or nearly so, and steps one frame to let it act. Templates are kept switched off so that
 * they do not act as live characters themselves.
 */
using System.Numerics;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>Placing or making the hero, summoning its pet, and showing the selected character's model.</summary>
public sealed class SpawnTests : IDisposable
{
    const string Rig = "SpawnRig";
    readonly Runtime runtime;

    public SpawnTests()
    {
        runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        // The scene's builder does nothing, so the only objects present are those a test makes.
        runtime.Scenes.Register(Rig, _ => { });
        runtime.Scenes.LoadNow(Rig);
    }

    public void Dispose() => runtime.Dispose();

    void Frame() => runtime.Frame(1f / 60f);

    static SceneObject Hero(string spawnPoint)
    {
        var hero = new SceneObject("Hero") { Tag = "Player" };
        hero.Add<CharacterStatistics>().spawnPointName = spawnPoint;
        hero.Add<CharacterAttack>();
        return hero;
    }

    /// <summary>
    /// A name with no matching object and an empty name both leave the hero where it was, at the
    /// origin.
    /// </summary>
    [Theory]
    [InlineData("Marker", true)]
    [InlineData("Nowhere", false)]
    [InlineData("", false)]
    public void An_existing_hero_goes_to_its_spawn_marker_when_there_is_one(string spawnPoint, bool moves)
    {
        var marker = new SceneObject("Marker");
        marker.Transform.Place(new Vector3(5f, 0f, 9f), Angles.FromEuler(0f, 90f, 0f));
        var hero = Hero(spawnPoint);
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        // Two objects share the camera tag; the one the hero's attack component refers to survives
        // and the other is removed.
        var stray = new SceneObject("Other Camera") { Tag = "MainCamera" };
        hero.Get<CharacterAttack>().Maincam = cam;
        // The template has no Player tag or components; the existing hero must be reused, so
        // exactly one tagged player remains.
        new SceneObject("Spawner").Add<SpawnPlayerC>().player = new SceneObject("Template");
        Frame();
        Assert.Equal(moves ? marker.Transform.Position : Vector3.Zero, hero.Transform.Position);
        Assert.Single(runtime.Objects.FindAllTagged("Player"));
        Assert.False(cam.IsDestroyed);
        Assert.True(stray.IsDestroyed);
    }

    [Fact]
    public void Without_a_hero_one_is_made_at_the_spawner_and_every_enemy_follows_it()
    {
        var template = Hero("");
        // The template carries the Player tag too. Switched off, it does not stand in for an
        // existing hero, and the spawner makes one from it.
        template.Activate(false);
        var enemies = new[] { new SceneObject("Wolf") { Tag = "Enemy" }, new SceneObject("Boar") { Tag = "Enemy" } };
        foreach (var e in enemies) e.Add<KitEnemy>();
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var spawner = new SceneObject("Spawner");
        spawner.Transform.Position = new Vector3(-3f, 0f, 4f);
        var spawn = spawner.Add<SpawnPlayerC>();
        spawn.player = template;
        Frame();
        var made = runtime.Objects.FindTagged("Player");
        Assert.NotNull(made);
        // The template sits at the origin, so matching the spawner's position also shows that the
        // hero found is the new one.
        Assert.Equal(spawner.Transform.Position, made.Transform.Position);
        Assert.Same(cam.Transform, spawn.mainCam);
        foreach (var e in enemies) Assert.Same(made.Transform, e.Get<KitEnemy>().followTarget);
    }

    [Fact]
    public void A_second_summon_kills_the_first_pet_and_the_shooter_keeps_one()
    {
        var shooter = Hero("");
        shooter.Transform.Rotation = Angles.FromEuler(0f, 45f, 0f);
        var template = new SceneObject("Pet");
        template.Add<CharacterStatistics>();
        template.Add<CharacterFollower>();
        template.Activate(false);

        // Each summon is a shot that turns into a pet within one frame and is then gone; the pet
        // is read back from the shooter's attack component, which holds only the latest.
        SceneObject Summon(Vector3 at)
        {
            var shot = new SceneObject("SummonShot");
            shot.Transform.Position = at;
            shot.Add<ProjectileStatistics>().shooter = shooter;
            var s = shot.Add<SpawnPetC>();
            s.petTemplate = template;
            Frame();
            Assert.True(shot.IsDestroyed);
            return shooter.Get<CharacterAttack>().pet;
        }

        var first = Summon(new Vector3(1f, 0f, 1f));
        // The pet appears 0.3 above the shot, so y 0 becomes 0.3, and takes its yaw from the
        // shooter, not from the unrotated shot.
        Assert.Equal(new Vector3(1f, 0.3f, 1f), first.Transform.Position);
        Assert.Equal(45f, first.Transform.EulerAngles.Y, 2);
        Assert.Same(shooter, first.Get<CharacterFollower>().master);
        // The shooter's reference to the first pet is what lets the second summon find and destroy
        // it.
        var second = Summon(new Vector3(2f, 0f, 2f));
        Assert.NotSame(first, second);
        Assert.True(first.IsDestroyed);
        Assert.True(second.IsLive);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void ModelSetting_shows_the_selected_characters_model_and_leaves_the_rest(int character)
    {
        // The selected character is static state that outlives the test, so it is put back to 0
        // even when an assertion fails.
        gameplay.count = character;
        try
        {
            var models = new List<SceneObject>();
            for (int i = 0; i < 3; i++)
            {
                var m = new SceneObject("Model" + i);
                // Model 1 starts visible and must stay so. For character 2 the result is models 1
                // and 2 shown, 0 hidden: the component switches one on and hides none.
                m.Activate(i == 1);
                models.Add(m);
            }
            new SceneObject("Models").Add<ModelSetting>().models = models;
            Frame();
            for (int i = 0; i < 3; i++) Assert.Equal(i == character || i == 1, models[i].IsActivated);
        }
        finally { gameplay.count = 0; }
    }
}
