using Platform.UI;
using QDRuna.Activities;
using QDRuna.Economy;
using QDRuna.Sdk;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>The main window's two season-pass buttons: bound to the running passes, refreshed with the event buttons, ticked every frame.</summary>
public sealed partial class MainWindow
{
    public SeasonActivityMainBtn? seasonActivityMainBtn;
    public ParrotSeasonActivityMainBtn? parrotSeasonActivityMainBtn;
    public GButton? btnTongXingZhen, btnParrotTongXingZhen;

    void FindPassButtons(GComponent? frame)
    {
        btnTongXingZhen = FGUIUtils.GetGButton(frame, "btnTongXingZhen");
        btnParrotTongXingZhen = FGUIUtils.GetGButton(frame, "btnParrotSeason/btnParrotSeason");
        if (btnTongXingZhen != null) seasonActivityMainBtn = new SeasonActivityMainBtn(btnTongXingZhen);
        if (btnParrotTongXingZhen != null) parrotSeasonActivityMainBtn = new ParrotSeasonActivityMainBtn(btnParrotTongXingZhen);
        btnTongXingZhen?.OnClick.Set(OnClickBtnTongXingZhen);
        btnParrotTongXingZhen?.OnClick.Set(OnClickBtnParrotTongXingZhen);
    }

    void RefreshPassButtons()
    {
        seasonActivityMainBtn?.Refresh();
        parrotSeasonActivityMainBtn?.Refresh();
        CheckTongXinZhengRedPoint();
        CheckParrotTongXinZhengRedPoint();
    }

    void UpdatePassButtons()
    {
        seasonActivityMainBtn?.Update();
        parrotSeasonActivityMainBtn?.Update();
    }

    /// <summary>A play button was pressed: the pass buttons' gain labels are cut short.</summary>
    public void HideAllFlyCoin()
    {
        seasonActivityMainBtn?.HideCoinFly();
        parrotSeasonActivityMainBtn?.HideCoinFly();
        flowerPlantingMainCardBtn?.HideFlowerFly();
        huntingActivityCardBtn?.HideCoinFly();
        miniTravelerMainCardBtn?.HideDiceFly();
    }

    /// <summary>Opens the server pass's main window while the activity manager runs that pass.</summary>
    public void OnClickBtnTongXingZhen()
    {
        if (ActivityManager.Instance?.GetController(ActivityType.PassCard, false) == null) return;
        OpenPassWindow(WindowName.Season1MainWindow, PackageName.PassSeason1);
        Tracker.Instance?.TrackEntryClick(TrackGotSource.SeasonActivity);
    }

    /// <summary>Opens the parrot pass's main window while the local pass manager hosts the parrot pass.</summary>
    public void OnClickBtnParrotTongXingZhen()
    {
        if (!PassportSeasonManager.IsInstantiated || PassportSeasonManager.Instance?.GetController() is not ParrotPassportSeasonController) return;
        OpenPassWindow(WindowName.Season2MainWindow, PackageName.PassSeason2);
        Tracker.Instance?.TrackEntryClick(TrackGotSource.ParrotSeasonActivity);
    }

    static void OpenPassWindow(WindowName name, PackageName package)
    {
        if (!ToolkitWindows.TryOpen(name, package, new FairyWindowInfo("tanru", "tanchu"))) QDDebug.Log("[MainWindow] no window class for " + name);
    }
}
