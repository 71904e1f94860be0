namespace QDRuna.UI;

/// <summary>
/// Request data that must hear when its request will never be shown: the queue was reset before it loaded, or
/// its template could not be loaded. Callers waiting for such a popup's close are answered through it.
/// </summary>
public interface IPopupRequestData
{
    void OnRequestDropped();
}
