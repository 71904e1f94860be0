namespace QDRuna.UI;

/// <summary>
/// The request of one popup show or hide: the popup class, its template path, the way to animate, the data the
/// popup displays, tracking values and a one-shot callback for the freshly loaded popup.
/// </summary>
public sealed class PopupPanelAnimInfo
{
    /// <summary>The popup class the request is for; also the key of the UI manager's cache look-ups.</summary>
    public Type? popupPanelType;
    /// <summary>Template path: one that begins with "Assets" (any letter case) names a bundle asset, any other a built-in resource.</summary>
    public string url = "";
    public PopupPanelWayType wayType = PopupPanelWayType.Normal;
    public object? data;
    public PopupPanelType trackV1 = PopupPanelType.Default;
    /// <summary>The close type on hides, an open type on a few shows.</summary>
    public int trackV3;
    /// <summary>A source name, an item id or a flag text.</summary>
    public string trackV4 = "";
    public Action<PopupPanel>? onLoadDone;

    /// <summary>Calls <see cref="onLoadDone"/> once with the popup and forgets it.</summary>
    public void InvokeOnLoadDone(PopupPanel panel)
    {
        var callback = onLoadDone;
        onLoadDone = null;
        callback?.Invoke(panel);
    }

    public override string ToString() =>
        $"PopupPanelAnimInfo: popupPanelType = {popupPanelType?.Name}, url = {url}, wayType = {wayType}, data = {data}, "
        + $"trackV1 = {trackV1}, trackV3 = {trackV3}, trackV4 = {trackV4}, onLoadDone = {onLoadDone}";
}
