using System.Numerics;
using Quorvale.Game.Scenes.QuestKit;
using Quorvale.Game.Tests.Frontend;

namespace Quorvale.Game.Tests.Quests;

/// <summary>The collection quest's arrow in the main scene, from the moment play starts.</summary>
public sealed class CollectionArrowTests
{
    [Fact]
    public void The_arrow_leads_to_the_first_piece_from_the_first_frame_of_play_while_the_piece_is_still_coming()
    {
        using var run = new ScreenRun("MainScene", store => store.WriteInt("Quest", 8));
        QuestStart.PastIntro(run);
        var arrowObject = run.Find<QuestManager>().players[0].Child("Arrow");
        var first = new Vector3(QuestRig.CollectionSpots[0].X, 0f, QuestRig.CollectionSpots[0].Y);
        // Through the second before the first piece comes out, and a little after it.
        for (int frame = 0; frame < 70; frame++)
        {
            var to = first - arrowObject.Transform.Position;
            var facing = arrowObject.Transform.Forward;
            to.Y = facing.Y = 0f;
            float cos = Vector3.Dot(Vector3.Normalize(to), Vector3.Normalize(facing));
            Assert.True(cos > 0.995f, $"frame {frame}: the arrow is {MathF.Acos(Math.Clamp(cos, -1f, 1f)) * 180f / MathF.PI:0}° off the first piece's spot");
            run.Frame();
        }
    }
}
