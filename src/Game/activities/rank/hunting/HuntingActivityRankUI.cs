using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Activities.Rank;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities.Hunting;

/// <summary>
/// The hunting ranking: the player's own row, pinned at the bottom, keeps the place and bombs of the ranking before
/// the window opened and fades in one to two seconds after; the list is ranked anew and fills row by row (the first
/// after 0.1 s, then one a frame). Once the player's row is in the list the own row follows it up, held between its
/// home and the highest position. The help button shows the rules, a row's reward what its place wins, each in a
/// bubble that a tap anywhere takes away. It closes at time up while the closing cutscene has not finished.
/// </summary>
public sealed class HuntingActivityRankUI : PopupPanel
{
    public const string TemplatePath = "UIPopup/HuntingActivityRankUI";
    public const double FirstRowDelay = 0.1;
    public const double OwnRowFadeDelay = 1, OwnRowFadeTime = 1;
    public const string HelpKey = "ui.huntActivity_info";

    /// <summary>The window to return to; kept for the caller.</summary>
    public static WindowName preWindowName;

    public Text? textCountDown;
    public RectTransform? listContent;
    public HuntingActivityRankUIItem? picMainPlayer;
    public HuntingActivityRankUIItem? rowTemplate;
    public float selfRankTopPosY;
    public Button? btnHelp;
    /// <summary>The help bubble: a screen-wide tap catcher holding the bubble and its text "text".</summary>
    public Button? helpBubble;
    /// <summary>The rewards bubble: a screen-wide tap catcher holding the place's <see cref="HuntingActivityRankRewardLabel"/>.</summary>
    public Button? rewardBubble;
    /// <summary>The reward pictures of places 1, 2, 3 and every lower place, handed to the rows.</summary>
    public string[] rankRewardIconUIs = [];
    /// <summary>Where the rewards bubble sits from the pressed reward, in the window's units (up is positive).</summary>
    public static readonly System.Numerics.Vector2 RewardBubbleOffset = new(0, 70);
    readonly List<HuntingActivityRankUIItem> _rows = [];
    HuntingActivityUserModel? _userModel;
    CanvasGroup? _ownFade;
    Vector2 _ownHome;
    bool showRankAni;
    double showRankAniIntervalTime;
    int showRankIndex;
    HuntingActivityRankUIItem? selfItemInRank;
    bool removeFlickerFrame;
    double _fadeTime;
    double _lastTimeLeft = -1;

    public IReadOnlyList<HuntingActivityRankUIItem> Rows => _rows;
    public HuntingActivityRankUIItem? SelfItemInRank => selfItemInRank;
    public float OwnRowAlpha => _ownFade?.Alpha ?? 1;

