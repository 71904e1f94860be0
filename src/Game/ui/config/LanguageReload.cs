using QDRuna.App;

namespace QDRuna.UI;

/// <summary>
/// After a language change the map is built afresh behind the loading screen, so that every screen shows the new
/// language; the loading screen asks the texts to refresh once more when its show-in has ended.
/// </summary>
public static class LanguageReload
{
    public static void ReloadTheMap()
    {
        if (LoadingTips.Instance is { } loading) loading.sendLangChangeEvent = true;
        GameManager.Instance?.GotoMapScene(TrackChangeMapActionType.FreshScene);
    }
}
