using Platform;
using Platform.Media;
using Platform.Rendering;
using QDRuna.App;
using Platform.UI.Widgets;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The "New obstacle" popup of an event level: one short video per opening, with its description and a
/// character. It slides down, plays the video and, on a first viewing, keeps its continue button locked until the
/// player has watched the item's set time; continuing slides it up. While entries remain in the queue it opens
/// again with the next one; after the last the level start goes on.
/// </summary>
public class ObstaclesIntroducePanel : PopupPanel
{
    /// <summary>One introduction: the video's local file, its table row and the character's first skin.</summary>
    public sealed class ObstaclePopupParams
    {
        public string url = "";
        public LevelVideoTutorialConfig.Item? itemConfig;
        public string? initSkinId;
    }

    public const string BeachSkin = "BeachLevelC1_Confident_Swimwear";
    public const double LockedTime = 8;
    const float SlideDownTime = 0.85f;
    const float SlideUpTime = 0.5f;
    const string UnexpectedCase = "ObstaclesIntroducePanel::OnShowEffectStart 异常";

    public Button? _continueButton;
    public VideoPlayer? _videoPlayer;
    public UITextLanguage? _des;
    public CharacterUISpine? characterSpine;
    /// <summary>Where the viewings are remembered; none means the running level's event.</summary>
    public IObstacleVideoRecord? viewingRecord;

    Queue<ObstaclePopupParams>? _popupParams;
    LevelVideoTutorialConfig.Item? _itemConfig;
    CurveTemplate? _slideDown, _slideUp;
    float _extraY;
    double _vidioLength;

    /// <summary>Seconds the continue button stays locked; 0 or less once it is free.</summary>
    public double LockTimeLeft => _vidioLength;
    public LevelVideoTutorialConfig.Item? Item => _itemConfig;

    protected override void Awake()
    {
        mainContent ??= Transform.Find("Frame");
        BuildContent();
        base.Awake();
        _continueButton?.OnClick.AddListener(Continue);
        if (_videoPlayer != null) _videoPlayer.ErrorReceived += (_, _) => FreeButton();
    }

    /// <summary>The layout's video screen ("video"), description ("des") and continue button ("btnContinue").</summary>
    void BuildContent()
    {
        _videoPlayer ??= Find("video")?.GetComponent<VideoPlayer>();
        _des ??= Find("des")?.GetComponent<UITextLanguage>();
        _continueButton ??= Find("btnContinue")?.GetComponent<Button>();
    }

