using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Desktop.Tests;

/// <summary>The hero on the customisation stage under a real mouse: a drag across the stage turns it, a drag from a control does not.</summary>
[Collection(WindowCollection.Name)]
public sealed class StageTurnWindowTests
{
    static void Drag(WindowRun run, int x, int y, int dx)
    {
        // The game runs while the hand moves: the pointer comes down, travels in steps, and lets go.
        var steps = string.Join(" ", Enumerable.Range(1, 10).Select(i => $"mousemove --window %1 {x + dx * i / 10} {y} sleep 0.03"));
        using var xdo = XDo.OnWindow(WindowHost.Title, $"mousemove --window %1 {x} {y} sleep 0.1 mousedown 1 sleep 0.05 {steps} mouseup 1");
        Assert.True(run.RunUntil(() => xdo.HasExited, 10f), "xdotool did not finish");
        run.Frames(3);
    }

    static float Yaw(Transform t) => MathF.Atan2(t.Forward.X, t.Forward.Z) * 180f / MathF.PI;

    [DisplayFact]
    public void Dragging_across_the_stage_turns_the_hero_with_its_near_side_following_the_pointer()
    {
        Assert.True(XDo.Available, "xdotool is missing (apt-get install xdotool)");
        using var run = GameWindow.Open("Customisation", store => store.WriteInt("PrivacyPolicy", 1));
        GameWindow.Settle(run);
        var turn = run.Runtime.Objects.FindComponent<StageTurn>();
        Assert.NotNull(turn);
        var model = turn.Model;
        var camera = turn.View;
        float before = Yaw(model);
        var centre = model.Position;
        var toCamera = camera.Transform.Position - centre;
        toCamera.Y = 0f;
        // A point on the hero's side nearest the camera, carried round with the hero.
        var nearLocal = Vector3.Transform(Vector3.Normalize(toCamera) * 0.5f, Quaternion.Conjugate(model.Rotation));
        float nearBefore = camera.WorldToScreen(centre + Vector3.Transform(nearLocal, model.Rotation)).X;

        Drag(run, 640, 560, 60);
        float turned = Angles.Delta(before, Yaw(model));
        Assert.True(MathF.Abs(turned) > 15f, $"a drag of 60 px turned the hero {turned}°");
        float nearAfter = camera.WorldToScreen(centre + Vector3.Transform(nearLocal, model.Rotation)).X;
        Assert.True(nearAfter > nearBefore, $"the near side went from {nearBefore} to {nearAfter} as the pointer went right");

        // A drag that begins on a control belongs to it.
        float still = Yaw(model);
        var tab = GameWindow.Centre(run, "HeadPanel_On");
        Drag(run, tab.X, tab.Y, 120);
        Assert.True(MathF.Abs(Angles.Delta(still, Yaw(model))) < 0.5f, "a drag from a tab turned the hero");
    }
}