    public static void ShowWindow(WindowName preName)
    {
        preWindowName = preName;
        PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(HuntingActivityRankUI), PopupPanelType.Default, TemplatePath));
    }

    protected override void Awake()
    {
        base.Awake();
        textCountDown ??= TransformUtil.FindSubChild(Transform, nameof(textCountDown))?.GameObject.GetComponent<Text>();
        listContent ??= TransformUtil.FindSubChild(Transform, "content")?.Transform as RectTransform;
        picMainPlayer ??= TransformUtil.FindSubChild(Transform, nameof(picMainPlayer))?.GameObject.GetComponent<HuntingActivityRankUIItem>();
        rowTemplate ??= TransformUtil.FindSubChild(Transform, nameof(rowTemplate))?.GameObject.GetComponent<HuntingActivityRankUIItem>();
        rowTemplate?.GameObject.SetActive(false);
        btnHelp ??= TransformUtil.FindSubChild(Transform, nameof(btnHelp))?.GameObject.GetComponent<Button>();
        helpBubble ??= TransformUtil.FindSubChild(Transform, nameof(helpBubble))?.GameObject.GetComponent<Button>();
        btnHelp?.OnClick.AddListener(ShowHelp);
        helpBubble?.OnClick.AddListener(HideHelp);
        rewardBubble ??= TransformUtil.FindSubChild(Transform, nameof(rewardBubble))?.GameObject.GetComponent<Button>();
        rewardBubble?.OnClick.AddListener(HideRewards);
        HideHelp();
        HideRewards();
        if (picMainPlayer?.Transform is RectTransform own) _ownHome = own.AnchoredPosition;
        _ownFade = picMainPlayer == null ? null : picMainPlayer.GameObject.GetComponent<CanvasGroup>() ?? picMainPlayer.GameObject.AddComponent<CanvasGroup>();
    }

    public bool HelpShown => helpBubble is { GameObject.ActiveSelf: true };

    /// <summary>The rules, their "$" separators as line breaks, in the bubble at the help button.</summary>
    public void ShowHelp()
    {
        if (helpBubble == null) return;
        if (TransformUtil.FindSubChild(helpBubble.Transform, "text")?.GameObject.GetComponent<Text>() is { } text)
            text.Value = LangConfig.Current.GetLangByKey(HelpKey).Replace("$", "\n");
        helpBubble.GameObject.SetActive(true);
    }

    public void HideHelp() => helpBubble?.GameObject.SetActive(false);

    public HuntingActivityRankRewardLabel? RewardLabel => rewardBubble?.GameObject.GetComponentInChildren<HuntingActivityRankRewardLabel>(true);

    /// <summary>The rewards of <paramref name="rank"/>'s band in the bubble just above the pressed reward.</summary>
    public void ShowRewards(int rank, Button anchor)
    {
        if (rewardBubble == null || RewardLabel is not { } label || _userModel == null) return;
        rewardBubble.GameObject.SetActive(true);
        label.Refresh(rank, _userModel.Config().GetRankAwards(rank));
        if (label.Transform is RectTransform bubble)
        {
            bubble.Position = anchor.Transform.Position;
            bubble.AnchoredPosition += RewardBubbleOffset;
        }
    }

    public void HideRewards() => rewardBubble?.GameObject.SetActive(false);

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        HideHelp();
        HideRewards();
        _userModel = ActivityManager.Instance?.GetController<HuntingActivityController>(ActivityType.Hunting)?.UserModel;
        if (picMainPlayer?.Transform is RectTransform own) own.AnchoredPosition = _ownHome;
        if (picMainPlayer != null) WireReward(picMainPlayer);
        foreach (var row in _rows) Destroy(row.GameObject);
        _rows.Clear();
        if (_userModel == null) return;
        FillList(_userModel);
    }

    void FillList(HuntingActivityUserModel model)
    {
        if (picMainPlayer != null)
        {
            picMainPlayer.SetData(Snapshot(model.selfRankListItemData));
            if (_ownFade != null) _ownFade.Alpha = 0;
            _fadeTime = 0;
        }
        model.RefreshRankList();
        selfItemInRank = null;
        showRankAni = true;
        showRankAniIntervalTime = 0;
        showRankIndex = 0;
    }

    /// <summary>The own row as it stood before this opening's ranking.</summary>
    static RankListItemData<NPCGroupConf> Snapshot(RankListItemData<NPCGroupConf> self)
    {
        var copy = new RankListItemData<NPCGroupConf> { rank = self.rank, index = self.index };
        copy.SetSelfData(self._selfScore, self._selfLastGotScoreTime);
        return copy;
    }

    protected override void Update()
    {
        double dt = Time.DeltaTimeAsDouble;
        if (_userModel == null) return;
        if (_userModel.timeLeft != _lastTimeLeft)
        {
            _lastTimeLeft = _userModel.timeLeft;
            if (textCountDown != null) textCountDown.Value = UserInfo.FormatUnlimitedTime((int)Math.Clamp(_lastTimeLeft, 0, int.MaxValue));
        }
        if (_userModel.timeLeft <= 0 && !_userModel.isCloseCutsceneFinished)
        {
            Close();
            return;
        }
        FadeOwnRow(dt);
        AddRows(dt);
        FollowOwnRow();
    }

    void FadeOwnRow(double dt)
    {
        if (_ownFade == null || _ownFade.Alpha >= 1) return;
        _fadeTime += dt;
        _ownFade.Alpha = (float)Math.Clamp((_fadeTime - OwnRowFadeDelay) / OwnRowFadeTime, 0, 1);
    }

    void AddRows(double dt)
    {
        if (!showRankAni || _userModel == null) return;
        showRankAniIntervalTime += dt;
        if (showRankAniIntervalTime <= FirstRowDelay) return;
        var rows = _userModel.rankList;
        if (showRankIndex < rows.Count) CreateRow(rows[showRankIndex]);
        showRankIndex++;
        if (showRankIndex >= rows.Count) showRankAni = false;
    }

    void CreateRow(RankListItemData<NPCGroupConf> row)
    {
        if (rowTemplate == null || listContent == null) return;
        var view = Instantiate(rowTemplate.GameObject, listContent, false).GetComponent<HuntingActivityRankUIItem>()!;
        view.GameObject.SetActive(true);
        WireReward(view);
        view.SetData(row);
        _rows.Add(view);
        if (!row.isSelf) return;
        selfItemInRank = view;
        removeFlickerFrame = true;
    }

    void WireReward(HuntingActivityRankUIItem view)
    {
        view.rankRewardIconUIs = rankRewardIconUIs;
        view.onRewardPressed = ShowRewards;
    }

    /// <summary>The own row scrolls with its list row, never below its home nor above the highest position.</summary>
    void FollowOwnRow()
    {
        if (selfItemInRank == null || picMainPlayer?.Transform is not RectTransform own || own.Parent == null) return;
        if (removeFlickerFrame)
        {
            removeFlickerFrame = false;
            return;
        }
        float y = own.Parent.InverseTransformPoint(selfItemInRank.Transform.Position).Y;
        if (y <= _ownHome.Y) y = _ownHome.Y;
        else if (y > selfRankTopPosY) y = selfRankTopPosY;
        own.AnchoredPosition = new Vector2(_ownHome.X, y);
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        Close();
        return true;
    }

    public override void OnClose()
    {
        base.OnClose();
        Close();
    }

    void Close()
    {
        if (IsHiding()) return;
        var request = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(HuntingActivityRankUI), PopupPanelType.Default, TemplatePath);
        request.trackV3 = (int)PopupPanelCloseType.Close;
        HidePopupPanel(request);
    }
}
