using Platform.UI;
using QDRuna.Activities;
using QDRuna.Economy;
using QDRuna.Sdk;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>The main window's mini-traveler card: bound to the running event, refreshed with the event buttons, ticked every frame.</summary>
public sealed partial class MainWindow
{
    public MiniTravelerMainCardBtn? miniTravelerMainCardBtn;
    public GButton? btnMiniTravrler;

    void FindMiniTravelerCard(GComponent? frame)
    {
        btnMiniTravrler = FGUIUtils.GetGButton(frame, "btnMiniTravrler/btnMiniTravrler");
        if (btnMiniTravrler == null) return;
        miniTravelerMainCardBtn = new MiniTravelerMainCardBtn(btnMiniTravrler, ShowMiniTraveler);
        btnMiniTravrler.OnClick.Set(OnClickMiniTraveler);
    }

    /// <summary>Opens the mini-traveler board while the activity manager runs the event.</summary>
    public void OnClickMiniTraveler()
    {
        if (ActivityManager.Instance?.GetController(ActivityType.MiniTravelerActivity, false) == null) return;
        MiniTravelerActivityMainUI.ShowWindow(WindowName.MainWindow, null);
        Tracker.Instance?.TrackEntryClick(TrackGotSource.MiniTravelerActivity);
    }
}
