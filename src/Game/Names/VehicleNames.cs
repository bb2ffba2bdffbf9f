namespace Quorvale.Game.Names;

/// <summary>The names of a drivable car's parts and of the places cars report reaching.</summary>
public static class VehicleNames
{
    /// <summary>The marker floating over a car the hero may take; it goes out once the hero gets in.</summary>
    public const string Pointer = "Pointer";
    /// <summary>The car's own arrow to the quest's destination, shown while the hero drives it.</summary>
    public const string ArrowObject = "ArrowObject";
    /// <summary>The volume round a car in which the drive control is offered.</summary>
    public const string DriveZone = "DriveZone";
    /// <summary>The volume in front of a traffic car that stops it for the hero.</summary>
    public const string Detector = "Detector";
    /// <summary>Where a quest's car is to be brought.</summary>
    public const string SuccessDestination = "SuccessDestination";
    /// <summary>A place a car must not reach.</summary>
    public const string DeadPoint = "DeadPoint";
}
