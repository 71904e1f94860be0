using System.Globalization;
using Platform;
using Platform.Animation;
using Platform.UI.Widgets;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The snowball rules: four rules, each beside its value from the event's tables where it has one (the points of
/// one snowball beside the snowball's rule). It comes in by its own animation ("chuxian", then "moren") instead
/// of a popup effect; the background closes it once it is in, the close button at any time. It closes itself
/// when the event ends.
/// </summary>
public sealed class SnowBallActivityInfoUI : SnowBallActivityPopup
{
    public const string InAnimation = "chuxian";

    public Button? bgBtn, btnClose;
    public SkeletonAnimation? spine;
    public Text? scoreOneText, scoreTwoText, scoreThreeText, scoreFourText;

    public Func<SnowBallActivityController?> Controller { get; set; } = () => ActivityManager.Instance?.GetController<SnowBallActivityController>(ActivityType.SnowballEvent);

    public IEnumerable<string> ScoreTexts => new[] { scoreOneText, scoreTwoText, scoreThreeText, scoreFourText }.Select(t => t?.Value ?? "");

    protected override void Awake()
    {
        base.Awake();
        bgBtn ??= Find(nameof(bgBtn))?.GetComponent<Button>();
        btnClose ??= Find(nameof(btnClose))?.GetComponent<Button>();
        spine ??= Find(nameof(spine))?.GetComponent<SkeletonAnimation>();
        scoreOneText ??= Find(nameof(scoreOneText))?.GetComponent<Text>();
        scoreTwoText ??= Find(nameof(scoreTwoText))?.GetComponent<Text>();
        scoreThreeText ??= Find(nameof(scoreThreeText))?.GetComponent<Text>();
        scoreFourText ??= Find(nameof(scoreFourText))?.GetComponent<Text>();
        SetBackground(false);
        bgBtn?.OnClick.AddListener(Close);
        btnClose?.OnClick.AddListener(Close);
    }

    protected override void Start()
    {
        base.Start();
        var values = RuleValues(Controller()?.GetPerSnowScore() ?? 0);
        Text?[] labels = [scoreOneText, scoreTwoText, scoreThreeText, scoreFourText];
        for (int i = 0; i < labels.Length; i++)
        {
            if (labels[i] is not { } label) continue;
            label.Value = values[i] ?? "";
            label.GameObject.SetActive(values[i] != null);
        }
    }

    /// <summary>The value beside each rule, none where the rule has no number: the snowball's rule shows the points of one snowball.</summary>
    public static string?[] RuleValues(int perSnowScore) => [null, "+" + perSnowScore.ToString(CultureInfo.InvariantCulture), null, null];

    GameObject? Find(string name) => TransformUtil.FindSubChild(Transform, name)?.GameObject;

    void SetBackground(bool on)
    {
        if (bgBtn != null) bgBtn.Interactable = on;
    }

    protected override PopupEffectType GetEffectTypeByWayType(PopupPanelWayType way) => PopupEffectType.NONE;

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        Close();
        return true;
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        SetBackground(false);
        ListenForEventClose();
    }

    /// <summary>Comes in by animation; a view without its animation lets the background close it at once.</summary>
    protected override void OnShowEffectDone()
    {
        base.OnShowEffectDone();
        if (spine?.AnimationState is not { } state || !spine.HasAnimation(InAnimation))
        {
            SetBackground(true);
            return;
        }
        state.ClearCompleteHandlers();
        state.Complete += OnAnimComplete;
        state.SetAnimation(0, InAnimation, false);
        state.AddAnimation(0, "moren", false, 0);
    }

    void OnAnimComplete(TrackEntry track)
    {
        if (track.Name.Contains(InAnimation, StringComparison.Ordinal)) SetBackground(true);
    }

    protected override void OnHideEffectStart()
    {
        base.OnHideEffectStart();
        spine?.AnimationState?.ClearCompleteHandlers();
    }

    public override void OnClose()
    {
        base.OnClose();
        Close();
    }

    protected override void Close()
    {
        if (!IsHiding()) PopupPanelManager.Current?.HideSnowBallActivityInfoUI(this);
    }
}
