using Platform;
using Platform.Animation;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Activities.Balloon;

/// <summary>
/// The race's description panel: the rules while the player collects for the base target (phase 0), the rank
/// explanation otherwise; its ribbon, character and balloon bombs strike once and then idle. It shows the time
/// left and closes the popup when the time is up.
/// </summary>
public sealed class BalloonActivityDescUI : Behaviour
{
    public const string StrikeAnim = "strike";
    public const string StillAnim = "still";

    public BalloonActivityMainUI? parentUI;
    public Text? timeLabel;
    public SkeletonAnimation? caidaiSkeleton;
    public GameObject? ruleDescContent;
    public GameObject? rankDescContent;
    public SkeletonAnimation? ruleDescCharacterSkeleton;
    public SkeletonAnimation? ruleDescBubbleSkeleton;
    public SkeletonAnimation? ruleDescBombsSkeleton;
    bool _isCurUI;
    bool _isShown;
    BalloonActivityUserModel? _userModel;
    double _lastTimeLeft = -1;

    /// <summary>The race's record; the running race's by default.</summary>
    public BalloonActivityUserModel? UserModel
    {
        get => _userModel;
        set => _userModel = value;
    }

    internal bool IsCurrentAndShown => _isCurUI && _isShown;

    bool InRulesPhase => _userModel?.period == 0;

    protected override void Awake()
    {
        parentUI ??= GetComponentInParent<BalloonActivityMainUI>();
        timeLabel ??= Transform.Find("timeLabel")?.GetComponent<Text>();
        caidaiSkeleton ??= Transform.Find("caidai")?.GetComponent<SkeletonAnimation>();
        ruleDescContent ??= Transform.Find("ruleDescContent")?.GameObject;
        rankDescContent ??= Transform.Find("rankDescContent")?.GameObject;
        ruleDescCharacterSkeleton ??= Transform.Find("ruleDescContent/character")?.GetComponent<SkeletonAnimation>();
        ruleDescBubbleSkeleton ??= Transform.Find("ruleDescContent/bubble")?.GetComponent<SkeletonAnimation>();
        ruleDescBombsSkeleton ??= Transform.Find("ruleDescContent/bombs")?.GetComponent<SkeletonAnimation>();
        _userModel ??= BalloonActivityController.Current?.UserModel;
    }

    public void Show(bool isFirstShow)
    {
        _isCurUI = true;
        _isShown = false;
        bool rules = InRulesPhase;
        ruleDescContent?.SetActive(rules);
        rankDescContent?.SetActive(!rules);
        if (rules) StrikeThenStill(ruleDescBombsSkeleton);
        if (isFirstShow) StrikeThenStill(caidaiSkeleton);
    }

    public void OnShown()
    {
        if (InRulesPhase) StrikeThenStill(ruleDescCharacterSkeleton);
        _isShown = true;
    }

    public void Hide()
    {
        _isCurUI = false;
        _isShown = false;
    }

    /// <summary>Plays "strike" once, then loops "still"; the completion handler leaves the animation before the loop starts.</summary>
    static void StrikeThenStill(SkeletonAnimation? skeleton)
    {
        if (skeleton?.AnimationState is not { } state) return;
        state.SetAnimation(0, StrikeAnim, false);
        void Done(TrackEntry entry)
        {
            if (entry.Name != StrikeAnim) return;
            state.Complete -= Done;
            state.SetAnimation(0, StillAnim, true);
        }
        state.Complete += Done;
    }

    protected override void Update() => Tick();

    /// <summary>One frame: the timer text, and the closing of the popup at time up while this panel is current and shown.</summary>
    public void Tick()
    {
        if (_userModel is not { } model)
        {
            if (timeLabel != null) timeLabel.Value = "0";
            parentUI?.ClosePanel();
            return;
        }
        if (model.timeLeft != _lastTimeLeft)
        {
            if (timeLabel != null) timeLabel.Value = UserInfo.FormatUnlimitedTime((int)model.timeLeft);
            _lastTimeLeft = model.timeLeft;
        }
        if (model.timeLeft <= 0 && _isCurUI && _isShown) parentUI?.ClosePanel();
    }
}
