namespace Quorvale.Platform;

/// <summary>
/// Something a long random run makes happen now and then because random input alone would rarely get
/// there (a quest won, a quest lost), so the screens that follow are played too. <see cref="Try"/> does
/// it and returns true, or returns false and does nothing when it does not apply at that moment.
/// </summary>
public sealed record SoakShortcut(string Name, Func<Runtime, bool> Try);
