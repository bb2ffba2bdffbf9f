using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Interface;

/// <summary>The numbers that float up from a character a hit lands on.</summary>
public sealed class DamageNumbersTests
{
    // Several hits landing together on one character used to print at the same spot: "24" and "22"
    // read as "2224".
    [Theory]
    [InlineData(3, 0f)]
    [InlineData(2, 0.2f)]
    [InlineData(4, 0.05f)]
    public void Numbers_of_hits_close_together_on_one_character_stand_apart(int hits, float secondsBetween)
    {
        using var run = new ScreenRun("MainScene", s => s.WriteInt("Quest", 3));
        QuestStart.PastIntro(run);
        run.Run(0.5f);
        var numbers = run.Find<DamageNumbers>();
        var hero = run.Find<QuestManager>().players[0].Get<CharacterStatistics>();
        for (int i = 0; i < hits; i++)
        {
            numbers.Show(hero, (20 + i).ToString());
            if (secondsBetween > 0f) run.Run(secondsBetween);
        }
        run.Frame();
        run.Runtime.Interface.Refresh();
        var shown = numbers.labels.Where(l => l.Object.IsLive).Select(l => (l.Text, at: l.Object.Get<Widget>().DrawRect)).ToList();
        Assert.Equal(hits, shown.Count);
        float w = run.Runtime.Screen.Width, h = run.Runtime.Screen.Height;
        foreach (var (text, at) in shown)
            Assert.True(at.X >= 0f && at.Right <= w && at.Y >= 0f && at.Bottom <= h, $"\"{text}\" at {at} is off the screen");
        for (int i = 0; i < shown.Count; i++)
            for (int j = i + 1; j < shown.Count; j++)
            {
                // The labels' boxes are wider than their digits; the text is about as tall as the box is.
                float apart = MathF.Abs((shown[i].at.Y + shown[i].at.Bottom) - (shown[j].at.Y + shown[j].at.Bottom)) / 2f;
                Assert.True(apart >= 0.6f * shown[i].at.Height,
                    $"\"{shown[i].Text}\" at {shown[i].at} and \"{shown[j].Text}\" at {shown[j].at} print over each other");
            }
    }
}
