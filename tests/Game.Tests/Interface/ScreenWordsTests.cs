using Quorvale.Game.Names;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Interface;

/// <summary>The screens' words: buttons' captions in one case (a capital first letter, never a whole caption in capitals), and cards that say what comes.</summary>
public sealed class ScreenWordsTests
{
    // The main menu shouted "PLAY", "MODES" and "LEAVE" beside "Play career" and "Rate us".
    [Theory]
    [InlineData(SceneNames.MainMenu)]
    [InlineData(SceneNames.Modes)]
    [InlineData(SceneNames.Customisation)]
    [InlineData(SceneNames.CrazyLevelScene)]
    [InlineData(SceneNames.MainScene)]
    public void Every_button_caption_of_a_screen_is_in_sentence_case(string scene)
    {
        using var run = new ScreenRun(scene, s => s.WriteInt("PrivacyPolicy", 1));
        run.Run(0.5f);
        int seen = 0;
        var wrong = new List<string>();
        foreach (var o in run.Runtime.Objects.All)
        {
            if (o.Get<Button>() == null) continue;
            var label = o.GetInTree<Label>(includeInactive: true);
            if (label == null) continue;
            var text = label.Text;
            int letters = 0, capitals = 0;
            foreach (var c in text)
            {
                if (!char.IsLetter(c)) continue;
                letters++;
                if (char.IsUpper(c)) capitals++;
            }
            if (letters == 0) continue;
            seen++;
            // Two capitals are a short word such as "OK"; a key's letter on its own is a name.
            if (letters > 2 && capitals == letters) wrong.Add($"{o.Name}: \"{text}\"");
            else if (char.IsLetter(text.TrimStart()[0]) && char.IsLower(text.TrimStart()[0]) && letters > 1) wrong.Add($"{o.Name}: \"{text}\"");
        }
        Assert.True(seen > 0, "no captions on " + scene);
        Assert.Empty(wrong);
    }

    // The free-mode card promised "no quest to finish", and free mode opened with a hunt for 3 bears.
    [Fact]
    public void The_free_mode_card_tells_of_the_hunt_free_mode_opens_with()
    {
        using var run = new ScreenRun(SceneNames.Modes, s => s.WriteInt("PrivacyPolicy", 1));
        run.Run(0.3f);
        var card = run.Object("FreeCard");
        Assert.NotNull(card);
        var words = string.Join(" ", Texts(card)).ToLowerInvariant();
        Quorvale.Game.Scenes.QuestKit.Campaign.Entry free = default;
        foreach (var q in Quorvale.Game.Scenes.QuestKit.Campaign.Quests)
            if (q.Rules.FreeMode) free = q;
        Assert.NotNull(free.Goals);
        Assert.DoesNotContain("no quest", words);
        foreach (var goal in free.Goals)
            Assert.Contains(goal.Target.ToLowerInvariant(), words);
    }

    static IEnumerable<string> Texts(SceneObject o)
    {
        if (o.Get<Label>() is { } l) yield return l.Text;
        for (int i = 0; i < o.ChildCount; i++)
            foreach (var t in Texts(o.Child(i))) yield return t;
    }
}
