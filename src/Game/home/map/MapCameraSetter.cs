using Platform;

namespace QDRuna.Home;

/// <summary>Marks the object of a map template that holds the camera's settings; it has no behaviour of its own.</summary>
public sealed class MapCameraSetter : Behaviour;
