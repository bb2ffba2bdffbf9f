using System.Collections;
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Platform.Tests.Scripting;

enum GaugeMood { Calm, Happy }

/// <summary>Fields of every kind a script reads.</summary>
sealed class ScriptGauge : Component
{
    public int Score = 42;
    public float Speed = 2.5f;
    public double Ratio = 1 / 3.0;
    public string Title = "Big Boss";
    public bool Open = true;
    public SceneObject Target;
    public Component Link;
    public SceneObject Missing = null;
    public List<string> Names = new() { "a", "b c" };
    public int[] Levels = { 1, 2, 3 };
    public Vector3 Spot = new(1f, 2.5f, -3f);
    public GaugeMood Mood = GaugeMood.Happy;
    public int Double => Score * 2;
}

/// <summary>A component type with a static field and, in the fixtures, no live instance.</summary>
sealed class ScriptDormant : Component
{
    public static int Awake = 3;
    public int Own = 1;
}

/// <summary>Not a component at all: statics only.</summary>
static class ScriptStatics
{
    public static int Level = 5;
}

/// <summary>Operations a script calls.</summary>
sealed class ScriptCounter : Component
{
    public int Total;
    public float Gain;
    public double Fine;
    public string Label = "";
    public bool Flag;
    public GaugeMood Mood;

    public void Add(int n) => Total += n;
    public void Add(int a, int b) => Total += a * b;
    public void SetGain(float g) => Gain = g;
    public void SetFine(double d) => Fine = d;
    public void Rename(string s) => Label = s;
    public void SetFlag(bool b) => Flag = b;
    public void SetMood(GaugeMood m) => Mood = m;
    public void Say(string line) => Runtime.Log.Write(line);
    public void Explode() => throw new InvalidOperationException("counter exploded");

    public IEnumerator CountLater()
    {
        yield return null;
        Total = 100;
    }
}

/// <summary>Writes what input the game saw in each frame, for the timing tests.</summary>
sealed class InputRecorder : Component
{
    public readonly List<string> Frames = new();

    protected internal override void OnFrame()
    {
        var i = Runtime.Input;
        Frames.Add($"A:{(i.Pressed(Key.A) ? "p" : "")}{(i.Held(Key.A) ? "h" : "")}{(i.Released(Key.A) ? "r" : "")} " +
                   $"B0:{(i.ButtonPressed(0) ? "p" : "")}{(i.ButtonHeld(0) ? "h" : "")}{(i.ButtonReleased(0) ? "r" : "")} " +
                   $"@{i.Pointer.X},{i.Pointer.Y}");
    }
}

/// <summary>Asks for a scene load after a number of frames.</summary>
sealed class LoadAfter : Component
{
    public int Frames;
    public string Scene;
    int seen;

    protected internal override void OnFrame()
    {
        if (++seen == Frames) Runtime.Scenes.Load(Scene);
    }
}

/// <summary>Ends the game after a number of frames.</summary>
sealed class QuitAfter : Component
{
    public int Frames;
    int seen;

    protected internal override void OnFrame()
    {
        if (++seen == Frames) Runtime.Quit();
    }
}

/// <summary>Opens a scene beside the loaded ones when a script asks.</summary>
sealed class SceneAdder : Component
{
    public void AddScene(string name) => Runtime.Scenes.Add(name);
}
