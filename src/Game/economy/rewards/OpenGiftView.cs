using System.Collections;
using System.Numerics;
using Platform;
using Platform.Animation;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The gift-box popup: the collect-awards popup around a gift box. The box flies in, shakes and opens; its
/// animation events start the background effect ("texiao") and the first page. Its callers credit the rewards
/// themselves, hold the top-bar counters back and wait for "OPEN_GIFT_VIEW_CLOSED": when the popup has closed (or
/// is destroyed, or cannot be shown) it releases the held counters, raises the event with the box's source and
/// runs the finish callback, exactly once per request.
/// </summary>
public class OpenGiftView : CollectAwardsView
{
    public const string OPEN_GIFT_VIEW_CLOSED = "OPEN_GIFT_VIEW_CLOSED";
    public new const string TemplatePath = "Popup/OpenGiftView";
    public const string BackgroundEvent = "texiao";
    public const string FlyInAnim = "l_chuxian_62";
    public const string ShakeAnim = "s_shake";
    public const string OpenAnim = "l_open1";
    public const string IdleAnim = "l_still_1";
    static readonly Vector2 FirstPlacement = new(300, 300);

    /// <summary>Entrance delays of a page of n ordinary items, row n − 1, one per item.</summary>
    public static readonly float[][] ARRAY_DELAY =
    [
        [0], [0, 0], [0, 0.01f, 0], [0, 0.01f, 0.01f, 0], [0, 0, 0, 0, 0], [0, 0, 0, 0, 0, 0],
        [0, 0.1f, 0.1f, 0, 0, 0.1f, 0], [0, 0, 0, 0, 0, 0, 0, 0], [0, 0, 0, 0, 0, 0, 0, 0, 0], [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
    ];

    /// <summary>The request record: rewards already credited, the gift box, held counter entries and the finish callback.</summary>
    public sealed class Data : IPopupRequestData
    {
        public string itemPath = "";
        public List<SystemAwardItem> awards = [];
        public RewardBoxConfig? rewardBoxConfig;
        /// <summary>The source reported when the record has no box.</summary>
        public RewardBoxSourceType sourceType = RewardBoxSourceType.Gift;
        public PropertyViewDelayInfo<int>? delayInfoGold;
        public PropertyViewDelayInfo<EnergyStruct>? delayInfoEnergy;
        public PropertyViewDelayInfo<int>? delayInfoStar;
        public bool showBlackShade = true;
        public string introduceKey = "", titleLangKey = "", charactorPath = "";
        public Action? finishCallBack;
        bool _closed;

        public Data() { }

        /// <summary>A record around a box already on screen: its container moves under the effect layer, keeping its place.</summary>
        public Data(List<SystemAwardItem>? awards, RewardBoxConfig? spineContainer, PropertyViewDelayInfo<int>? delayInfoGold,
            PropertyViewDelayInfo<EnergyStruct>? delayInfoEnergy, PropertyViewDelayInfo<int>? delayInfoStar, string introduceKey = "",
            bool showBlackShade = true, string titleLangKey = "", string charactorPath = "", string itemPath = "", Action? finishCallBack = null)
        {
            Fill(awards, delayInfoGold, delayInfoEnergy, delayInfoStar, introduceKey, showBlackShade, titleLangKey, charactorPath, itemPath, finishCallBack);
            rewardBoxConfig = spineContainer;
            var effects = UIManager.IsInstantiated ? UIManager.Instance?.GetHolderByType(UIHolderType.Effect) : null;
            if (spineContainer != null && effects != null) spineContainer.Transform.SetParent(effects, true);
        }

        /// <summary>A record whose box is made from the template at <paramref name="path"/> and switched to its animated form at once.</summary>
        public Data(List<SystemAwardItem>? awards, string path, PropertyViewDelayInfo<int>? delayInfoGold,
            PropertyViewDelayInfo<EnergyStruct>? delayInfoEnergy, PropertyViewDelayInfo<int>? delayInfoStar, string introduceKey = "",
            bool showBlackShade = true, string titleLangKey = "", string charactorPath = "", string itemPath = "", Action? finishCallBack = null)
        {
            Fill(awards, delayInfoGold, delayInfoEnergy, delayInfoStar, introduceKey, showBlackShade, titleLangKey, charactorPath, itemPath, finishCallBack);
            var box = AssetUtility.InstantiatePrefab(path);
            rewardBoxConfig = box?.GetComponent<RewardBoxConfig>();
            if (box != null && rewardBoxConfig == null)
            {
                QDDebug.LogError("[OpenGiftView] " + path + " carries no reward box.");
                Destroy(box);
            }
            rewardBoxConfig?.ShowAnimation();
        }

        void Fill(List<SystemAwardItem>? awards, PropertyViewDelayInfo<int>? gold, PropertyViewDelayInfo<EnergyStruct>? energy,
            PropertyViewDelayInfo<int>? star, string introduce, bool shade, string titleKey, string charactor, string item, Action? finish)
        {
            this.awards = awards ?? [];
            delayInfoGold = gold;
            delayInfoEnergy = energy;
            delayInfoStar = star;
            introduceKey = introduce ?? "";
            showBlackShade = shade;
            titleLangKey = titleKey ?? "";
            charactorPath = charactor ?? "";
            itemPath = item ?? "";
            finishCallBack = finish;
        }

        public bool IsClosed => _closed;

        /// <summary>The source reported on closing: the box's, or the record's own without a box.</summary>
        public RewardBoxSourceType SourceType => rewardBoxConfig != null ? rewardBoxConfig.sourceType : sourceType;

        /// <summary>Removes the held entries from the coin, lives and star counters; each is released once.</summary>
        public void ClearDelayInfo()
        {
            var bar = UserInfo.Current;
            if (delayInfoGold != null) bar?.goldPropertyView?.RemoveDelayInfo(delayInfoGold);
            if (delayInfoEnergy != null) bar?.energyPropertyView?.RemoveDelayInfo(delayInfoEnergy);
            if (delayInfoStar != null) bar?.starPropertyView?.RemoveDelayInfo(delayInfoStar);
            delayInfoGold = delayInfoStar = null;
            delayInfoEnergy = null;
        }

        /// <summary>Places the box in <paramref name="parent"/>: a box without a parent starts at (300, 300) of it; the box keeps its world place unless it has no fly-in curve.</summary>
        public void SetContainerParent(Transform? parent)
        {
            if (rewardBoxConfig == null || parent == null) return;
            var box = rewardBoxConfig.Transform;
            if (box.Parent == null)
            {
                box.SetParent(parent, false);
                if (box is RectTransform rect)
                {
                    rect.AnchoredPosition = Vector2.Zero;
                    rect.AnchoredPosition = FirstPlacement;
                }
                else box.LocalPosition = new Vector3(FirstPlacement, 0);
                box.LocalRotation = Quaternion.Identity;
                box.LocalScale = Vector3.One;
            }
            box.SetParent(parent, true);
            box.LocalPosition = box.LocalPosition with { Z = 0 };
            if (rewardBoxConfig.curve == null) box.LocalPosition = Vector3.Zero;
            box.LocalScale = Vector3.One;
            box.LocalRotation = Quaternion.Identity;
        }

        /// <summary>Releases the holds, destroys the box, raises the close event and runs the finish callback; later calls do nothing.</summary>
        public void Close()
        {
            if (_closed) return;
            _closed = true;
            ClearDelayInfo();
            var source = SourceType;
            if (rewardBoxConfig != null) Destroy(rewardBoxConfig.GameObject);
            EventManager.ExecuteEvent(OPEN_GIFT_VIEW_CLOSED, source);
            var callback = finishCallBack;
            finishCallBack = null;
            callback?.Invoke();
        }

        /// <summary>A request that will not be shown closes on the next frame.</summary>
        public void OnRequestDropped() => CloseNextFrame();

        /// <summary>Closes on the next frame, for a request that cannot show its popup.</summary>
        public void CloseNextFrame()
        {
            if (UIManager.Instance is { } runner) runner.StartRoutine(CloseLater());
            else Close();
        }

        IEnumerator CloseLater()
        {
            yield return null;
            Close();
        }
    }

    public Transform? animationContainer;
    Data? _giftData;
    bool _firstPageShown;
    bool _boxOpened;

    public Data? Record => _giftData;

    protected override List<SystemAwardItem>? RecordAwards => _giftData?.awards;
    protected override string RecordItemPath => _giftData?.itemPath ?? "";
    protected override Transform? ItemStartPoint => _giftData?.rewardBoxConfig?.rewardItemMoveBeginPos;
    protected override (string Introduce, string Title, string Charactor, bool Shade)? RecordTexts =>
        _giftData is { } d ? (d.introduceKey, d.titleLangKey, d.charactorPath, d.showBlackShade) : null;
    protected override bool HasRecord => _giftData != null;
    protected override bool RecordIsBare => _giftData is not { } d || (d.titleLangKey.Length == 0 && d.introduceKey.Length == 0 && d.charactorPath.Length == 0);
    protected override bool CanDismiss => !_isPlayingFadeAwayAnim && base.CanDismiss;

    protected override void Awake()
    {
        _popupEffectType = PopupEffectType.NONE;
        base.Awake();
        animationContainer ??= FindDeep("animationContainer") ?? mainContent;
    }

    protected override PopupEffectType GetEffectTypeByWayType(PopupPanelWayType way) => PopupEffectType.NONE;

    protected override void OnShowEffectStart()
    {
        _giftData = _popupPanelAnimInfo?.data as Data;
        _firstPageShown = _boxOpened = false;
        if (_giftData == null)
        {
            QDDebug.LogError("<color=red>[OpenGiftView].OnShowEffectStart Data is null!!!</color>");
            base.OnShowEffectStart();
            return;
        }
        OpenRecord();
        var box = _giftData.rewardBoxConfig;
        box?.ShowImage();
        _giftData.SetContainerParent(animationContainer);
        if (box?.curve is { } curve)
        {
            curve.endCallBack = OpenBox;
            box.Skeleton?.AnimationState?.SetAnimation(0, FlyInAnim, false);
            box.SetupCurveAndExcude();
        }
        GetComponentInChildren<Animator>(true)?.Play(SlideIn, 0, 0);
    }

    protected override void OnShowEffectDone()
    {
        base.OnShowEffectDone();
        if (_giftData?.rewardBoxConfig is { curve: null }) OpenBox();
        else if (_giftData is { rewardBoxConfig: null }) ShowFirstOnce();
    }

    /// <summary>The first page waits for the box's animation events.</summary>
    protected override void ShowFirstPage() { }

    /// <summary>Opens the box with its sound; a box whose opening carries no events shows the first page at once.</summary>
    void OpenBox()
    {
        if (_boxOpened || _giftData?.rewardBoxConfig is not { } box) return;
        _boxOpened = true;
        switch (box.sourceType)
        {
            case RewardBoxSourceType.DailyBonus: SoundManager.Instance?.OpenDailyChest(); break;
            case RewardBoxSourceType.Gift or RewardBoxSourceType.BonusGift: SoundManager.Instance?.OpenGiftBox(); break;
        }
        box.ShowAnimation();
        var skeleton = box.Skeleton;
        if (skeleton?.AnimationState is not { } state || skeleton.SkeletonData?.FindAnimation(OpenAnim) is not { } open || open.Events.Events.Count == 0)
        {
            ShowFirstOnce();
            return;
        }
        state.Event -= OnGiftAnimEvent;
        state.Event += OnGiftAnimEvent;
        state.SetAnimation(0, ShakeAnim, false);
        state.AddAnimation(0, OpenAnim, false, 0);
        state.AddAnimation(0, IdleAnim, true, 0);
    }

    /// <summary>"texiao" starts the background effect; any other event of the box shows the next page.</summary>
    public void OnGiftAnimEvent(TrackEntry? trackEntry, SkeletonEvent e)
    {
        if (e.Data.Name == BackgroundEvent)
        {
            if (_hasFlyProp) PlayBgInThenStill();
            return;
        }
        ShowFirstOnce();
    }

    void ShowFirstOnce()
    {
        if (_firstPageShown || _giftData == null) return;
        _firstPageShown = true;
        ShowAwardItems();
    }

    protected override void ReleaseHolds() => _giftData?.ClearDelayInfo();

    protected override void HideAfterFade() => PopupPanelManager.Current?.HideOpenGiftView(this);

    protected override void OnHideEffectDone()
    {
        var data = _giftData;
        _giftData = null;
        Unsubscribe(data);
        base.OnHideEffectDone();
        data?.Close();
    }

    void Unsubscribe(Data? data)
    {
        if (data?.rewardBoxConfig?.Skeleton?.AnimationState is { } state) state.Event -= OnGiftAnimEvent;
    }

    protected override void OnDestroy()
    {
        var data = _giftData;
        _giftData = null;
        Unsubscribe(data);
        base.OnDestroy();
        data?.Close();
    }
}
