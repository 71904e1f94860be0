using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The invitation to play levels for more inspiration: its play button opens the next level's start box. The back key closes it.</summary>
public class TimeLimitedDecorActivityAddInspirationPromptUI : TimeLimitedDecorEventPopup
{
    public static void OpenView() => Open<TimeLimitedDecorActivityAddInspirationPromptUI>();

    protected override void Awake()
    {
        base.Awake();
        Bind("btnPlay", OnButtonPlayClick);
    }

    public void OnButtonPlayClick()
    {
        CloseView();
        PopupPanelManager.Current?.ShowStartBox(MainWindow.GetPlayLevelID(), PopupPanelWayType.Normal, ShowStartBoxReason.fromTimeLimitedDecorActivity, null);
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        CloseView();
        return true;
    }
}
