using Platform.Input;

namespace Platform.RaylibHost;

/// <summary>Where the window's mouse button presses and releases come from, read once a frame.</summary>
internal interface IButtonFeed : IDisposable
{
    /// <summary>Adds the presses and releases since the last call, in order, with the pointer in window pixels.</summary>
    void Drain(List<ButtonEvent> into);
}
