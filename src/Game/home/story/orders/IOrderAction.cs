namespace QDRuna.Home;

/// <summary>
/// One candidate of the map-entry queue: something that may want the screen when the map is idle (a reward, a
/// notice, a window, an offer). The queue asks it once per idle frame in the order of its type.
/// </summary>
public interface IOrderAction
{
    /// <summary>The action's place in the queue; a constant of its kind.</summary>
    IOrderActionType CurrOrderActionType();

    /// <summary>
    /// Decides and acts at once: true when the action has just put something on screen and the queue must stop for
    /// this frame, false after quiet work or nothing.
    /// </summary>
    bool Execute();
}
