using Platform;

namespace QDRuna.Activities;

/// <summary>The holder of a buy-energy popup's flying items, so that they go on flying after the popup hides.</summary>
public sealed class MapEventFlyRoutine : Behaviour;
