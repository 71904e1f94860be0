namespace QDRuna.Activities;

/// <summary>The saved energy of a map event: the units held and the moment they last ran out.</summary>
public interface IMapEventEnergyModel
{
    /// <summary>0 to 3 in normal play; setting it publishes the new count under the event's count key.</summary>
    int energyLeft { get; set; }

    /// <summary>UTC seconds when the energy last fell to 0; 0 while no refill is pending.</summary>
    long energyRecoverStartTime { get; set; }

    /// <summary>The wins of the current stage or run.</summary>
    int winCount { get; set; }
}
