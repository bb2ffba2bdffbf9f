namespace Quorvale.Game.Vehicles;

/// <summary>The form switch as the flying body knows it: turning the hero back into its walking self where the body is.</summary>
public interface IFlightLanding
{
    /// <summary>Lands the flying body and puts the walking hero in its place.</summary>
    void walkSetting();
}
