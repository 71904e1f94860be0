namespace QDRuna.Activities;

/// <summary>The toy-car race's side of a level: what one red piece is worth and the car the player drives.</summary>
public interface IToyCarRace
{
    /// <summary>The race points of one red piece.</summary>
    int scoreMagnification { get; }

    /// <summary>The player's chosen car, or none while the race has no user record.</summary>
    int? carId { get; }
}
