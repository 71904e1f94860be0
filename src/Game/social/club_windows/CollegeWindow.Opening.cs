using QDRuna.App;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Social;

public sealed partial class CollegeWindow
{
    /// <summary>The row taps that open the details window, each with its guard against a second tap.</summary>
    enum RowGuard { Card, ClubRank, PlayerRank }

    /// <summary>The taps of this show that open other windows; each clears its own taps when it runs.</summary>
    void SetOpeningTaps()
    {
        btnChange?.OnClick.Set(OpenHeadWindow);
        picCollege?.OnClick.Set(OpenHeadWindow);
        btnSearch?.OnClick.Set(OpenSearchFromList);
        btnSearch2?.OnClick.Set(OpenSearchFromList);
        btnAbout?.OnClick.Set(OpenInfoFromAbout);
        picCollegeHead?.OnClick.Set(OpenInfoFromBadge);
    }

    void OpenHeadWindow()
    {
        btnChange?.OnClick.Clear();
        picCollege?.OnClick.Clear();
        OpenFromHere(WindowName.CollegeHeadWindow, null, null);
    }

    void OpenSearchFromList()
    {
        btnSearch?.OnClick.Clear();
        btnSearch2?.OnClick.Clear();
        OpenFromHere(WindowName.CollegeSearchWindow, null, null);
    }

    void OpenSearch() => OpenFromHere(WindowName.CollegeSearchWindow, null, null);

    void OpenInfoFromAbout()
    {
        btnAbout?.OnClick.Clear();
        OpenInfo();
    }

    void OpenInfoFromBadge()
    {
        picCollegeHead?.OnClick.Clear();
        OpenInfo();
    }

    /// <summary>The club info window, handed the player's club when there is one.</summary>
    void OpenInfo()
    {
        var team = CheckSelfHasTeam() ? Club?.myTeamModel : null;
        OpenFromHere(WindowName.CollegeMessegeWindow, team == null ? null : () => CollegeMessegeWindow.Instance?.Show(team), null);
    }

    void OpenDetails(TeamModel team, RowGuard guard)
    {
        if (Guarded(guard)) return;
        SetGuard(guard, true);
        if (!OpenFromHere(WindowName.CollegeDetailsWindow, () => CollegeDetailsWindow.Instace?.Show(team), () => SetGuard(guard, false)))
        {
            SetGuard(guard, false);
            QDDebug.Log("[CollegeWindow] no details window for club " + team.id);
        }
    }

    void OpenJoinNew(TeamModel team)
    {
        if (!OpenFromHere(WindowName.CollegeJoinNewWindow, () => CollegeJoinNewWindow.Instance?.Show(team), null)) QDDebug.Log("[CollegeWindow] no join-new window for club " + team.id);
    }

    bool Guarded(RowGuard guard) => guard switch
    {
        RowGuard.Card => banBtnCard,
        RowGuard.ClubRank => banZuiJiaXueYuan,
        _ => banPlayer,
    };

    void SetGuard(RowGuard guard, bool on)
    {
        switch (guard)
        {
            case RowGuard.Card: banBtnCard = on; break;
            case RowGuard.ClubRank: banZuiJiaXueYuan = on; break;
            default: banPlayer = on; break;
        }
    }

    /// <summary>Hides this window and opens the other with its hand-over; its close runs <paramref name="alsoOnClose"/> and brings this window back.</summary>
    bool OpenFromHere(WindowName name, Action? openAct, Action? alsoOnClose) => ClubTexts.OpenFrom(this, name, openAct, alsoOnClose);

    /// <summary>Too few coins to create: the coin shop with the coins counter only, in this window's place until it closes.</summary>
    void OpenCoinShop()
    {
        var kept = fairyWindowInfo.TakeCloseAct();
        FairyUIManager.Instance?.HideWindow(WindowName.CollegeWindow);
        var request = new FairyWindowInfo(ShopArr.tanru, ShopArr.tanchu, () => ShopAllWindow2.From = PaySourceVia.UserBar,
            () => FairyUIManager.Instance?.GoBackLastWindow(1, null, kept), false) { showGold = true };
        FairyUIManager.Instance?.ShowWindow<ShopAllWindow2>(WindowName.ShopWindow, PackageName.Shop, request);
    }
}
