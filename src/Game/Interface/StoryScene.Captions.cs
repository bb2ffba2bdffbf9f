namespace Quorvale.Game.Interface;

public sealed partial class StoryScene
{
    /// <summary>The opening story, one caption a shot, in playing order.</summary>
    public static readonly IReadOnlyList<string> Captions = Array.AsReadOnly(new[]
    {
        "On a green island in the warm sea, a young hero lives in a small home by the plains.",
        "But the wild packs have grown bold. Wolves and hyenas roam from the hills to the farm.",
        "The hero and its mate want a family. A family needs food, and a home that is safe.",
        "When a hyena pack comes to the fence, the hero stands its ground and bites back.",
        "A wild boar charges through the yard. The hero has a lot to learn, and fast.",
        "Hunt, explore and keep your home safe. Your saga begins now!",
    });
}
