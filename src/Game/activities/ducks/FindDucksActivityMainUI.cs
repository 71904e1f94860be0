/*
 * Shows the event's progress and lets the player start a level. Awake finds the parts by object
 * name, OnEnable wires the buttons once, and OnShowEffectStart reads the user model and sets
 * babies, shadows and bubbles for this showing. Update then refreshes the time label and closes
 * the popup once time runs out. Help and overlay clicks swap bubbles through two chained curves,
 * during which _hasCurve refuses further swaps.
 */
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The find-ducks popup: the duck mother with one baby for each duck counted since the last hour paid (an empty
/// place for each still missing), the event's time left, the hour a full brood pays, and speech bubbles that
/// explain the event, say the day's ducks are all found, or help. The overlay switches back to the explaining
/// bubble but never closes the popup; it closes by itself when the event's time is up.
/// </summary>
public sealed class FindDucksActivityMainUI : PopupPanel
{
    public const int Babies = 5;
    public const string BubbleOutCurve = "ChatBubble_Scale_Out";
    public const string BubbleInCurve = "ChatBubble_Scale";
    public const float BubbleOutSeconds = 0.3f;
    public const string InAnim = "in";
    public const string StillAnim = "still";

    public SkeletonAnimation? mother;
    public SkeletonAnimation?[] babies = new SkeletonAnimation?[Babies];
    public GameObject?[] babyShadows = new GameObject?[Babies];
    public GameObject? introBubble, helpBubble, fullBubble;
    public Text? timeLabel, unlimitEnergyTimeLabel;
    public Button? closeBtn, playBtn, helpBtn;

    /// <summary>
    /// Starts below zero, so the first positive time left differs from it and is written to the
    /// label.
    /// </summary>
    double _lastTimeLeft = -1;
    ActivityController? _controller;
    FindDucksActivityUserModel? _userModel;
    /// <summary>
    /// True from the start of a bubble swap until its second curve ends.
    /// </summary>
    bool _hasCurve;
    /// <summary>
    /// The bubble that help replaces and the overlay brings back: the full-day one or the
    /// introduction, chosen at each showing.
    /// </summary>
    GameObject? _curIntroBubble;
    bool _isAutoShow;
    bool _wired;

    public bool IsAutoShow => _isAutoShow;
    public bool HasCurve => _hasCurve;

    /// <summary>The babies shown: the ducks counted since the last hour paid (cached ducks not included).</summary>
    public static int BabiesOf(FindDucksActivityUserModel model)
        => Math.Clamp(model.ducksCount - FindDucksActivityController.REWARD_DUCK_COUNT * model.awardReceivedCount, 0, Babies);

    protected override void Awake()
    {
        base.Awake();
        mother ??= Find<SkeletonAnimation>(nameof(mother));
        for (int k = 0; k < Babies; k++)
        {
            // Objects are numbered from one: index 0 looks for "baby1" and "baby1Shadow". Parts
            // already assigned are kept.
            string name = "baby" + (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            babies[k] ??= Find<SkeletonAnimation>(name);
            babyShadows[k] ??= Find(name + "Shadow");
        }
        introBubble ??= Find(nameof(introBubble));
        helpBubble ??= Find(nameof(helpBubble));
        fullBubble ??= Find(nameof(fullBubble));
        timeLabel ??= Find<Text>(nameof(timeLabel));
        unlimitEnergyTimeLabel ??= Find<Text>(nameof(unlimitEnergyTimeLabel));
        closeBtn ??= Find<Button>("btnClose");
        playBtn ??= Find<Button>(nameof(playBtn));
        helpBtn ??= Find<Button>(nameof(helpBtn));
    }

    GameObject? Find(string name) => TransformUtil.FindSubChild(Transform, name)?.GameObject;

    T? Find<T>(string name) where T : Component => Find(name)?.GetComponent<T>();

    protected override void OnEnable()
    {
        base.OnEnable();
        // Without this check each further enable would add the listeners again and one click would
        // act several times.
        if (_wired) return;
        _wired = true;
        closeBtn?.OnClick.AddListener(ClosePanel);
        playBtn?.OnClick.AddListener(PlayLevel);
        helpBtn?.OnClick.AddListener(ShowHelpInfo);
    }

    protected override void OnShowEffectStart()
    {
        _controller = ActivityManager.Instance?.GetController(ActivityType.DailyEvent_Ducks, false);
        _isAutoShow = AnimInfo?.data is true;
        base.OnShowEffectStart();
        _userModel = _controller?.GetUserModel<FindDucksActivityUserModel>();
        // Everything below needs the model, so without one the popup asks to be closed.
        if (_userModel == null)
        {
            ClosePanel();
            return;
        }
        // With 13 ducks counted and 2 hours paid, 13 - 5 * 2 = 3: babies 1 to 3 appear, and 4 and
        // 5 show their shadows.
        int progress = BabiesOf(_userModel);
        for (int k = 0; k < Babies; k++)
        {
            babies[k]?.GameObject.SetActive(progress >= k + 1);
            babyShadows[k]?.SetActive(progress < k + 1);
            // A random start within the first two seconds keeps the babies from moving in step.
            if (progress >= k + 1) PlayThenLoop(babies[k], StillAnim, SharedRandom.Range(0f, 2f));
        }
        PlayThenLoop(mother, InAnim, 0);
        if (unlimitEnergyTimeLabel != null) unlimitEnergyTimeLabel.Value = FindDucksActivityController.ENEGY_AWARD_ITEM.numToString();
        bool dayFull = _userModel.ducksCountOneDay >= FindDucksActivityController.MAX_DUCK_COUNT_ONE_DAY;
        SetBubble(fullBubble, dayFull);
        SetBubble(introBubble, !dayFull);
        _curIntroBubble = dayFull ? fullBubble : introBubble;
        SetBubble(helpBubble, false);
        // Frees the swap lock, so a swap left unfinished by an earlier showing cannot block this
        // one.
        _hasCurve = false;
    }

    static void SetBubble(GameObject? bubble, bool shown)
    {
        if (bubble == null) return;
        // Scale is set together with visibility, so a bubble ends at full or zero size even when
        // its curve could not be made.
        bubble.Transform.LocalScale = shown ? Vector3.One : Vector3.Zero;
        bubble.SetActive(shown);
    }

    /// <summary>Plays <paramref name="first"/> once from <paramref name="startAt"/> seconds in, then loops "still".</summary>
    static void PlayThenLoop(SkeletonAnimation? skeleton, string first, float startAt)
    {
        if (skeleton?.AnimationState is not { } state || state.SetAnimation(0, first, false) is not { } entry) return;
        entry.TrackTime = startAt;
        entry.Complete += done =>
        {
            // The first clip's handlers are dropped before the loop starts, so this switch happens
            // once.
            done.ClearCompleteHandlers();
            state.SetAnimation(0, StillAnim, true);
        };
    }

    protected override void Update()
    {
        // A missing model and an expired time take the same branch; the label is left alone in
        // both.
        if (_userModel is not { timeLeft: > 0 } model)
        {
            if (AnimInfo != null) ClosePanel();
            return;
        }
        // The text is rebuilt only when the time left has changed, not on every frame.
        if (model.timeLeft == _lastTimeLeft) return;
        _lastTimeLeft = model.timeLeft;
        if (timeLabel != null) timeLabel.Value = UserInfo.FormatUnlimitedTime((int)model.timeLeft);
    }

    public void ShowHelpInfo()
    {
        // Ignored during a swap or while help is already open.
        if (_hasCurve || helpBubble == null || helpBubble.ActiveSelf) return;
        SwapBubbles(_curIntroBubble, helpBubble);
    }

    public void ShowIntro()
    {
        if (_hasCurve || _curIntroBubble == null || _curIntroBubble.ActiveSelf) return;
        SwapBubbles(helpBubble, _curIntroBubble);
    }

    /// <summary>
    /// Shrinks the old bubble for 0.3 seconds, hides it, shows the new one and runs its entrance
    /// curve; only the end of that second curve releases the lock.
    /// </summary>
    void SwapBubbles(GameObject? from, GameObject to)
    {
        _hasCurve = true;
        RunCurve(BubbleOutCurve, from, BubbleOutSeconds, () =>
        {
            if (from != null) SetBubble(from, false);
            SetBubble(to, true);
            RunCurve(BubbleInCurve, to, null, () => _hasCurve = false);
        });
    }

    /// <summary>Runs a curve on a bubble; a curve that cannot be made leaves the bubble at its end and ends on the next frame.</summary>
    void RunCurve(string name, GameObject? bubble, float? seconds, Action done)
    {
        if (bubble == null || AssetUtility.CreateCurveTemplate(name) is not { } curve)
        {
            StartRoutine(NextFrame(done));
            return;
        }
        curve.GameObject.Transform.SetParent(bubble.Transform, false);
        // Null seconds keep the duration that the curve template brings along.
        if (seconds is { } duration) curve.info.duration = duration;
        curve.target = bubble.Transform;
        curve.endCallBack = done;
        // Switched on last, once target, duration and callback are in place.
        curve.isExecute = true;
    }

    static System.Collections.IEnumerator NextFrame(Action done)
    {
        // Waiting a frame keeps the callback from running inside the call that requested the
        // curve, as with a real curve.
        yield return null;
        done();
    }

    public override void BoxOverlayClick()
    {
        // On a full day the introduction is hidden too, so this passes even without help open;
        // ShowIntro then does nothing because the full-day bubble is already active.
        if (introBubble is { ActiveSelf: false }) ShowIntro();
    }

    public void PlayLevel()
    {
        // The popup is asked to hide before the start box is requested.
        ClosePanel();
        TutorManager.Instance?.TutoDone();
        SoundManager.Instance?.MapLevelButtonOn();
        PopupPanelManager.Current?.ShowStartBox(MainWindow.GetPlayLevelID(), PopupPanelWayType.Normal, ShowStartBoxReason.fromFindDucksActivity, null);
    }

    public void ClosePanel()
    {
        // Update can call this on every frame after the time is up, and OnClose calls it too; a
        // popup already hiding or inactive is not hidden again.
        if (IsHiding() || !GameObject.ActiveSelf) return;
        PopupPanelManager.Current?.HideFindDucksActivityMainUI(this);
    }

    public override void OnClose()
    {
        base.OnClose();
        ClosePanel();
    }

    public override bool CanEscape()
    {
        // When the base class refuses the escape, the popup stays open.
        if (!base.CanEscape()) return false;
        ClosePanel();
        return true;
    }
}
