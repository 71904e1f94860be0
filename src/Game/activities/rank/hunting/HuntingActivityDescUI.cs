using Platform;
using Platform.Animation;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Activities.Hunting;

/// <summary>
/// The hunt's description panel inside the main window: the rules while the player collects bombs (period 0), the
/// rank explanation in the rank period; its ribbon, hunter and bombs strike once and then idle. It shows the time
/// left and closes the main window once the time is up while it is current and shown, or when the record is gone.
/// </summary>
public sealed class HuntingActivityDescUI : Behaviour
{
    public const string StrikeAnim = "strike";
    public const string StillAnim = "still";

    public HuntingActivityMainUI? mainUI;
    public Text? timeLabel;
    public SkeletonAnimation? caidaiSkeleton;
    public GameObject? ruleDescContent;
    public GameObject? rankDescContent;
    public SkeletonAnimation? ruleDescCharacterSkeleton;
    public SkeletonAnimation? ruleDescBubbleSkeleton;
    public SkeletonAnimation? ruleDescBombsSkeleton;
    bool _isCurUI;
    bool _isShown;
    double _lastTimeLeft = -1;

    /// <summary>The hunt's record, the running event's when the panel is made.</summary>
    public HuntingActivityUserModel? UserModel { get; set; }

    public bool IsCurrentAndShown => _isCurUI && _isShown;

    bool Collecting => UserModel?.period == 0;

    protected override void Awake()
    {
        mainUI ??= GetComponentInParent<HuntingActivityMainUI>();
        timeLabel ??= Transform.Find("timeLabel")?.GetComponent<Text>();
        caidaiSkeleton ??= Transform.Find("caidai")?.GetComponent<SkeletonAnimation>();
        ruleDescContent ??= Transform.Find("ruleDescContent")?.GameObject;
        rankDescContent ??= Transform.Find("rankDescContent")?.GameObject;
        ruleDescCharacterSkeleton ??= Transform.Find("ruleDescContent/character")?.GetComponent<SkeletonAnimation>();
        ruleDescBubbleSkeleton ??= Transform.Find("ruleDescContent/bubble")?.GetComponent<SkeletonAnimation>();
        ruleDescBombsSkeleton ??= Transform.Find("ruleDescContent/bombs")?.GetComponent<SkeletonAnimation>();
        UserModel ??= ActivityManager.Instance?.GetController<HuntingActivityController>(ActivityType.Hunting)?.UserModel;
    }

    public void Show(bool isFirstShow)
    {
        _isCurUI = true;
        _isShown = false;
        bool rules = Collecting;
        ruleDescContent?.SetActive(rules);
        rankDescContent?.SetActive(!rules);
        if (rules) StrikeThenStill(ruleDescBombsSkeleton);
        if (isFirstShow) StrikeThenStill(caidaiSkeleton);
    }

    public void OnShown()
    {
        if (Collecting) StrikeThenStill(ruleDescCharacterSkeleton);
        _isShown = true;
    }

    public void Hide()
    {
        _isCurUI = false;
        _isShown = false;
    }

    /// <summary>Plays "strike" once, then loops "still"; the completion handler leaves before the loop starts.</summary>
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

    /// <summary>One frame: the time text, and the main window's close at time up or without a record.</summary>
    public void Tick()
    {
        if (UserModel is not { } model)
        {
            if (timeLabel != null) timeLabel.Value = "0";
            mainUI?.ClosePanel();
            return;
        }
        if (model.timeLeft != _lastTimeLeft)
        {
            _lastTimeLeft = model.timeLeft;
            if (timeLabel != null) timeLabel.Value = UserInfo.FormatUnlimitedTime((int)Math.Clamp(model.timeLeft, 0, int.MaxValue));
        }
        if (model.timeLeft <= 0 && IsCurrentAndShown) mainUI?.ClosePanel();
    }
}
