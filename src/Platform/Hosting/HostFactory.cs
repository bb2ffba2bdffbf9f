namespace Quorvale.Platform;

/// <summary>Opens a window host (and its sound output) for the run of <paramref name="runtime"/>; null with a one-line reason when it cannot.</summary>
public delegate IGameHost? HostFactory(Runtime runtime, LaunchOptions launch, out string? error);
