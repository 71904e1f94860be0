using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.UI;
using Platform.UI.Text;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The pet gift's window (pack 934): the pack's coins and four reward texts, the old and the new price on the pay
/// button, the offer's time left and the parrot playing on its stand. A tap on the parrot previews the stand on the
/// map; after a purchase the parrot arrives there once the reward window closes. Both films can be skipped by a
/// double tap.
/// </summary>
public sealed class PetGiftWindow : OfferPackWindow
{
    public const string PackageFile = "PetBag";
    public const string PetDescriptionKey = "ui.petGiftDic";
    public const string PetSkeletonPath = "FGUI/UISpine/PetGift";
    public const string PetAnimation = "idle0";
    public const string EffectFolder = "Assets/Art/AbResources/KelUI/Activity/PremiumGiftActivity/Effect/";
    public const string RewardEffectPath = EffectFolder + "active_premium_storckEffect.prefab";
    public const string LightEffectPath = EffectFolder + "active_premium_lightEffect.prefab";
    public const float EffectLoopSeconds = 6f;

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public PetGiftWindow? instance; }

    public static PetGiftWindow? instance => holder.Value.instance is { IsDisposed: false } live ? live : null;

    public GTextField? textTitle, textPay, coinNumTitle, btnPayNewTitle, btnPayOldTitle, lastTimeTextField;
    public GTextField?[] textRewards = [];
    public GComponent? picCountDown, picReward;
    public GComponent? picCoinNum;
    public GGraph? storckEffect, lightEffect, btnStorckEffect;
    public GLoader3D? spinePet;
    public ActivityClockLabel? clockLabel;
    public DoubleClickJumpTool? doubleClick;
    public UIEffectManager? storckEffectLight, lightEffectLight, btnStorckEffectLight;
    double _lastTimeLeft = -1;

    protected override SDKItemID Pack => SDKItemID.PetPack;

    public override WindowName GetWindowName() => WindowName.PetGiftWindow;

    /// <summary>Opens the window, or the download box while the sale's bundles are still to come.</summary>
    public static void ShowWindow()
    {
        if (BundlesStillToCome(ActivityType.PetGift)) return;
        Open(new FairyWindowInfo("frame/tanru", "frame/tanchu", null, null, false));
    }

    public static void Open(FairyWindowInfo info)
    {
        if (UIPackage.GetByName(PackageFile) == null) FairyUIPackageManage.Instance?.LoadPackage(PackageFile);
        FairyUIManager.Instance?.ShowWindow<PetGiftWindow>(WindowName.PetGiftWindow, PackageName.PetBag, info);
        if (Sdk.Tracker.IsInstantiated) Sdk.Tracker.Instance?.TrackShowPage(TrackGotSource.PetGiftActivity);
    }

    protected override void OnInit()
    {
        holder.Value.instance = this;
        TakePack();
        if (UIPackage.GetByName(PackageFile) == null) FairyUIPackageManage.Instance?.LoadPackage(PackageFile);
        ContentPane = UIPackage.CreateObject(PackageFile, nameof(WindowName.PetGiftWindow)) as GComponent;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        textTitle = FGUIUtils.GetGTextField(frame, "textTitle");
        picCountDown = FGUIUtils.GetGComponent(frame, "picCountDown");
        picReward = FGUIUtils.GetGComponent(frame, "picReward");
        textRewards = [.. Enumerable.Range(1, 4).Select(k => FGUIUtils.GetGTextField(picReward, "textReward" + k))];
        storckEffect = FGUIUtils.GetGGraph(picReward, "storckEffect");
        ShowIcons(picReward);
        picCoinNum = FGUIUtils.GetGComponent(frame, "picCoinNum");
        coinNumTitle = FGUIUtils.GetGTextField(picCoinNum, "title");
        textPay = FGUIUtils.GetGTextField(frame, "textPay");
        btnBuy = FGUIUtils.GetGButton(frame, "btnPay");
        btnPayNewTitle = FGUIUtils.GetGTextField(btnBuy, "title");
        btnPayOldTitle = FGUIUtils.GetGTextField(btnBuy, "titleOld");
        btnStorckEffect = FGUIUtils.GetGGraph(btnBuy, "storckEffect");
        btnBuy?.OnClick.Set(OnClickToBuy);
        spinePet = FGUIUtils.GetGLoader3D(frame, "spinePet");
        ShowPet(spinePet);
        lightEffect = FGUIUtils.GetGGraph(frame, "lightEffect");
        clockLabel = new ActivityClockLabel(FGUIUtils.GetGLoader3D(frame, "picCountDown/clock"), new Vector2(-35, -20));
        lastTimeTextField = FGUIUtils.GetGTextField(frame, "picCountDown/textCountDown");
        beUpdate = true;
    }

    /// <summary>The pictures over the four reward texts: colour bomb, cross and stripe, double plane, unlimited lives.</summary>
    static void ShowIcons(GComponent? rewards)
    {
        FGUIUtils.SetTexture(FGUIUtils.GetGLoader(rewards, "icon1"), AssetUtility.CreateStartPropImage(StartPropType.ColorBomb));
        FGUIUtils.SetTexture(FGUIUtils.GetGLoader(rewards, "icon2"), AssetUtility.CreateStartPropImage(StartPropType.CrossAndStripe));
        FGUIUtils.SetTexture(FGUIUtils.GetGLoader(rewards, "icon3"), AssetUtility.CreateStartPropImage(StartPropType.DoublePlane));
        FGUIUtils.SetTexture(FGUIUtils.GetGLoader(rewards, "icon4"), AssetUtility.CreateSystemItem(SysteItemType.UnlimitEnergy, null));
    }

    /// <summary>The parrot's skeleton, centred and standing on the loader's bottom edge.</summary>
    static void ShowPet(GLoader3D? loader)
    {
        if (loader == null) return;
        loader.Align = AlignType.Center;
        loader.VerticalAlign = VertAlignType.Bottom;
        var data = AssetUtility.LoadAsset(PetSkeletonPath)?.GetComponentInChildren<SkeletonAnimation>(true)?.SkeletonDataName;
        if (string.IsNullOrEmpty(data)) QDDebug.LogError("[PetGiftWindow] no pet skeleton in " + PetSkeletonPath);
        else loader.Url = data;
    }

    public override void Dispose()
    {
        if (holder.Value.instance == this) holder.Value.instance = null;
        base.Dispose();
    }

    /// <summary>
    /// The text each reward's amount goes to: coins to the coin label, colour bombs, cross-and-stripe props and
    /// double planes to the first three texts, unlimited lives to the fourth; other rewards are not shown.
    /// </summary>
    public static GTextField? TextFor(SystemAwardItem reward, GTextField? coinNum, IReadOnlyList<GTextField?> texts) => reward.type switch
    {
        SysteItemType.Diamond => coinNum,
        SysteItemType.StartProp => reward.SubTypeNumber switch
        {
            (int)StartPropType.ColorBomb => texts[0],
            (int)StartPropType.CrossAndStripe => texts[1],
            (int)StartPropType.DoublePlane => texts[2],
            _ => null,
        },
        SysteItemType.UnlimitEnergy => texts[3],
        _ => null,
    };

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        spinePet?.OnClick.Set(OnClickBerd);
        var lang = LangConfig.Current;
        FGUIUtils.SetText(textTitle, lang.GetLangByKey(iapItem?.iapNamKey ?? ""));
        FairyUIManager.Instance?.AutoSetText(textTitle);
        FGUIUtils.SetText(textPay, lang.GetLangByKey(PetDescriptionKey));
        FGUIUtils.SetText(btnPayNewTitle, iapItem?.GetPriceString(0) ?? "");
        FGUIUtils.SetText(btnPayOldTitle, lang.GetLangByKey(PremiumGiftActivityWindow.OldPriceKey));
        foreach (var reward in iapItem?.awardItems ?? [])
            FGUIUtils.SetText(TextFor(reward, coinNumTitle, textRewards), reward.numToString());
        clockLabel?.Reset();
        clockLabel?.ShowClockAni(true);
        if (spinePet != null)
        {
            spinePet.Loop = true;
            spinePet.Animation = PetAnimation;
        }
        storckEffectLight ??= new UIEffectManager(RewardEffectPath, storckEffect);
        storckEffectLight.ShowEffectForLoop(EffectLoopSeconds);
        _lastTimeLeft = -1;
        UpdateTimeLeft();
    }

    protected override void OnShown()
    {
        base.OnShown();
        lightEffectLight ??= new UIEffectManager(LightEffectPath, lightEffect);
        lightEffectLight.ShowEffect(UIEffectManager.ShowType.Zoom, 0.2f, null);
        btnStorckEffectLight ??= new UIEffectManager(StrokeEffectPath, btnStorckEffect);
        btnStorckEffectLight.ShowEffectForLoop(EffectLoopSeconds);
    }

    protected override void Update(object? param)
    {
        base.Update(param);
        UpdateTimeLeft();
    }

    void UpdateTimeLeft()
    {
        double left = PromotionPetGift.Instance.GetLeftTime();
        if (left == _lastTimeLeft) return;
        _lastTimeLeft = left;
        FGUIUtils.SetText(lastTimeTextField, UserInfo.FormatUnlimitedTime((int)Math.Max(left, 0)));
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        clockLabel?.HideClockAni(false);
        storckEffectLight?.HideEffectForLoop(false);
        lightEffectLight?.HideEffect(UIEffectManager.ShowType.Normal, 0);
        btnStorckEffectLight?.HideEffectForLoop(false);
    }

    /// <summary>A tap on the parrot: the window gives way to the preview of its stand on the map, then comes back.</summary>
    public void OnClickBerd()
    {
        spinePet?.OnClick.Clear();
        MyCloseEventHandler();
        PlayFilm(MapParrotConfig.Current.ParrotPreviewCutscene, ClickBeadFinish);
    }

    public void ClickBeadFinish()
    {
        doubleClick?.Close();
        ShowWindow();
        doubleClick = null;
    }

    protected override void OnPurchased() => PetGiftActivityEntry.Instance?.UpdateView(false);

    /// <summary>The parrot arrives on the map once the rewards are seen.</summary>
    protected override void OnRewardsClosed() => PlayFilm(MapParrotConfig.Current.ParrotPayCutscene, null);

    /// <summary>
    /// Plays a film as a task with the double-tap skip over it, closed when the film ends; a film that cannot play
    /// ends at once.
    /// </summary>
    void PlayFilm(string path, Action? then)
    {
        var skip = doubleClick = new DoubleClickJumpTool();
        void Finished()
        {
            skip.Close();
            then?.Invoke();
        }
        var info = new CutsceneInfo { cutscenePath = path, finishAC = Finished };
        if (CutsceneManager.Current?.Play(path, CutsceneStartType.Task, false, false, info) == null) Finished();
    }
}
