/*
 * Shows the lucky streak's state from the activity's user model, which Awake fetches once along
 * with the widgets. Each show writes the bubble text and moves the grade mark, but the bubble
 * itself appears only after the show effect is done. Update then keeps the time label current. The
 * closing paths meet in ClosePanel, which leaves the hiding to PopupPanelManager, and the listener
 * for the activity's close is held from show until hide or destroy.
 */
using System.Globalization;
using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The "Lucky streak" popup: one label and one gift per grade, the current grade marked, a bubble that tells the
/// streak and the time left. It closes when the run closes or its time runs out, and with its close button or the
/// back key.
/// </summary>
public class LuckyStreakActivityMainUI : PopupPanel
{
    public const string GradeIconPathFormat = "Assets/Art/AbResources/Activity/DailyEventLuckyStreak/LuckyStreak_GradeIcon{0}.png";
    public const string GradeTextKey = "DailyEvent_Streak_Icon_Common";
    public const string BubbleKey = "LuckyStreak_Bubble_";
    public const string BubbleCurve = "ChatBubble_Scale";
    public const float BubbleGrowSeconds = 0.3f;
    /// <summary>
    /// The controller caps its reward grade with a separate constant, MAX_STREAK_COUNT, also 6;
    /// changing one alone makes the marked grade and the granted rewards disagree.
    /// </summary>
    public const int MaxGrade = 6;
    public static readonly Vector2 HighlightOffset = new(14, 0);

    public Text? timeLabel;
    public UITextLanguage? chatBubbleLabel;
    public GameObject? chatBubble;
    public Text[] streakLabels = [];
    public GameObject[] streakGifts = [];
    public GameObject? highlight;

    /// <summary>
    /// Starts at −1, which no positive time left can equal, so the first Update writes the label.
    /// </summary>
    double _lastTimeLeft = -1;
    LuckyStreakActivityController? _controller;
    LuckyStreakActivityUserModel? _userModel;
    bool _listening;

    /// <summary>The grade icon of a streak, grades above 6 showing grade 6.</summary>
    public static string GradeIconPath(int streak)
        => string.Format(CultureInfo.InvariantCulture, GradeIconPathFormat, Math.Min(streak, MaxGrade));

