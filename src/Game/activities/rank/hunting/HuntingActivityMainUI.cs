using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities.Hunting;

/// <summary>
/// The hunting event's main window: the hunter (kept at the screen's left edge on screens wider than the design),
/// the countdown and the start button, which plays the next level (through the lives window without a life). It
/// closes once the time is up or the record is gone.
/// </summary>
public sealed class HuntingActivityMainUI : PopupPanel
{
    public const string TemplatePath = "UIPopup/HuntingActivityMainUI";
    public const float DesignWidth = 1920, DesignHeight = 1080;

    /// <summary>The window to return to; kept for the caller.</summary>
    public static WindowName preWindowName;

    public Text? textCountDown;
    public Button? btnContinue;
    public RectTransform? picPersonSpine;
    /// <summary>Where the template puts the hunter, on a screen of the design's size.</summary>
    Vector2 hunterLayoutAt;
    HuntingActivityUserModel? _userModel;
    double _lastTimeLeft = -1;

    public static void ShowWindow(WindowName preName)
    {
        if (ActivityManager.Instance?.GetController<ActivityController>(ActivityType.Hunting) is { IsResReady: false })
        {
            PopupPanelManager.Current?.ShowResourcesDownloadBox();
            return;
        }
        preWindowName = preName;
        PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(HuntingActivityMainUI), PopupPanelType.Default, TemplatePath));
    }

    /// <summary>How far the hunter moves from its layout place on a screen of that size.</summary>
    public static Vector2 HunterOffset(float width, float height) => new(-(width - DesignWidth) / 2, (height - DesignHeight) / 2);

    protected override void Awake()
    {
        base.Awake();
        textCountDown ??= TransformUtil.FindSubChild(Transform, nameof(textCountDown))?.GameObject.GetComponent<Text>();
        btnContinue ??= TransformUtil.FindSubChild(Transform, nameof(btnContinue))?.GameObject.GetComponent<Button>();
        picPersonSpine ??= TransformUtil.FindSubChild(Transform, nameof(picPersonSpine))?.Transform as RectTransform;
        btnContinue?.OnClick.AddListener(OnPlay);
        hunterLayoutAt = picPersonSpine?.AnchoredPosition ?? Vector2.Zero;
    }

    /// <summary>The hunter keeps to the screen's lower left corner, at each show and resize.</summary>
    protected override void FitToScreen()
    {
        base.FitToScreen();
        if (picPersonSpine != null) picPersonSpine.AnchoredPosition = hunterLayoutAt + HunterOffset(Runtime.Screen.Width, Runtime.Screen.Height);
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        _userModel = ActivityManager.Instance?.GetController<HuntingActivityController>(ActivityType.Hunting)?.UserModel;
        if (_userModel != null) _userModel.beShowMainUI = true;
        if (picPersonSpine?.GameObject.GetComponent<SkeletonAnimation>() is { } hunter && hunter.HasAnimation("still1"))
            hunter.AnimationState?.SetAnimation(0, "still1", true);
    }

    protected override void Update()
    {
        if (_userModel == null || _userModel.timeLeft <= 0)
        {
            if (!IsShowingOrHiding()) ClosePanel();
            return;
        }
        if (_userModel.timeLeft == _lastTimeLeft) return;
        _lastTimeLeft = _userModel.timeLeft;
        if (textCountDown != null) textCountDown.Value = UserInfo.FormatUnlimitedTime((int)Math.Clamp(_lastTimeLeft, 0, int.MaxValue));
    }

    /// <summary>Closes and plays the next level: its start window with a life, the lives window without.</summary>
    void OnPlay()
    {
        ClosePanel();
        if (GameManager.Instance?.User is not { } user) return;
        if (user.EnergyStatus.RealEnegy > 0)
        {
            SoundManager.Instance?.ButtonStart();
            TutorManager.Instance?.TutoDone();
            MainWindow.OpenStartWindow(user.CurrMaxLevel + 1);
        }
        else ToolkitWindows.TryOpen(WindowName.LifeLackWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu"));
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        ClosePanel();
        return true;
    }

    public override void OnClose()
    {
        base.OnClose();
        ClosePanel();
    }

    /// <summary>Hides the window with its close effect unless it is already hiding.</summary>
    public void ClosePanel()
    {
        if (IsHiding()) return;
        var request = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(HuntingActivityMainUI), PopupPanelType.Default, TemplatePath);
        request.trackV3 = (int)PopupPanelCloseType.Close;
        HidePopupPanel(request);
    }
}
