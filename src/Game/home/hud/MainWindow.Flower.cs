using Platform.UI;
using QDRuna.Activities;
using QDRuna.Economy;
using QDRuna.Sdk;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>The main window's flower garden button: bound to the running event, refreshed with the event buttons, ticked every frame.</summary>
public sealed partial class MainWindow
{
    public FlowerPlantingMainCardBtn? flowerPlantingMainCardBtn;
    public GButton? btnFlower;

    void FindFlowerButton(GComponent? frame)
    {
        btnFlower = FGUIUtils.GetGButton(frame, "btnFlower");
        if (btnFlower == null) return;
        flowerPlantingMainCardBtn = new FlowerPlantingMainCardBtn(btnFlower, ShowFlowerPlant);
        btnFlower.OnClick.Set(OnClickFlower);
    }

    /// <summary>Opens the flower garden while the activity manager runs the event.</summary>
    public void OnClickFlower()
    {
        if (ActivityManager.Instance?.GetController(ActivityType.FlowerPlanting, false) == null) return;
        FlowerPlantingActivityMainUI.ShowWindow(WindowName.MainFlowerPlantingWindow, null);
        Tracker.Instance?.TrackEntryClick(TrackGotSource.FlowerPlantingActivity);
    }
}
