/*
 * Relays notifications from raisers to listeners through static events, which keep each subscriber
 * reachable until it unsubscribes; handlers run synchronously in subscription order, and an
 * exception in one skips the rest and reaches the raiser.
 */
namespace QDRuna.UI;

/// <summary>Notifications about the toolkit's panels, sounds and zoom; each raise calls the subscribers when there are any.</summary>
public static class FairyUIEngineNotifications
{
    public static event Action<string>? OpenPanel;
    public static event Action<string>? SoundPaly;
    public static event Action<string>? SoundStop;
    public static event Action<float, float, float>? Zoom;
    public static event Action? LoadAddedEntitiesComplete;

    public static void RaiseOpenPanel(string panelName) => OpenPanel?.Invoke(panelName);
    public static void RaiseSoundPlay(string soundName) => SoundPaly?.Invoke(soundName);
    public static void RaiseSoundStop(string soundName) => SoundStop?.Invoke(soundName);
    /// <summary>
    /// The maximum goes before the minimum; all three are floats, so swapped arguments still
    /// compile.
    /// </summary>
    public static void RaiseZoom(float scale, float maxScale, float minScale) => Zoom?.Invoke(scale, maxScale, minScale);
    public static void RaiseLoadAddedEntitiesComplete() => LoadAddedEntitiesComplete?.Invoke();
}
