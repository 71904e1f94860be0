using System.Globalization;
using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Activities.LimitTimeRank;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Social;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The rank race's popup: the star bar as long as the last milestone with the three milestone gifts on it (opened
/// by the stars), the player's place and stars, the rank rows and the time left. On its first showings it plays the
/// start tutorials; then, once shown, it pays the next milestone the stars reach, in a chest whose look follows the
/// star count (from 3 stars). A gift's press opens its tip, a second press or any other touch closes it.
/// </summary>
public class LimitTimeRankActivityMainUI : PopupPanel
{
    public const string TemplatePath = "UIPopup/LimitTimeRankMainUI";
    public const int TipCount = 3;
    const int CloseEveryTip = 4;

    sealed class Holder { public LimitTimeRankActivityMainUI? instance; }
    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    /// <summary>The open popup, or none.</summary>
    public static LimitTimeRankActivityMainUI? Instance => live.Value.instance is { IsDestroyed: false } ui ? ui : null;

    public Text? timeLabel, selfRankLabel, selfStarLabel;
    public Image? starProgressBar;
    public RectTransform? startBarPos, endBarPos;
    public readonly List<RectTransform> giftTFs = [];
    public readonly List<RankItemUI> rankLists = [];
    public RankItemUI? myRankItem;
    public readonly GameObject?[] tips = new GameObject?[TipCount];
    readonly ActiveShowBoxAnimationContorl?[] _tipControls = new ActiveShowBoxAnimationContorl?[TipCount];
    LimitTimeRankActivityController? _controller;
    LimitTimeRankActivityUserModel? _userModel;
    Tutorial? _tutorial;
    double _lastTimeLeft;
    int giftIndex = -1;

    public int GiftIndex => giftIndex;

    /// <summary>Shows the chest of a paid milestone; the chest popup unless set.</summary>
    public static Action<GetRewardInfo, int> ShowChest { get; set; } = (info, chest) => GetChestPopup.Show(info, chest, true);

