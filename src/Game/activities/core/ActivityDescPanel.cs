using Platform;
using Platform.Animation;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The description panel of a ranked event's main window: the rules while the player collects (period 0), the rank
/// explanation otherwise; its ribbon, character and bombs strike once and then idle. It shows the time left and
/// closes its window once the time is up while it is current and shown, or at once when the record is gone.
/// </summary>
public abstract class ActivityDescPanel : Behaviour
{
    public const string StrikeAnim = "strike";
    public const string StillAnim = "still";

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

    public bool IsCurrentAndShown => _isCurUI && _isShown;

    /// <summary>The event's period, or null without a record.</summary>
    protected abstract int? Period { get; }

    /// <summary>The event's time left, or null without a record.</summary>
    protected abstract double? TimeLeft { get; }

    /// <summary>Finds the window that holds the panel and the running event's record, where none were given.</summary>
    protected abstract void FindOwnerAndRecord();

    protected abstract void CloseOwner();

    bool Collecting => Period == 0;

    protected override void Awake()
    {
        FindOwnerAndRecord();
        timeLabel ??= Transform.Find("timeLabel")?.GetComponent<Text>();
        caidaiSkeleton ??= Transform.Find("caidai")?.GetComponent<SkeletonAnimation>();
        ruleDescContent ??= Transform.Find("ruleDescContent")?.GameObject;
        rankDescContent ??= Transform.Find("rankDescContent")?.GameObject;
        ruleDescCharacterSkeleton ??= Transform.Find("ruleDescContent/character")?.GetComponent<SkeletonAnimation>();
        ruleDescBubbleSkeleton ??= Transform.Find("ruleDescContent/bubble")?.GetComponent<SkeletonAnimation>();
        ruleDescBombsSkeleton ??= Transform.Find("ruleDescContent/bombs")?.GetComponent<SkeletonAnimation>();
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

    /// <summary>One frame: the time text, and the window's close at time up or without a record.</summary>
    public void Tick()
    {
        if (TimeLeft is not { } timeLeft)
        {
            if (timeLabel != null) timeLabel.Value = "0";
            CloseOwner();
            return;
        }
        if (timeLeft != _lastTimeLeft)
        {
            if (timeLabel != null) timeLabel.Value = UserInfo.FormatUnlimitedTime((int)Math.Clamp(timeLeft, 0, int.MaxValue));
            _lastTimeLeft = timeLeft;
        }
        if (timeLeft <= 0 && IsCurrentAndShown) CloseOwner();
    }
}
