using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The level chest's explanation: at which level the next chest falls due, or that a chest the player has reached
/// waits to be opened. It closes with its close button or the back key.
/// </summary>
public class LevelChestBox : ClosablePopup
{
    public const string PanelPath = "UIPopup/LevelChestBox";
    public const string TipKey = "LevelChestBoxTip";
    public const string ReadyTipKey = "LevelChestBoxReadyTip";
    public const string TipChild = "levelChestTip";

    public Text? levelChestTip;

    /// <summary>Queues the popup with its own template and tracking number.</summary>
    public static void Show() => PopupPanelManager.Current?.ShowBox(Request());

    static PopupPanelAnimInfo Request() => PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(LevelChestBox), PopupPanelType.LevelChestBox, PanelPath);

    public static void HideQuitConfirmBox(PopupPanel popup, PopupPanelCloseType closeType)
    {
        var request = Request();
        request.trackV3 = (int)closeType;
        popup.HidePopupPanel(request);
    }

    protected override void Awake()
    {
        base.Awake();
        levelChestTip ??= GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == TipChild)?.GetComponent<Text>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (levelChestTip != null && LevelChestManager.Instance is { } chest)
            levelChestTip.Value = LangConfig.Current.GetLangByKey(chest.CanAwardLevelChest() ? ReadyTipKey : TipKey, chest.GetNextChestLevel());
    }

    public void OnQuitClick() => OnClose();

    public override void OnClose()
    {
        if (IsShowingOrHiding()) return;
        SoundManager.Instance?.ButtonOff();
        HideQuitConfirmBox(this, PopupPanelCloseType.Close);
    }
}
