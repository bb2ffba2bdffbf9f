namespace Quorvale.Game.Names;

/// <summary>The names of a flying body's parts and of the flight's own objects.</summary>
public static class FlightNames
{
    /// <summary>The flying body's model, under the body.</summary>
    public const string FlyingModel = "FlyingModel";
    /// <summary>The flying body's arrow to the quest's destination.</summary>
    public const string Arrow = "Arrow";
    /// <summary>The pivot of the orbit camera a won quest is seen through from the air.</summary>
    public const string CamRot = "CamRot";
    /// <summary>The close camera behind the flying body, the second the camera switch goes to.</summary>
    public const string NearCam = "NearCam";
    /// <summary>A volume walking into which takes off.</summary>
    public const string WalkToFly = "WalkToFly";
    /// <summary>The transformation effect under the walking hero.</summary>
    public const string Particle = "Particle";
}
