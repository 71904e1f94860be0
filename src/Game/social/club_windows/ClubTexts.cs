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

    /// <summary>
    /// Hides the opener and opens the club window of that name with its hand-over. The opener's own close action is
    /// taken out first, so hiding does not pass it on, and given back when the opened window's close brings the
    /// opener back (after <paramref name="onBack"/>).
    /// </summary>
    public static bool OpenFrom(FairyWindonBase opener, WindowName name, Action? openAct, Action? onBack)
    {
        if (!ToolkitWindows.CanOpen(name))
        {
            QDDebug.Log("[ClubWindows] no window class for " + name);
            return false;
        }
        var kept = opener.fairyWindowInfo.TakeCloseAct();
        FairyUIManager.Instance?.HideWindow(opener.windowName);
        ToolkitWindows.TryOpen(name, PackageName.UI, new FairyWindowInfo(Tanru, Tanchu, openAct, () =>
        {
            onBack?.Invoke();
            FairyUIManager.Instance?.GoBackLastWindow(1, null, kept);
        }, false));
        return true;
    }
}
