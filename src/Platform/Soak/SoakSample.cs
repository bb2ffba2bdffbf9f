namespace Quorvale.Platform;

/// <summary>
/// What a long random run measured at one moment: play time (unscaled seconds), frame, the open scenes
/// (the active one first, joined by "+") and the number of the load they belong to, live scene objects
/// (all of them, and those of them kept across loads), physics bodies, the managed heap after a full
/// collection and the process's working set.
/// </summary>
public readonly record struct SoakSample(
    double Time, long Frame, string? Scene, int Load, int Objects, int Kept, int Bodies, double HeapMB, double WorkingSetMB);
