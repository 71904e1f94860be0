using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.Purchase;
using QDRuna.Sdk;
using QDRuna.UI;

namespace QDRuna.DevTools;

/// <summary>
/// The development test window of the home's test button: a grant of coins, lives and boosters, credited at once
/// and shown in the reward window, an event reward handed over in the gift box or out of a chest, an offer pack bought through the store, the sign-in
/// calendar, a reward pushed by the simulated platform SDK and the whack-a-mole test round.
/// </summary>
public sealed class TestWindow : FairyWindonBase
{
    public const string Package = "DevTools";
    public const int GrantCoins = 1000;
    public const int GrantLives = 5;
    public const int GrantBoosters = 3;

    public const string GiftBoxTemplate = "Effects/GiftBox/gift_purple";

    public const int PurchasePackId = 926;
    public const int ChestBoxIndex = 3;
    public const int SdkRewardCoins = 100;

    public GButton? btnGrant, btnWhackMole, btnGiftBox, btnPurchase, btnChest, btnCalendar, btnSdkReward;

    /// <summary>The grant: coins, lives, and each booster a few times.</summary>
    public static List<SystemAwardItem> Grant() =>
    [
        new(SysteItemType.Diamond, 0, GrantCoins),
        new(SysteItemType.Energy, 0, GrantLives),
        new(SysteItemType.Prop, PropsType.Spoon, GrantBoosters),
        new(SysteItemType.Prop, PropsType.Cross, GrantBoosters),
        new(SysteItemType.Prop, PropsType.ColorBomb, GrantBoosters),
    ];

    /// <summary>The event reward of the gift box: coins, lives and two boosters.</summary>
    public static List<SystemAwardItem> EventReward() =>
    [
        new(SysteItemType.Diamond, 0, 300) { trackSource = TrackGotSource.Cheat },
        new(SysteItemType.Energy, 0, 2) { trackSource = TrackGotSource.Cheat },
        new(SysteItemType.Prop, PropsType.Spoon, 1) { trackSource = TrackGotSource.Cheat },
        new(SysteItemType.Prop, PropsType.Cross, 1) { trackSource = TrackGotSource.Cheat },
    ];

    public static TestWindow? Open(FairyWindowInfo info) =>
        FairyUIManager.Instance?.ShowWindow<TestWindow>(WindowName.TestWindow, PackageName.UI, info);

    public override WindowName GetWindowName() => WindowName.TestWindow;

    protected override void OnInit()
    {
        if (UIPackage.GetByName(Package) == null) FairyUIPackageManage.Instance?.LoadPackage(Package);
        ContentPane = UIPackage.CreateObject(Package, nameof(TestWindow)) as GComponent;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        btnGrant = FGUIUtils.GetGButton(frame, "btnGrant");
        btnWhackMole = FGUIUtils.GetGButton(frame, "btnWhackMole");
        btnGiftBox = FGUIUtils.GetGButton(frame, "btnGiftBox");
        btnGiftBox?.OnClick.Set(OnClickGiftBox);
        btnPurchase = FGUIUtils.GetGButton(frame, "btnPurchase");
        btnPurchase?.OnClick.Set(OnClickPurchase);
        btnChest = FGUIUtils.GetGButton(frame, "btnChest");
        btnChest?.OnClick.Set(OnClickChest);
        btnCalendar = FGUIUtils.GetGButton(frame, "btnCalendar");
        btnCalendar?.OnClick.Set(OnClickCalendar);
        btnSdkReward = FGUIUtils.GetGButton(frame, "btnSdkReward");
        btnSdkReward?.OnClick.Set(OnClickSdkReward);
        btnGrant?.OnClick.Set(OnClickGrant);
        btnWhackMole?.OnClick.Set(OnClickWhackMole);
    }

    /// <summary>Credits the grant, closes this window and shows the rewards flying to the top bar.</summary>
    public void OnClickGrant()
    {
        if (GameManager.Instance?.User is not { } user) return;
        var grant = Grant();
        foreach (var award in grant) user.GetAward(award, TrackGotSource.Cheat);
        GameManager.Instance.MarkUserDataSyncIsDirty();
        MyCloseEventHandler();
        GiftWindow1.Open(new GetRewardInfo(RewardShowType.Nomal, grant, null));
    }

    /// <summary>Credits the event reward, holding the top-bar counters back, and hands it over in the gift box.</summary>
    public void OnClickGiftBox()
    {
        var reward = EventReward();
        var holds = CollectAwardsView.IssueRewardsAndReturnDelayInfo(reward, float.MaxValue);
        MyCloseEventHandler();
        PopupPanelManager.Current?.ShowOpenGiftView(new OpenGiftView.Data(reward, GiftBoxTemplate,
            holds.GetValueOrDefault(SysteItemType.Diamond) as PropertyViewDelayInfo<int>,
            holds.GetValueOrDefault(SysteItemType.Energy) as PropertyViewDelayInfo<EnergyStruct>, null));
    }

    /// <summary>Buys an offer pack through the store and hands the answer to the purchase result box.</summary>
    public void OnClickPurchase()
    {
        if (QDPurchaseManager.Instance is not { } purchases) return;
        MyCloseEventHandler();
        purchases.PurchaseItem(PurchasePackId, 1,
            result => PopupPanelManager.Current?.ShowPurchasePromptBox(new PurchasePromptBoxInfo(result, PurchasePackId)));
    }

    /// <summary>Credits the event reward and shows it coming out of a chest.</summary>
    public void OnClickChest()
    {
        if (GameManager.Instance?.User is not { } user) return;
        var reward = EventReward().Take(2).ToList();
        foreach (var award in reward) user.GetAward(award, TrackGotSource.Cheat);
        GameManager.Instance.MarkUserDataSyncIsDirty();
        MyCloseEventHandler();
        GetChestPopup.Show(new GetRewardInfo(RewardShowType.Nomal, reward, null), ChestBoxIndex, false);
    }

    /// <summary>Opens the sign-in calendar; it claims only when the daily bonus is due.</summary>
    public void OnClickCalendar()
    {
        MyCloseEventHandler();
        DailysignWindow.Open();
    }

    /// <summary>Has the simulated platform push a reward of <see cref="SdkRewardCoins"/> coins, as the phone's console would.</summary>
    public void OnClickSdkReward()
    {
        var platform = Platform.Phone.PhoneBridge.Current.Classes.Find(Platform.Phone.Sdk.GpsdkClass.ClassName) as Platform.Phone.Sdk.GpsdkClass;
        if (platform?.PostReward(SDKDataExtra.GetSDKItemID(SysteItemType.Diamond, null), SdkRewardCoins) != true)
            Platform.Log.Warning("[TestWindow] The platform SDK is not started: no reward pushed.");
        MyCloseEventHandler();
    }

    public void OnClickWhackMole()
    {
        MyCloseEventHandler();
        WhackMoleTestRound.Open();
    }
}
