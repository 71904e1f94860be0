using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The "Not enough stars" popup opened by the task list: its one action closes it and opens the start popup of
/// the next level, where stars are won; the close button and the back key only close it.
/// </summary>
public class AddStarBox : ClosablePopup
{
    public const string LevelButtonName = "btnPlay";

    protected override void Awake()
    {
        base.Awake();
        foreach (var button in GetComponentsInChildren<Button>(true))
            if (button.GameObject.Name == LevelButtonName) button.OnClick.AddListener(OnLevelButtonClick);
    }

    /// <summary>The level after the highest passed one; 0 without a player.</summary>
    public static int NextLevel() => GameManager.Instance?.User is { } user ? user.CurrMaxLevel + 1 : 0;

    public void OnLevelButtonClick()
    {
        if (IsShowingOrHiding()) return;
        PopupPanelManager.Current?.HideAddStarBox(this, (int)PopupPanelCloseType.OK);
        PopupPanelManager.Current?.ShowStartBox(NextLevel(), PopupPanelWayType.Normal, ShowStartBoxReason.fromTask, null);
    }
}
