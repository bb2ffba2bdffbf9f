namespace Quorvale.Game.Tests.Frontend;

/// <summary>
/// The front-end screens keep their picks in static fields that live for the whole run, as the game
/// does; tests that open them run one at a time, apart from every other test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FrontendCollection
{
    public const string Name = "Front-end statics";
}
