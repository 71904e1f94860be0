using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>The line of a bubble: the localised text of a key with the names of the user whose map is shown, those names as plain text.</summary>
public static class BubbleText
{
    public static string Of(string key)
    {
        var user = MapManager.Current?.User ?? GameManager.Instance?.User;
        return GameConfig.FormateString(LangConfig.Current.GetDefaultLangByKey(key), user, DialogueMarkup.EscapeName);
    }
}
