namespace Quorvale.Desktop.Tests;

/// <summary>Tests that open the window run one at a time: raylib has one window per process.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
