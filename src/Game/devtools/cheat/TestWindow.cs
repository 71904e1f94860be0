using Platform.UI;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.DevTools;

/// <summary>
/// The development test window, opened from the home window's test button while test controls are allowed: its
/// grants credit a set of rewards (coins, lives, unlimited lives and boosters) and present them on the reward window
/// or the reward popup, and it opens the reward-link error box.
/// </summary>
public sealed class TestWindow : FairyWindonBase
{
    public GButton? btnGiftWindow, btnRewardPopup, btnLinkError;

    /// <summary>What one grant credits.</summary>
    public static List<SystemAwardItem> GrantItems() =>
    [
        new(SysteItemType.Diamond, 0, 250),
        new(SysteItemType.Energy, 0, 2),
        new(SysteItemType.UnlimitEnergy, 0, 3600),
        new(SysteItemType.Prop, (int)Level.PropsType.Spoon, 2),
        new(SysteItemType.Prop, (int)Level.PropsType.Cross, 1),
        new(SysteItemType.StartProp, (int)Level.StartPropType.ColorBomb, 1),
    ];

    public override WindowName GetWindowName() => WindowName.TestWindow;

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(TestWindow)) as GComponent;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        btnGiftWindow = FGUIUtils.GetGButton(frame, "btnGiftWindow");
        btnRewardPopup = FGUIUtils.GetGButton(frame, "btnRewardPopup");
        btnLinkError = FGUIUtils.GetGButton(frame, "btnLinkError");
        btnGiftWindow?.OnClick.Set(OnClickGiftWindow);
        btnRewardPopup?.OnClick.Set(OnClickRewardPopup);
        btnLinkError?.OnClick.Set(OnClickLinkError);
    }

    /// <summary>Credits a grant (and saves), then shows it on the reward window once this window has closed.</summary>
    public void OnClickGiftWindow()
    {
        if (Grant() is { } info) CloseThen(() => GiftWindow1.Open(info, showLiHua: true));
    }

    public void OnClickRewardPopup()
    {
        if (Grant() is { } info) CloseThen(() => GetRewardPopup.Show(info));
    }

    public void OnClickLinkError() => CloseThen(() => PopupPanelManager.Current?.ShowDeepLinkAwardErrorBox(""));

    /// <summary>Closes this window and runs <paramref name="next"/> once it has gone, so the top bar has come back first.</summary>
    void CloseThen(Action next)
    {
        fairyWindowInfo.closeAct += next;
        MyCloseEventHandler();
    }

    static GetRewardInfo? Grant()
    {
        if (GameManager.Instance is not { User: { } user } manager) return null;
        var items = GrantItems();
        foreach (var item in items) user.GetAward(item, TrackGotSource.TestButton);
        manager.SaveData();
        return new GetRewardInfo(RewardShowType.Nomal, items, null);
    }
}
