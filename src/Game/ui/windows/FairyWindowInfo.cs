namespace QDRuna.UI;

/// <summary>
/// One window open request: the show and hide transition names (a transition of the content, or a child path and
/// a transition name joined by "/"), one-shot open and close actions, the stackable flag and the top-bar flags.
/// </summary>
public sealed class FairyWindowInfo
{
    /// <summary>The window's name, written by the window manager when the window is asked for.</summary>
    public string windowName = "";
    /// <summary>The window wants the lives part of the top bar.</summary>
    public bool showHeart;
    public bool showHeartPlus;
    /// <summary>The window wants the coins part of the top bar.</summary>
    public bool showGold;
    public bool showGoldPlus;
    /// <summary>The window wants the stars part of the top bar.</summary>
    public bool showStar;
    public bool showMail;
    public bool showSetting;
    /// <summary>Opens at once even while other windows are open, instead of waiting.</summary>
    public bool stackable;
    public string? tanru;
    public string? tanchu;
    /// <summary>Run once just before the show transition starts.</summary>
    public Action? openAct;
    /// <summary>Run once after the window has closed.</summary>
    public Action? closeAct;

    /// <summary>An empty request: no transitions, no actions, not stackable.</summary>
    public FairyWindowInfo() { }

    public FairyWindowInfo(string? tanru, string? tanchu)
    {
        this.tanru = tanru;
        this.tanchu = tanchu;
    }

    public FairyWindowInfo(string? tanru, string? tanchu, Action? openAct, Action? closeAct, bool stackable)
        : this(tanru, tanchu)
    {
        this.openAct = openAct;
        this.closeAct = closeAct;
        this.stackable = stackable;
    }

    public FairyWindowInfo(string? tanru, string? tanchu, Action? openAct, Action? closeAct, bool stackable,
        bool showHeart_, bool showHeartPlus_, bool showGold_, bool showGoldPlus_, bool showStar_, bool showMail_, bool showSetting_)
        : this(tanru, tanchu, openAct, closeAct, stackable)
    {
        showHeart = showHeart_;
        showHeartPlus = showHeartPlus_;
        showGold = showGold_;
        showGoldPlus = showGoldPlus_;
        showStar = showStar_;
        showMail = showMail_;
        showSetting = showSetting_;
    }

    /// <summary>Takes the open action out of the request, so it runs once.</summary>
    public Action? TakeOpenAct()
    {
        var act = openAct;
        openAct = null;
        return act;
    }

    /// <summary>Takes the close action out of the request, so it runs once.</summary>
    public Action? TakeCloseAct()
    {
        var act = closeAct;
        closeAct = null;
        return act;
    }
}
