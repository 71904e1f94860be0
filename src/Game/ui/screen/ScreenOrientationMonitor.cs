using Platform;

namespace QDRuna.UI;

/// <summary>A marker on screens that once watched the orientation; the game is landscape, so it does nothing.</summary>
public sealed class ScreenOrientationMonitor : Behaviour;
