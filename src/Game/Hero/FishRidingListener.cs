using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>On a rideable fish's ride zone (tagged "Dummy", moving with the fish): the fish itself, and what shows while it is ridden.</summary>
public sealed class FishRidingListener : Component
{
    /// <summary>The fish object that moves.</summary>
    public SceneObject? fish;
    /// <summary>A direction arrow shown while ridden.</summary>
    public SceneObject? arrow;
    /// <summary>The rider's model shown on the fish while ridden.</summary>
    public SceneObject? model;

    /// <summary>True while someone rides the fish: its own round waits.</summary>
    public bool ridden { get; private set; }

    protected override void OnBegin()
    {
        model?.Activate(false);
        arrow?.Activate(false);
    }

    /// <summary>A rider got on: the rider's model and the arrow show.</summary>
    public void OnPlayerSit()
    {
        ridden = true;
        if (fish?.Get<Creatures.FishRound>() is { } round) round.ridden = true;
        model?.Activate(true);
        arrow?.Activate(true);
    }

    /// <summary>The rider got off: the rider's model and the arrow go.</summary>
    public void OnPlayerLeave()
    {
        ridden = false;
        if (fish?.Get<Creatures.FishRound>() is { } round) round.ridden = false;
        model?.Activate(false);
        arrow?.Activate(false);
    }
}
