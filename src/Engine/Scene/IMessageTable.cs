namespace Platform;

/// <summary>
/// A behaviour that takes named messages through its own fixed table instead of by method name: the message
/// dispatch hands it every message and never looks up a method of the name the message carries.
/// </summary>
public interface IMessageTable
{
    /// <summary>Handles a message; false when the table has no entry of that name.</summary>
    bool Receive(string method, object? argument);
}
