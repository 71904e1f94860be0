using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Social;

/// <summary>The club windows' texts and tips by language key, and their way of opening one another.</summary>
public static class ClubTexts
{
    public const string Tanru = "tanru", Tanchu = "tanchu";

    public static string Lang(string key) => LangConfig.Current.GetLangByKey(key);

    public static void Tip(string key) => TipsManager.Instance?.ShowMyTips(Lang(key));

    /// <summary>Sets a button's title, with the letter spacing of the language.</summary>
    public static void SetTitle(GButton? button, string key)
    {
        if (button == null) return;
        button.Title = Lang(key);
        FairyUIManager.Instance?.AutoSetText(button.GetChild("title") as GTextField);
    }

    /// <summary>Hides the opener and opens the club window of that name with the hand-over and the way back.</summary>
    public static bool OpenFrom(WindowName opener, WindowName name, Action? openAct, Action? closeAct)
    {
        if (!ToolkitWindows.CanOpen(name))
        {
            QDDebug.Log("[ClubWindows] no window class for " + name);
            return false;
        }
        FairyUIManager.Instance?.HideWindow(opener);
        ToolkitWindows.TryOpen(name, PackageName.UI, new FairyWindowInfo(Tanru, Tanchu, openAct, closeAct, false));
        return true;
    }

    /// <summary>The close action of a window opened from another: the other comes back.</summary>
    public static void GoBack() => FairyUIManager.Instance?.GoBackLastWindow(1);
}
