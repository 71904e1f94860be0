using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Activities.Balloon;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The balloon race's main popup: the description panel while the player collects for the base target, the rank
/// panel in the ranked phases. The panels hang above the screen; the popup's content comes down to a panel on the
/// curve "HotBalloonDown" and goes back up on "HotBalloonUp" when it closes, however often it is asked to. At
/// rest only the current panel is active; the one left stays until the content has moved to the other.
/// </summary>
public class BalloonActivityMainUI : PopupPanel
{
    public const string ShowCurve = "HotBalloonDown";
    public const string CloseCurve = "HotBalloonUp";
    public const string ContentChild = "Panels";
    public const float DescCurveTime = 1.2f;

    static readonly HashSet<string> reportedCurves = [];

    public BalloonActivityDescUI? descUI;
    public Vector2 descUIShownPos;
    public BalloonActivityRankUI? rankUI;
    public Vector2 rankUIShownPos;
    bool _isFirstShow;
    bool _closeCurveRuns;
    CurveTemplate? _showCurve;
    BalloonActivityUserModel? _userModel;

    internal bool IsClosing => _closeCurveRuns;

    /// <summary>The race's record shown by both panels; the running race's by default.</summary>
    public BalloonActivityUserModel? UserModel
    {
        get => _userModel;
        set
        {
            _userModel = value;
            if (descUI != null) descUI.UserModel = value;
            if (rankUI != null) rankUI.UserModel = value;
        }
    }

    protected override void Awake()
    {
        mainContent ??= Transform.Find(ContentChild);
        base.Awake();
        descUI ??= GetComponentInChildren<BalloonActivityDescUI>(true);
        rankUI ??= GetComponentInChildren<BalloonActivityRankUI>(true);
        _userModel ??= BalloonActivityController.Current?.UserModel;
        foreach (var button in GetComponentsInChildren<Button>(true))
        {
            switch (button.GameObject.Name)
            {
                case "btnPlay": button.OnClick.AddListener(PlayLevel); break;
                case "btnRank": button.OnClick.AddListener(ShowRankUI); break;
                case "btnDesc": button.OnClick.AddListener(ShowDescUI); break;
            }
        }
    }

    protected override PopupEffectType GetEffectTypeByWayType(PopupPanelWayType way) => PopupEffectType.NONE;

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        descUI?.GameObject.SetActive(false);
        rankUI?.GameObject.SetActive(false);
        _isFirstShow = true;
        if (_userModel is { } model)
        {
            if (model.period == 0) ShowDescUI();
            else ShowRankUI();
        }
        _isFirstShow = false;
    }

    Vector2 ContentPosition => mainContent is { } content ? new Vector2(content.LocalPosition.X, content.LocalPosition.Y) : Vector2.Zero;

    public void ShowDescUI()
    {
        rankUI?.Hide();
        descUI?.GameObject.SetActive(true);
        descUI?.Show(_isFirstShow);
        RunShowCurve(descUIShownPos - ContentPosition, DescCurveTime, () =>
        {
            rankUI?.GameObject.SetActive(false);
            descUI?.OnShown();
        });
    }

    public void ShowRankUI()
    {
        descUI?.Hide();
        rankUI?.GameObject.SetActive(true);
        rankUI?.Show();
        RunShowCurve(rankUIShownPos - ContentPosition, null, () =>
        {
            descUI?.GameObject.SetActive(false);
            rankUI?.OnShown();
        });
    }

    void RunShowCurve(Vector2 by, float? duration, Action done)
    {
        StopShowCurve();
        _showCurve = RunCurve(ShowCurve, by, duration, () =>
        {
            _showCurve = null;
            done();
        });
    }

    void StopShowCurve()
    {
        var running = _showCurve;
        _showCurve = null;
        if (running != null) running.isExecute = false;
    }

    /// <summary>Closes the popup: both panels stop being current, and one closing curve takes the content back up.</summary>
    public void ClosePanel()
    {
        descUI?.Hide();
        rankUI?.Hide();
        if (_closeCurveRuns) return;
        _closeCurveRuns = true;
        StopShowCurve();
        RunCurve(CloseCurve, -ContentPosition, null, OnClosed);
    }

    void OnClosed()
    {
        _closeCurveRuns = false;
        PopupPanelManager.Current?.HideBalloonActivityMainUI(this);
        if (BalloonActivityController.Current is { } race && race.IsEverythingFinished()) race.OnEverythingFinshed();
    }

    public override void OnClose()
    {
        base.OnClose();
        ClosePanel();
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        ClosePanel();
        return true;
    }

    public void PlayLevel()
    {
        ClosePanel();
        if (TutorManager.isTutorAct()) TutorManager.Instance?.TutoDone();
        SoundManager.Instance?.MapLevelButtonOn();
        PopupPanelManager.Current?.ShowStartBox(MainWindow.GetPlayLevelID(), PopupPanelWayType.Normal, ShowStartBoxReason.fromBalloonActivity, null);
    }

    /// <summary>
    /// Moves the content by a distance on a named curve. A curve that cannot be made is reported once; the content
    /// is put at its end and the end runs on the next frame, so that the popup never stays half shown.
    /// </summary>
    CurveTemplate? RunCurve(string name, Vector2 by, float? duration, Action done)
    {
        var curve = AssetUtility.CreateCurveTemplate(name);
        if (curve == null || mainContent == null)
        {
            if (reportedCurves.Add(name)) QDDebug.LogError("[BalloonActivityMainUI] no curve " + name);
            if (mainContent != null) mainContent.LocalPosition += new Vector3(by, 0);
            StartRoutine(NextFrame(done));
            return null;
        }
        curve.info.distanceX = by.X;
        curve.info.distanceY = by.Y;
        if (duration is { } seconds) curve.info.duration = seconds;
        curve.target = mainContent;
        curve.endCallBack = done;
        curve.isExecute = true;
        return curve;
    }

    static IEnumerator NextFrame(Action done)
    {
        yield return null;
        done();
    }
}