    /// <summary>Queues the popup with its own template and tracking number.</summary>
    public static void Show() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(LimitTimeRankActivityMainUI), PopupPanelType.LimitTimeRankMainUI, TemplatePath));

    static LimitTimeRankActivityController? Race() => ActivityManager.Instance?.GetController<LimitTimeRankActivityController>(ActivityType.LimitTimeRank);

    protected override void Awake()
    {
        _userModel = Race()?.UserModel;
        base.Awake();
        live.Value.instance = this;
        EventManager.RegisterEvent<string>(TutorialManager.TutorialFinishEvent, OnTutorialFinished);
        timeLabel ??= Find(nameof(timeLabel))?.GetComponent<Text>();
        selfRankLabel ??= Find(nameof(selfRankLabel))?.GetComponent<Text>();
        selfStarLabel ??= Find(nameof(selfStarLabel))?.GetComponent<Text>();
        starProgressBar ??= Find(nameof(starProgressBar))?.GetComponent<Image>();
        startBarPos ??= Find(nameof(startBarPos))?.Transform as RectTransform;
        endBarPos ??= Find(nameof(endBarPos))?.Transform as RectTransform;
        for (int i = 0; i < TipCount; i++)
        {
            if (giftTFs.Count == i && Find("gift" + i)?.Transform is RectTransform gift) giftTFs.Add(gift);
            tips[i] ??= Find("Base_tips" + i);
            _tipControls[i] = tips[i]?.GetComponent<ActiveShowBoxAnimationContorl>();
            int index = i;
            (i < giftTFs.Count ? giftTFs[i].GameObject.GetComponent<Button>() : null)?.OnClick.AddListener(() => OnClickToShowAwardContent(index));
        }
        var rows = GetComponentsInChildren<RankItemUI>(true);
        myRankItem ??= rows.FirstOrDefault(r => r.beSelfLabel);
        if (rankLists.Count == 0) rankLists.AddRange(rows.Where(r => !r.beSelfLabel));
        OpenMarkers(_userModel?.starCount ?? 0);
    }

    GameObject? Find(string name) => TransformUtil.FindSubChild(Transform, name)?.GameObject;

    protected override void OnDestroy()
    {
        if (live.Value.instance == this) live.Value.instance = null;
        EventManager.UnregisterEvent<string>(TutorialManager.TutorialFinishEvent, OnTutorialFinished);
        base.OnDestroy();
    }

    public override void BoxOverlayClick() => OnClose();

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnClose();
        return true;
    }

    public override void OnClose()
    {
        if (IsShowingOrHiding()) return;
        base.OnClose();
        var request = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(LimitTimeRankActivityMainUI), PopupPanelType.LimitTimeRankMainUI, TemplatePath);
        request.trackV3 = (int)PopupPanelCloseType.Close;
        HidePopupPanel(request);
    }

    /// <summary>The gifts opened by a star count: one from 3 stars, two from 6, all three from 10.</summary>
    public static int OpenedGifts(int stars) => stars >= 10 ? 3 : stars >= 6 ? 2 : stars >= 3 ? 1 : 0;

    /// <summary>The chest of a paid milestone by the star count (1, 4 or 5); none below 3 stars.</summary>
    public static int? ChestOf(int stars) => stars >= 10 ? 5 : stars >= 6 ? 4 : stars >= 3 ? 1 : null;

    void OpenMarkers(int stars)
    {
        int opened = OpenedGifts(stars);
        for (int i = 0; i < opened && i < giftTFs.Count; i++) OpenMarker(giftTFs[i]);
    }

    static void OpenMarker(Transform marker)
    {
        if (marker.ChildCount < 2) return;
        marker.GetChild(0).GameObject.SetActive(false);
        marker.GetChild(1).GameObject.SetActive(true);
    }

    /// <summary>Whether a gift shows its opened look.</summary>
    public bool IsMarkerOpen(int i) => i < giftTFs.Count && giftTFs[i].ChildCount >= 2 && giftTFs[i].GetChild(1).GameObject.ActiveSelf;

    // ---- showing ----

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        _controller = Race();
        _userModel = _controller?.UserModel ?? _userModel;
        _lastTimeLeft = 0;
        if (_userModel == null) return;
        int stars = _userModel.starCount, full = _userModel.GetMaxLevelPass();
        if (selfStarLabel != null) selfStarLabel.Value = stars.ToString(CultureInfo.InvariantCulture);
        if (starProgressBar != null) starProgressBar.FillAmount = full > 0 ? (float)stars / full : 0;
        PlaceMarkers(full);
        FillView();
    }

    void PlaceMarkers(int full)
    {
        if (startBarPos == null || endBarPos == null || full <= 0) return;
        var milestones = _userModel!.Config().LevelPassAwards;
        Vector3 start = startBarPos.LocalPosition, end = endBarPos.LocalPosition;
        for (int i = 0; i < giftTFs.Count && i < milestones.Count; i++)
        {
            var p = giftTFs[i].LocalPosition;
            giftTFs[i].LocalPosition = new Vector3(p.X, start.Y + (end.Y - start.Y) * ((float)milestones[i].levelPass / full), p.Z);
        }
    }

    void FillView()
    {
        var model = _userModel!;
        if (selfRankLabel != null) selfRankLabel.Value = model.GetSelfRankNum().ToString(CultureInfo.InvariantCulture);
        myRankItem?.Refresh(model.selfRankListItemData);
        var rows = model.rankList;
        for (int i = 0; i < rows.Count; i++)
        {
            if (RowView(i) is not { } view) break;
            view.GameObject.SetActive(true);
            view.Refresh(rows[i].isSelf ? model.selfRankListItemData : rows[i]);
        }
        for (int i = rows.Count; i < rankLists.Count; i++) rankLists[i].GameObject.SetActive(false);
    }

    RankItemUI? RowView(int i)
    {
        if (i < rankLists.Count) return rankLists[i];
        if (rankLists.Count == 0) return null;
        var first = rankLists[0];
        var copy = Instantiate(first.GameObject, first.Transform.Parent, false);
        copy.SetActive(true);
        var view = copy.GetComponent<RankItemUI>()!;
        rankLists.Add(view);
        return view;
    }

    protected override void OnShowEffectDone()
    {
        base.OnShowEffectDone();
        if (LimitTimeRankActivityConfig.Current.beStartCutsceneOver) PayMilestone();
        else RunTutorial();
    }

    // ---- start tutorial ----

    /// <summary>Plays the start tutorials one after another, then pays; a tutorial that cannot be played counts as seen.</summary>
    void RunTutorial()
    {
        var config = LimitTimeRankActivityConfig.Current;
        while (config.startTutorialStep < config.TutorialNames.Count)
        {
            _tutorial = TutorialManager.Current?.Play(config.TutorialNames[config.startTutorialStep]);
            if (_tutorial != null) return;
            config.startTutorialStep++;
        }
        config.beStartCutsceneOver = true;
        PayMilestone();
    }

    void OnTutorialFinished(string name)
    {
        if (_tutorial == null || _tutorial.IsDestroyed || _tutorial.GameObject.Name != name) return;
        _tutorial = null;
        LimitTimeRankActivityConfig.Current.startTutorialStep++;
        RunTutorial();
    }

    // ---- milestones ----

    /// <summary>Pays the next milestone the stars reach: granted at once, shown in a chest from 3 stars on.</summary>
    public void PayMilestone()
    {
        if (_userModel == null || !_userModel.CanGetLevelPassReward()) return;
        var awards = _userModel.SetLevelPassReward();
        var info = new GetRewardInfo(RewardShowType.LimitTimeRankMainUI, awards, null);
        int stars = _userModel.starCount;
        if (ChestOf(stars) is not { } chest) return;
        OpenMarkers(stars);
        ShowChest(info, chest);
    }

    // ---- every frame ----

    protected override void Update()
    {
        if (_userModel == null)
        {
            if (timeLabel != null) timeLabel.Value = "0";
        }
        else if (_userModel.timeLeft != _lastTimeLeft)
        {
            _lastTimeLeft = _userModel.timeLeft;
            if (timeLabel != null) timeLabel.Value = UserInfo.FormatUnlimitedTime((int)Math.Clamp(_lastTimeLeft, 0, int.MaxValue));
        }
        var input = Runtime.Current.Input;
        if ((input.GetMouseButtonDown(0) || input.TouchCount > 0) && !OnAGift(input.MousePosition)) OnClickToShowAwardContent(CloseEveryTip);
    }

    /// <summary>A touch on a gift is the gift's own press; it opens or closes its tip by itself.</summary>
    bool OnAGift(Vector2 screen) => giftTFs.Any(g => g.GameObject.ActiveInHierarchy && RectTransformUtility.RectangleContainsScreenPoint(g, screen, null));

    // ---- tips ----

    /// <summary>A gift's press: the same gift again closes its tip, another one opens; any other index closes them all.</summary>
    public void OnClickToShowAwardContent(int index)
    {
        if (index == giftIndex)
        {
            CloseTips();
            giftIndex = -1;
            return;
        }
        if (index is >= 0 and < TipCount)
        {
            for (int i = 0; i < TipCount; i++)
                if (i != index) CloseTip(i);
            tips[index]?.SetActive(true);
        }
        else CloseTips();
        giftIndex = index;
    }

    void CloseTips()
    {
        for (int i = 0; i < TipCount; i++) CloseTip(i);
    }

    /// <summary>A tip with its box animation plays out before it goes; one without goes at once.</summary>
    void CloseTip(int i)
    {
        if (tips[i] is not { ActiveSelf: true } tip) return;
        if (_tipControls[i] is { animator: not null } control) control.SetCanCloseToTrue();
        else tip.SetActive(false);
    }
}
