namespace Quorvale.Game.Names;

/// <summary>The names the sea's parts go by: the rideable fish, their ride zones and the fish park.</summary>
public static class SeaNames
{
    /// <summary>A rideable fish's ride zone, tagged "Dummy"; a fish park counts a ridden fish by this name.</summary>
    public const string RideZone = "Marlin";
    /// <summary>Where the rider sits on a rideable fish: the rider's model and the ride's arrow hang from it.</summary>
    public const string Saddle = "Saddle";
    /// <summary>The fish park of quest 2.</summary>
    public const string FishPark = "FishPark";
    /// <summary>A fish park's volume, marked as a fish park.</summary>
    public const string ParkVolume = "ParkVolume";
}