    /// <summary>
    /// References that are already set are kept; only empty ones are looked up by name. The bubble
    /// must be found before its label, which is searched for inside it.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        timeLabel ??= Find("timeLabel")?.GetComponent<Text>();
        chatBubble ??= Find("chatBubble");
        chatBubbleLabel ??= chatBubble?.GetComponentInChildren<UITextLanguage>(true);
        highlight ??= Find("highlight");
        if (streakLabels.Length == 0) streakLabels = Numbered("streakLabel").Select(o => o.GetComponent<Text>()).OfType<Text>().ToArray();
        if (streakGifts.Length == 0) streakGifts = Numbered("streakGift").ToArray();
        _controller = ActivityManager.Instance?.GetController<LuckyStreakActivityController>(ActivityType.DailyEvent_LuckyStreak);
        _userModel = _controller?.UserModel;
        WriteGradeLabels();
    }

    GameObject? Find(string name) => TransformUtil.FindSubChild(Transform, name)?.GameObject;

    /// <summary>
    /// Counts up from 1 and stops at the first missing name: with streakGift1, 2 and 4 present,
    /// only 1 and 2 are returned.
    /// </summary>
    IEnumerable<GameObject> Numbered(string prefix)
    {
        for (int k = 1; Find(prefix + k.ToString(CultureInfo.InvariantCulture)) is { } found; k++) yield return found;
    }

    /// <summary>
    /// The last label stands for its grade and all longer streaks, so six labels end in 1, 2, 3, 4,
    /// 5 and 6+.
    /// </summary>
    void WriteGradeLabels()
    {
        string common = LangConfig.Current.GetLangByKey(GradeTextKey);
        for (int k = 0; k < streakLabels.Length; k++)
            streakLabels[k].Value = common + (k + 1).ToString(CultureInfo.InvariantCulture) + (k == streakLabels.Length - 1 ? "+" : "");
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        if (_userModel == null)
        {
            ClosePanel();
            return;
        }
        // The flag keeps a repeated show from registering the handler twice.
        if (!_listening) EventManager.RegisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_CLOSE, OnActivityClosed);
        _listening = true;
        int streak = _userModel.streakCount;
        if (chatBubbleLabel != null)
        {
            chatBubbleLabel.arg = streak < 1 ? "" : streak.ToString(CultureInfo.InvariantCulture);
            chatBubbleLabel.langKey = BubbleKey;
            // The tail picks the wording: A without a streak, B for exactly 1, B_Plural from 2 up.
            chatBubbleLabel.langKeyTail = streak < 1 ? "A" : streak == 1 ? "B" : "B_Plural";
        }
        if (chatBubble != null)
        {
            chatBubble.Transform.LocalScale = Vector3.Zero;
            chatBubble.SetActive(false);
        }
        MarkGrade(streak);
    }

    void MarkGrade(int streak)
    {
        if (highlight == null) return;
        highlight.SetActive(streak > 0);
        // Gifts are indexed from 0: a streak of 3 marks index 2, and a streak of 9 is capped to 6
        // and marks index 5.
        int frame = Math.Min(streak, MaxGrade) - 1;
        if (streak < 1 || frame >= streakGifts.Length) return;
        highlight.Transform.SetParent(streakGifts[frame].Transform, false);
        if (highlight.Transform is RectTransform rect) rect.AnchoredPosition = HighlightOffset;
    }

    protected override void OnShowEffectDone()
    {
        base.OnShowEffectDone();
        if (chatBubble == null) return;
        chatBubble.SetActive(true);
        // The curve grows the bubble from a part of its full size.
        chatBubble.Transform.LocalScale = Vector3.One;
        // Without the curve template the bubble simply stays at the full size set above.
        if (AssetUtility.CreateCurveTemplate(BubbleCurve) is not { } curve) return;
        curve.GameObject.Transform.SetParent(chatBubble.Transform, false);
        curve.info.duration = BubbleGrowSeconds;
        curve.target = chatBubble.Transform;
        curve.isExecute = true;
    }

    protected override void Update()
    {
        if (_userModel is { timeLeft: > 0 } model)
        {
            // The text is rewritten only when the time has changed, not on every frame.
            if (model.timeLeft == _lastTimeLeft) return;
            _lastTimeLeft = model.timeLeft;
            if (timeLabel != null) timeLabel.Value = UserInfo.FormatUnlimitedTime((int)model.timeLeft);
        }
        else ClosePanel();
    }

    public void ClosePanel()
    {
        // Update and OnClose can both ask again while the panel is already hiding; those calls end
        // here.
        if (IsHiding()) return;
        PopupPanelManager.Current?.HideLuckyStreakActivityMainUI(this);
    }

    public override void OnClose()
    {
        base.OnClose();
        ClosePanel();
    }

    /// <summary>
    /// Not a mere query: when the base allows the escape, this closes the panel itself before
    /// answering true.
    /// </summary>
    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnClose();
        return true;
    }

    void OnActivityClosed(ActivityType type)
    {
        if (type == ActivityType.DailyEvent_LuckyStreak && GameObject.ActiveInHierarchy && !IsHiding()) ClosePanel();
    }

    protected override void OnHideEffectStart()
    {
        StopListening();
        base.OnHideEffectStart();
    }

    protected override void OnDestroy()
    {
        StopListening();
        base.OnDestroy();
    }

    /// <summary>
    /// Called on both hide and destroy; the flag lets only the first call after a registration
    /// unregister.
    /// </summary>
    void StopListening()
    {
        if (!_listening) return;
        _listening = false;
        EventManager.UnregisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_CLOSE, OnActivityClosed);
    }
}
