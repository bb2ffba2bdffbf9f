namespace Quorvale.Platform;

/// <summary>Opens a window host for a run; null with a one-line reason when it cannot.</summary>
public delegate IGameHost HostFactory(RuntimeOptions options, LaunchOptions launch, out string error);
