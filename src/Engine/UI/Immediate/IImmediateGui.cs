namespace Platform.UI.Immediate;

/// <summary>
/// A component that draws immediate-mode UI: <see cref="OnGUI"/> runs once per frame, after LateUpdate, while the
/// component is enabled on an active object.
/// </summary>
public interface IImmediateGui
{
    void OnGUI(ImmediateGui gui);
}
