/*
 * Supplies two components that tests attach to scene objects. Probe appends a word to one list as
 * its hooks and methods run, so a test can compare that list with an expected order; its public
 * fields hold references and nested data for copy tests. Runner has a routine that yields one wait
 * and then raises a counter, which shows whether the wait ended.
 */
using System.Collections;
using Quorvale.Platform;

namespace Quorvale.Platform.Tests.Core;

/// <summary>A component that writes down every hook it receives, for ordering tests.</summary>
public sealed class Probe : Component
{
    public readonly List<string> Calls = new();
    public Probe Other;
    public int Value;
    public SceneObject Target;
    public List<Transform> Points = new();
    public Settings Tuning = new();
    /// <summary>
    /// A copied template starts this at 0 even after Bump ran on the template, while the writable
    /// public fields carry over.
    /// </summary>
    int privateCounter;

    public int PrivateCounter => privateCounter;
    public void Bump() { privateCounter++; Calls.Add("Bump"); }
    public void Flinch(float amount) => Calls.Add($"Flinch {amount}");

    protected internal override void OnCreate() => Calls.Add("create");
    protected internal override void OnEnable() => Calls.Add("enable");
    protected internal override void OnDisable() => Calls.Add("disable");
    protected internal override void OnBegin() => Calls.Add("begin");
    protected internal override void OnFrame() => Calls.Add("frame");
    protected internal override void OnLateFrame() => Calls.Add("late");
    protected internal override void OnRemove() => Calls.Add("remove");

    [Serializable]
    public sealed class Settings
    {
        public float Speed = 1f;
        public List<int> Steps = new();
    }
}

/// <summary>A component that runs a routine given to it.</summary>
public sealed class Runner : Component
{
    public int Finished;
    public IEnumerator WaitThenCount(Wait wait)
    {
        yield return wait;
        Finished++;
    }
}
