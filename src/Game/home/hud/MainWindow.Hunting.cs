using Platform.UI;
using QDRuna.Activities;
using QDRuna.Activities.Hunting;
using QDRuna.Economy;
using QDRuna.Sdk;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>The main window's hunting card: bound to the running event, refreshed with the event buttons, ticked every frame.</summary>
public sealed partial class MainWindow
{
    public HuntingMainCardBtn? huntingActivityCardBtn;
    public GButton? btnHunting;

    void FindHuntingCard(GComponent? frame)
    {
        btnHunting = FGUIUtils.GetGButton(frame, "btnHunting");
        if (btnHunting == null) return;
        huntingActivityCardBtn = new HuntingMainCardBtn(btnHunting, ShowShowLei, ContentPane);
        btnHunting.OnClick.Set(OnClickHunting);
    }

    /// <summary>Opens the rank window in the rank period and the hunter's window in the collect period, when online.</summary>
    public void OnClickHunting()
    {
        if (huntingActivityCardBtn?.userModel is not { } model) return;
        if (FairyUIManager.Instance?.CheckNetwork(false, false, false) != true) return;
        if (model.period != 0) HuntingActivityRankUI.ShowWindow(WindowName.None);
        else HuntingActivityMainUI.ShowWindow(WindowName.None);
        Tracker.Instance?.TrackEntryClick(TrackGotSource.HuntingActivity);
    }
}
