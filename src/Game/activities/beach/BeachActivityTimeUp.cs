using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The "Beach party is over" popup: its button takes the player home from the beach map.</summary>
public sealed class BeachActivityTimeUp : ClosablePopup
{
    protected override void Awake()
    {
        base.Awake();
        foreach (var button in GetComponentsInChildren<Platform.UI.Widgets.Button>(true).Where(b => b.GameObject.Name == "btnOk")) button.OnClick.AddListener(OnOkClicked);
    }

    public void OnOkClicked()
    {
        ActivityManager.Instance?.GetController<BeachActivityController>(ActivityType.BranchLevelEvent)?.LeaveBeachMap();
        if (!IsHiding()) HidePopupPanel(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(GetType()));
    }
}
