using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The fixed level reward box: its collect button pays 100 coins and flies them into the top bar, then hides it.
/// Its close button hides it without any award. Only the development test window opens it.
/// </summary>
public class LevelChestAwardBox : PopupPanel
{
    public const string PanelPath = "UIPopup/LevelChestAwardBox";
    public const int RewardCoins = 100;
    public const string CollectChild = "btnCollect";
    public const string CoinChild = "coin";

    /// <summary>Set once the award has started; the box takes no second one.</summary>
    public bool blockEvent;
    public FlyProp? _flyProp;

    /// <summary>Queues the popup with its own template and tracking number.</summary>
    public static void Show() => PopupPanelManager.Current?.ShowBox(Request());

    static PopupPanelAnimInfo Request() => PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(LevelChestAwardBox), PopupPanelType.LevelChestAwardBox, PanelPath);

    public static void Hide(PopupPanel popup, PopupPanelCloseType closeType)
    {
        var request = Request();
        request.trackV3 = (int)closeType;
        popup.HidePopupPanel(request);
    }

    protected override void Awake()
    {
        base.Awake();
        var coin = FindChild(CoinChild);
        _flyProp ??= coin?.GetComponent<FlyProp>() ?? coin?.AddComponent<FlyProp>();
        FindChild(CollectChild)?.GetComponent<Button>()?.OnClick.AddListener(RewardAndClose);
    }

    GameObject? FindChild(string name) => GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name)?.GameObject;

    /// <summary>Pays the coins and flies them; once the flying coins are made the box hides. Ignored while it shows or hides, or once begun.</summary>
    public void RewardAndClose()
    {
        if (IsShowingOrHiding() || blockEvent) return;
        blockEvent = true;
        UserInfo.Current?.goldPropertyView?.ClearDelayValues();
        var coins = new SystemAwardItem(SysteItemType.Diamond, 0, RewardCoins);
        GameManager.Instance?.User?.AddCash(RewardCoins, TrackGotSource.LevelReward);
        if (_flyProp == null)
        {
            Hide(this, PopupPanelCloseType.Close);
            return;
        }
        _flyProp.item = coins;
        _flyProp.Fly(() => Hide(this, PopupPanelCloseType.Close), null);
    }

    /// <summary>The map's top bar rolls its coin number up to the paid coins once the box is gone.</summary>
    protected override void OnHideEffectDone()
    {
        if (blockEvent) UserInfoWindow.Instance?.FollowUserCoins();
        base.OnHideEffectDone();
    }

    public void OnQuitClick() => OnClose();

    /// <summary>Hides the box without any award.</summary>
    public override void OnClose()
    {
        if (IsShowingOrHiding() || blockEvent) return;
        base.OnClose();
        Hide(this, PopupPanelCloseType.Close);
    }

    /// <summary>The back key collects, as the button does, unless a tutor is acting.</summary>
    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        if (!blockEvent) RewardAndClose();
        return true;
    }
}
