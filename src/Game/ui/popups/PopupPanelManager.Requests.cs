namespace QDRuna.UI;

/// <summary>The request builders: from the template table, or with an explicit path for popups outside it.</summary>
public sealed partial class PopupPanelManager
{
    /// <summary>A new request of the class with its row's path (or variant) and tracking number; a class without a row gets only its class.</summary>
    public static PopupPanelAnimInfo CreateDefaultPopupPanelAnimInfo(Type type)
    {
        var info = new PopupPanelAnimInfo { popupPanelType = type };
        if (PopupTemplateTable.TryGet(type, out var path, out var tracking))
        {
            info.url = path;
            info.trackV1 = tracking;
        }
        return info;
    }

    static PopupPanelAnimInfo CreateDefaultPopupPanelAnimInfo<T>() where T : PopupPanel => CreateDefaultPopupPanelAnimInfo(typeof(T));

    /// <summary>A new request with exactly these three fields, for popups outside the table.</summary>
    public static PopupPanelAnimInfo CreateDefaultPopupPanelAnimInfo(Type type, PopupPanelType panelType, string path) =>
        new() { popupPanelType = type, trackV1 = panelType, url = path };

    static PopupPanelAnimInfo WithData(PopupPanelAnimInfo info, object? data)
    {
        info.data = data;
        return info;
    }

    static PopupPanelAnimInfo WithClose(PopupPanelAnimInfo info, int closeType)
    {
        info.trackV3 = closeType;
        return info;
    }
}