    Transform? Find(string name) => GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name);

    protected override PopupEffectType GetEffectTypeByWayType(PopupPanelWayType way) => PopupEffectType.NONE;

    protected override void PlayShowEffectSound() => SoundManager.Instance?.PopupWindowDown();

    protected override void PlayHideEffectSound() { /* leaving plays its own sound when the player continues */ }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        SetButton(false);
        _extraY = (Camera.Main?.OrthographicSize ?? 5f) * 100 + 580;
        _slideDown ??= Slide("YunSlideDown", SlideDownTime);
        _slideUp ??= Slide("YunSlideUp", SlideUpTime);
        _vidioLength = LockedTime;
        _popupParams = AnimInfo?.data as Queue<ObstaclePopupParams>;
        if (_popupParams == null || !_popupParams.TryDequeue(out var entry) || entry.itemConfig == null)
        {
            QDDebug.LogError("ObstaclesIntroducePanel: opened without an introduction.");
            FreeButton();
            return;
        }
        if (_videoPlayer != null) _videoPlayer.Url = entry.url;
        _itemConfig = entry.itemConfig;
        Run(_slideDown, OnSlideDownEnd, atStart: true);
        characterSpine?.UpdateView(entry.initSkinId ?? "", characterSpine.initAnimationName, characterSpine.loop);
        if (!IsFirstViewing()) FreeButton();
        _videoPlayer?.Prepare();
        if (_des != null)
        {
            _des.langKey = _itemConfig.descriptionKey;
            _des.Refresh();
        }
    }

    /// <summary>
    /// Whether the running event level shows this video for the first time, as its event remembers; the event
    /// records the viewing. A level of no such event is an unexpected case, logged, and counts as seen.
    /// </summary>
    bool IsFirstViewing()
    {
        var status = GameManager.Instance?.CurrLevelStatus;
        if (viewingRecord != null) return viewingRecord.RecordViewing(status?.Level ?? 0);
        var manager = QDRuna.Activities.ActivityManager.Instance;
        foreach (var type in new[] { QDRuna.Activities.ActivityType.BranchLevelEvent, QDRuna.Activities.ActivityType.Halloween_Event_A })
            if (manager?.IsCanGetAwardsInLevel(type, status) == true && manager.GetController(type, false) is IObstacleVideoRecord record)
                return record.RecordViewing(status?.Level ?? 0);
        QDDebug.LogError(UnexpectedCase);
        return false;
    }

    /// <summary>The beach event's rule: first at a win count the videos were not yet shown at, which it then records.</summary>
    public static bool BeachFirstViewing(ref int lastBlockVideoTutorLevel, int winCount)
    {
        if (lastBlockVideoTutorLevel >= winCount) return false;
        lastBlockVideoTutorLevel = winCount;
        return true;
    }

    /// <summary>The Halloween event's rule: first unless the videos were last shown in this very level.</summary>
    public static bool HalloweenFirstViewing(ref int lastLevelShowVideoTutorial, int level)
    {
        if (lastLevelShowVideoTutorial == level) return false;
        lastLevelShowVideoTutorial = level;
        return true;
    }

    CurveTemplate? Slide(string name, float duration)
    {
        var curve = QDRuna.App.AssetUtility.CreateCurveTemplate(name);
        if (curve == null) return null;
        curve.info.duration = duration;
        curve.info.delay = 0;
        curve.info.autoDestroy = false;
        curve.GameObject.Transform.SetParent(Transform, false);
        return curve;
    }

    /// <summary>Runs a slide on the main content; a slide that could not be made ends on the next frame.</summary>
    void Run(CurveTemplate? curve, Action done, bool atStart = false)
    {
        if (curve == null || mainContent == null)
        {
            if (mainContent != null && atStart) mainContent.LocalPosition = _originalPos;
            StartRoutine(NextFrame(done));
            return;
        }
        curve.info.distanceY = _extraY;
        curve.target = mainContent;
        curve.endCallBack = done;
        curve.isExecute = true;
    }

    static System.Collections.IEnumerator NextFrame(Action done)
    {
        yield return null;
        done();
    }

    void OnSlideDownEnd()
    {
        _videoPlayer?.Play();
        if (_vidioLength > 0) _vidioLength = _itemConfig?.videoForceShowTime ?? 0;
        if (_vidioLength <= 0) FreeButton();
    }

    protected override void Update()
    {
        if (_vidioLength <= 0) return;
        _vidioLength -= Time.DeltaTimeAsDouble;
        if (_vidioLength <= 1e-6) FreeButton();
    }

    void FreeButton()
    {
        _vidioLength = 0;
        SetButton(true);
    }

    void SetButton(bool enabled)
    {
        if (_continueButton != null) _continueButton.Interactable = enabled;
    }

    public bool ContinueEnabled => _continueButton?.Interactable == true;

    /// <summary>The continue button: the popup starts leaving.</summary>
    public void Continue()
    {
        if (!ContinueEnabled) return;
        SetButton(false);
        SoundManager.Instance?.PopupWindowUp();
        _videoPlayer?.Stop();
        LevelController.Current?.OnLevelPreviewMoveOut();
        if (_uiBoxOverlayInfo != null) _uiBoxOverlayInfo.alphaValue = 0;
        UIBoxOverlay.StaticUpdateView();
        Run(_slideUp, OnSlideUpEnd);
    }

    void OnSlideUpEnd()
    {
        int remaining = _popupParams?.Count ?? 0;
        PopupPanelManager.Current?.HideObstaclesIntroducePanel(this);
        if (remaining == 0) LevelController.Current?.LevelDoStart();
    }

    protected override void OnHideEffectStart()
    {
        base.OnHideEffectStart();
        if (_popupParams is { Count: > 0 } queue) PopupPanelManager.Current?.ShowObstaclesIntroducePanel(queue);
    }

    /// <summary>The back key continues only while the continue button works.</summary>
    public override bool CanEscape()
    {
        if (!base.CanEscape() || !ContinueEnabled) return false;
        Continue();
        return true;
    }
}
