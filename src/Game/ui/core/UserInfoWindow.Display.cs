using QDRuna.App;

namespace QDRuna.UI;

/// <summary>The bar's display state machine: which transitions play when a window opens or the last one closes.</summary>
public sealed partial class UserInfoWindow
{
    const string MissionWindow = nameof(WindowName.MissionWindow);
    const string ShopWindow = nameof(WindowName.ShopWindow);

    static bool OnMap => GameManager.Instance is { isMapScene: true };

    public bool IsBarUp => uiIsShow;

    /// <summary>A skip flag set on the user swallows exactly one show or hide request.</summary>
    bool TakeSkip()
    {
        if (user is not { needSkipUIShow: true }) return false;
        user.needSkipUIShow = false;
        return true;
    }

    /// <summary>A window opens (with its info) or the bar must go (without).</summary>
    public void HideUIInfo(FairyWindowInfo? info)
    {
        if (TakeSkip())
        {
            QDDebug.Log("UI检测,UserInfo   HIDE");
            return;
        }
        if (!OnMap) return;
        SetAllButtonTouchEnd(false);
        if (!uiIsShow && info?.windowName != MissionWindow)
        {
            if (WantsWholeBar(info)) BringInWhole();
            return;
        }
        hideplus?.Play();
        if (info == null)
        {
            if (showType != ShowType.NomalClose) HideWhole();
            return;
        }
        var (gold, heart, star) = (info.showGold, info.showHeart, info.showStar);
        if (gold && !heart)
        {
            if (star || showType == ShowType.OnlyCoinClose) return;
            uiIsShow = true;
            shop_1?.Play();
            showType = ShowType.OnlyCoinClose;
        }
        else if (gold)
        {
            if (!star || showType == ShowType.AllShowClose) return;
            if (showType is ShowType.None or ShowType.NomalClose) show?.Play();
            else if (showType == ShowType.OnlyCoinClose) BringBackAroundCoins();
            uiIsShow = true;
            showType = ShowType.AllShowClose;
        }
        else if (heart) return;
        else if (star) return;
        else if (showType == ShowType.OnlyCoinClose)
        {
            StopIfPlaying(show);
            uiIsShow = false;
            shop_hide?.Play();
            showType = ShowType.NomalClose;
        }
        else HideWhole();
    }

    /// <summary>A window that shows the lives, the coins and the stars, such as the reward window, wants the whole bar.</summary>
    static bool WantsWholeBar(FairyWindowInfo? info) => info is { showGold: true, showHeart: true, showStar: true };

    /// <summary>The bar was away: it comes in whole for the window, which keeps it when it closes.</summary>
    void BringInWhole()
    {
        StopIfPlaying(hide);
        StopIfPlaying(shop_hide);
        show?.Play();
        uiIsShow = true;
        showType = ShowType.AllShowClose;
    }

    /// <summary>Only the coins were left: the lives, stars, mail and settings come back beside them.</summary>
    void BringBackAroundCoins()
    {
        StopIfPlaying(shop_1);
        shop_2?.Play();
    }

    void HideWhole()
    {
        StopIfPlaying(show);
        uiIsShow = false;
        hide?.Play();
        showType = ShowType.NomalClose;
    }

    static void StopIfPlaying(Platform.UI.Transition? transition)
    {
        if (transition is { Playing: true }) transition.Stop();
    }

    /// <summary>The last window closed (with its info) or the bar may come back (without).</summary>
    public void ShowUIInfo(FairyWindowInfo? info)
    {
        if (TakeSkip()) return;
        if (!OnMap)
        {
            QDDebug.LogFormat("顶部栏显示失败，CurrSceneType状态为：{0}  uiIsShow:{1}  showType:{2}", GameManager.Instance?.CurrSceneType, uiIsShow, showType);
            return;
        }
        SetAllButtonTouchEnd(true);
        if (uiIsShow)
        {
            if (info == null) return;
            if (info.windowName == MissionWindow)
            {
                showplus?.Play();
                return;
            }
            if (WantsWholeBar(info) && showType == ShowType.AllShowClose)
            {
                showplus?.Play();
                showType = ShowType.NomalOpen;
                return;
            }
            if (info.windowName != ShopWindow) return;
        }
        else if (info == null)
        {
            if (showType != ShowType.NomalOpen) ShowWhole();
            return;
        }
        var (gold, heart, star) = (info.showGold, info.showHeart, info.showStar);
        if (!gold)
        {
            if (heart || star) return;
            ShowWhole();
        }
        else if (heart)
        {
            if (!star || showType == ShowType.AllShowOpen) return;
            showType = ShowType.AllShowOpen;
            if (showplus is not { Playing: true }) showplus?.Play();
        }
        else
        {
            if (star || showType == ShowType.OnlyCoinOpen) return;
            StopIfPlaying(shop_1);
            if (shop_2 is not { Playing: true })
            {
                uiIsShow = true;
                shop_2?.Play(() => showplus?.Play());
            }
            showType = ShowType.OnlyCoinOpen;
        }
    }

    void ShowWhole()
    {
        if (show is not { Playing: true })
        {
            uiIsShow = true;
            show?.Play(() => showplus?.Play());
        }
        showType = ShowType.NomalOpen;
    }

    /// <summary>After loading: half a second later the bar comes back when nothing covers the map.</summary>
    public void LoadingComplete()
    {
        showType = ShowType.None;
        After(0.5f, () =>
        {
            if (MapIsUncovered() && !(FairyUIManager.Instance?.HavePanelPenetrationClick(nameof(PanelName.DialoguePanel)) ?? false)) ShowUIInfo(null);
        });
    }

    public void CutsceneCancel() => After(0.1f, () =>
    {
        if (MapIsUncovered()) ShowUIInfo(null);
    });

    public void CutsceneFinshi()
    {
        if (MapIsUncovered()) ShowUIInfo(null);
    }

    static bool MapIsUncovered() => FairyUIManager.HaveWindowPenetrationClick && FairyUIManager.HomeHost is not { InCutscene: true };

    static void After(float seconds, Action action) => Platform.UI.Timers.Inst.Add(seconds, 1, _ => action());
}
