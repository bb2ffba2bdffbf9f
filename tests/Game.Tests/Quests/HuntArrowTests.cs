using System.Numerics;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Quests;

/// <summary>In a hunt the hero's arrow leads to the prey: a player who follows only the arrow finds every creature left to hunt.</summary>
public class HuntArrowTests
{
    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    static List<SceneObject> Live(ScreenRun run, string name)
    {
        var found = new List<SceneObject>();
        foreach (var s in run.Runtime.Objects.FindComponents<CharacterStatistics>())
            if (s.Object.Name == name && s.Object.IsLive && !s.dead) found.Add(s.Object);
        return found;
    }

    [Fact]
    public void After_the_first_kill_walking_where_the_arrow_points_and_biting_finds_every_rabbit_left()
    {
        using var run = new ScreenRun("MainScene", s => s.WriteInt("Quest", 0));
        QuestStart.IntoPlay(run);
        var qm = run.Find<QuestManager>();
        var hero = qm.players[0];
        var pointer = hero.Child("Arrow");
        Assert.True(pointer.IsLive);
        // The first rabbit is the one in plain view ahead; its death scatters the herd.
        var first = Live(run, "Rabbit").OrderBy(r => Vector3.Distance(r.Transform.Position, hero.Transform.Position)).First();
        first.Get<CharacterStatistics>().OnDamage(1000, 0);
        Assert.Equal(2, qm.Amount[0]);

        // From now on only the arrow is read: face where it points, walk, bite now and then.
        var mover = hero.Get<CharacterMover>();
        var attack = hero.Get<CharacterAttack>();
        float walked = 0f;
        for (int i = 0; i < 60 * 120 && qm.Amount[0] > 0; i++)
        {
            var way = Flat(pointer.Transform.Forward);
            if (way.LengthSquared() > 1e-4f)
            {
                way = Vector3.Normalize(way);
                hero.Transform.Rotation = Angles.FromEuler(0f, MathF.Atan2(way.X, way.Z) * Angles.RadToDeg, 0f);
                var step = way * 7f * ScreenRun.Dt;
                if (mover != null) mover.Move(step - new Vector3(0f, 0.05f, 0f)); else hero.Transform.Position += step;
                walked += step.Length();
            }
            if (i % 15 == 0) attack.Hit();
            run.Frame();
        }
        Assert.True(qm.Amount[0] == 0, "following the arrow found " + (2 - qm.Amount[0]) + " of the 2 rabbits left, after " + walked + " units");
        // Long walks mean the arrow led away first.
        Assert.True(walked < 150f, "the arrow led " + walked + " units");
    }

    [Theory]
    [InlineData(0, "Rabbit")]
    [InlineData(7, "Goat")]
    public void In_a_hunt_the_arrow_turns_to_the_nearest_live_target_not_to_the_marker(int quest, string prey)
    {
        using var run = new ScreenRun("MainScene", s => s.WriteInt("Quest", quest));
        QuestStart.IntoPlay(run);
        var qm = run.Find<QuestManager>();
        var hero = qm.players[0];
        var pointer = hero.Child("Arrow");
        // Stand off to the side of the herd so the marker and the herd lie in different directions.
        var herd = Live(run, prey);
        Assert.NotEmpty(herd);
        var centre = herd.Aggregate(Vector3.Zero, (a, r) => a + r.Transform.Position) / herd.Count;
        var marker = qm.TargetPoint.Transform.Position;
        var side = Vector3.Normalize(Vector3.Cross(Flat(marker - centre), Vector3.UnitY));
        hero.Transform.Position = centre + side * 30f;
        run.Run(0.5f);
        var nearest = Live(run, prey).OrderBy(r => Vector3.DistanceSquared(r.Transform.Position, pointer.Transform.Position)).First();
        var want = Vector3.Normalize(Flat(nearest.Transform.Position - pointer.Transform.Position));
        var shown = Vector3.Normalize(Flat(pointer.Transform.Forward));
        Assert.True(Vector3.Dot(want, shown) > 0.98f, "the arrow points " + shown + ", the nearest " + prey + " lies " + want);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-90f)]
    [InlineData(30f)]
    public void From_the_follow_camera_behind_the_hero_the_arrow_shows_a_body_and_its_point_where_it_leads(float turn)
    {
        using var run = new ScreenRun("MainScene", s => s.WriteInt("Quest", 0));
        var mesh = run.Find<QuestManager>().players[0].Child("Arrow").Get<Renderer>().Mesh;
        // The follow camera's eye sits 2.7 over the hero's feet and 4.7 behind; the arrow floats at its own height.
        var eye = new Vector3(0f, 2.7f, -4.7f);
        var at = new Vector3(0f, Quorvale.Game.Scenes.QuestKit.QuestRig.ArrowHeight, 0f);
        var look = Vector3.Normalize(at - eye);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, look));
        var up = Vector3.Cross(look, right);
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f);
        var way = Vector3.Transform(Vector3.UnitZ, spin);
        float tipAlong = float.MinValue, tailAlong = float.MaxValue;
        Vector2 tip = default, tail = default;
        float minU = float.MaxValue, maxU = float.MinValue;
        foreach (var p in mesh.Positions)
        {
            var w = Vector3.Transform(p, spin) + at;
            var rel = w - eye;
            float depth = Vector3.Dot(rel, look);
            var screen = new Vector2(Vector3.Dot(rel, right), Vector3.Dot(rel, up)) / depth;
            minU = MathF.Min(minU, screen.Y);
            maxU = MathF.Max(maxU, screen.Y);
            float along = Vector3.Dot(w - at, way);
            if (along > tipAlong) { tipAlong = along; tip = screen; }
            if (along < tailAlong) { tailAlong = along; tail = screen; }
        }
        // Not a sliver seen edge-on: on screen the arrow is at least a tenth as tall as its distance.
        Assert.True(maxU - minU > 0.1f, "the arrow shows only " + (maxU - minU) + " high");
        var shown = tip - tail;
        // Its point lies on screen where a thing in that direction would lie: away is up, right is right.
        var expected = new Vector2(Vector3.Dot(way, right), Vector3.Dot(way, up) + Vector3.Dot(way, look) * 0.5f);
        Assert.True(Vector2.Dot(Vector2.Normalize(shown), Vector2.Normalize(expected)) > 0.7f, "the point shows at " + shown + " for a turn of " + turn);
    }
}
