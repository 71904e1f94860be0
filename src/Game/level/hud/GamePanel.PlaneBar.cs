using System.Numerics;
using Platform;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The small-plane event's bar: a plane button whose bar and dial fill with the experience of the level's special
/// pieces, the planes a full bar gives, and the lights that fly into it. Set up once, when the panel is made;
/// without a streak saved at level start the dial is dimmed and never turns, its badge counts no plane and the bar
/// does not show.
/// </summary>
public sealed partial class GamePanel
{
    const string EffectFolder = "Assets/Art/AbResources/KelUI/Activity/SmallPlaneActivity/Effect/";
    public const string PlaneArrivalEffectPath = EffectFolder + "active_smallPlane_collectActivieEffect.prefab";
    public const string PlaneFullEffectPath = EffectFolder + "active_smallPlane_collectCompleteEffect.prefab";
    public const string PlaneDialEffectPath = EffectFolder + "active_smallPlane_lightShanShuoEffect.prefab";
    public const string PlaneMadeEffectPath = EffectFolder + "active_smallPlane_generatePlaneEffect.prefab";
    public const string PlaneLightEffectPath = EffectFolder + "active_smallPlane_collectLightEffect.prefab";
    /// <summary>The lights' curves, numbered from 0: n lights take n curves in a row, after those of fewer lights.</summary>
    const string LightCurvePrefix = "GenerateChessLight";
    const float BarTweenTime = 0.3f;
    const float BarEmptyTime = 0.2f;
    const float TwinkleTime = 0.2f;

    SmallPlaneActivityController? planeCont;
    SmallPlaneActivityUserModel? planeUserModel;
    GButton? picBarPlane;
    GProgressBar? barSmallPlane;
    GTextField? planeTextNum;
    GObject? picMainBG, barEffectLabel, planeNumBg;
    GGraph? barLight, collectActivie, collectComplete, generatePlane;
    UIEffectManager? barLightEffect, collectActivieEffect, collectCompleteEffect, generatePlaneEffect;
    Transition? zengJia, mange;

    /// <summary>The bar's experience and maximum, as the HUD shows them.</summary>
    public (double value, double max) PlaneBarValue => (barSmallPlane?.Value ?? 0, barSmallPlane?.Max ?? 0);

    /// <summary>The planes the badge counts; empty while it is hidden.</summary>
    public string PlaneBarCount => planeTextNum is { Visible: true } text ? text.Text : "";

    public bool PlaneBarShown => picBarPlane is { Visible: true };

    void FindPlaneBarChildren()
    {
        picBarPlane = Child("picBarPlane") as GButton;
        barSmallPlane = FGUIUtils.GetGProgressBar(picBarPlane, "barSmallPlane");
        planeTextNum = FGUIUtils.GetGTextField(picBarPlane, "textNum");
        planeNumBg = FGUIUtils.GetGObject(picBarPlane, "numBg");
        picMainBG = FGUIUtils.GetGObject(picBarPlane, "picMainBG");
        barEffectLabel = FGUIUtils.GetGObject(picBarPlane, "barEffectLabel");
        barLight = FGUIUtils.GetGGraph(picBarPlane, "barEffectLabel/lightEffect");
        collectActivie = FGUIUtils.GetGGraph(picBarPlane, "collectActivie");
        collectComplete = FGUIUtils.GetGGraph(picBarPlane, "collectComplete");
        generatePlane = FGUIUtils.GetGGraph(picBarPlane, "generatePlane");
        zengJia = picBarPlane?.GetTransition("zengjia");
        mange = picBarPlane?.GetTransition("mange");
    }

    /// <summary>Shows the bar while the event runs: with a saved streak its planes and maximum, without one dimmed.</summary>
    public void InitPlaneBar()
    {
        if (FairyUIManager.Instance?.CheckActivityType(ActivityType.SmallPlane) != true
            || ActivityManager.Instance?.GetController<SmallPlaneActivityController>(ActivityType.SmallPlane) is not { } controller)
        {
            FGUIUtils.SetVisible(picBarPlane, false);
            return;
        }
        FGUIUtils.SetVisible(picBarPlane, true);
        planeCont = controller;
        planeUserModel = controller.UserModel;
        bool streak = planeUserModel.GetLastStreakCount() >= 1;
        ShowPlaneCount(streak, streak ? planeUserModel.GetCurPlaneNum() : 0);
        if (picMainBG != null) picMainBG.Alpha = streak ? 1f : 0.5f;
        if (streak && barSmallPlane != null) barSmallPlane.Max = planeUserModel.GetCurMaxExp();
        if (barSmallPlane != null) barSmallPlane.Value = 0;
        string tip = streak ? "ui.smallPlane_tutorialTip2" : "ui.smallPlane_tutorialTip3";
        picBarPlane?.OnClick.Set(() =>
        {
            if (!banAllBtton && mainUI != null) UITool.Instance?.ShowRoleTips(mainUI, LangConfig.Current.GetLangByKey(tip), null);
        });
    }

    /// <summary>
    /// The planes' count on its badge, what the dial counts towards: a streak's planes, or none without a streak. The
    /// bar that fills towards them shows under the dial only with a streak: without one it never fills.
    /// </summary>
    void ShowPlaneCount(bool streak, int planes)
    {
        FGUIUtils.SetText(planeTextNum, string.Format("{0}", planes));
        FGUIUtils.SetVisible(planeTextNum, true);
        FGUIUtils.SetVisible(planeNumBg, true);
        FGUIUtils.SetVisible(barSmallPlane, streak);
    }

    /// <summary>A plane may be made: the bar is full and the level plays with a streak and collected experience.</summary>
    public bool CanGeneratePlane()
        => barSmallPlane is { } bar && bar.Max > 0 && bar.Value >= bar.Max
           && planeUserModel is { } model && model.GetLastStreakCount() > 0 && model.curExp > 0;

    /// <summary>
    /// Moves the bar and its dial to the experience; a new maximum is only taken over. A full bar plays its effect
    /// and, when the round has ended, asks the level for the planes.
    /// </summary>
    public void SetPlaneBar(bool visiable, int curValue, int maxValue, Action? act)
    {
        if (maxValue == 0 || barSmallPlane == null) return;
        if (visiable && barSmallPlane.Max != maxValue) barSmallPlane.Max = maxValue;
        else if (visiable)
        {
            if (curValue < maxValue) barSmallPlane.TweenValue(curValue, BarTweenTime).SetEase(EaseType.Linear).OnComplete(() => act?.Invoke());
            else FillPlaneBar(maxValue, act);
            TurnDial(Math.Min((float)curValue / maxValue * 360f, 360f));
        }
        FGUIUtils.SetVisible(picBarPlane, visiable);
    }

    void FillPlaneBar(int maxValue, Action? act)
    {
        if (barEffectLabel != null) barEffectLabel.Rotation = 0;
        barSmallPlane!.TweenValue(maxValue, BarTweenTime).OnComplete(() =>
        {
            if (Board.Engine.Instance is { isRoundEnded: true }) LevelController.Current?.AddSmallPlaneEventToBoard();
            act?.Invoke();
        });
        collectCompleteEffect ??= new UIEffectManager(PlaneFullEffectPath, collectComplete);
        collectCompleteEffect.HideEffect(UIEffectManager.ShowType.Normal, 0f);
        collectCompleteEffect.ShowEffect(UIEffectManager.ShowType.Normal, 0f, null);
    }

    void TurnDial(float angle)
    {
        barLightEffect ??= new UIEffectManager(PlaneDialEffectPath, barLight);
        barLightEffect.ShowEffect(UIEffectManager.ShowType.Zoom, TwinkleTime, null);
        barEffectLabel?.TweenRotate(angle, BarTweenTime).SetEase(EaseType.Linear).OnComplete(() =>
        {
            barLightEffect.HideEffect(UIEffectManager.ShowType.Zoom, TwinkleTime);
            if (angle >= 360f && barEffectLabel != null) barEffectLabel.Rotation = 0;
        });
    }

    /// <summary>Planes were made: the bar empties, then shows the planes of the next fill; the experience starts again.</summary>
    public void GenerateSmallPlaneFinish()
    {
        collectCompleteEffect?.HideEffect(UIEffectManager.ShowType.Normal, BarEmptyTime);
        generatePlaneEffect ??= new UIEffectManager(PlaneMadeEffectPath, generatePlane);
        generatePlaneEffect.ShowEffect(UIEffectManager.ShowType.Normal, 0f, null);
        barSmallPlane?.TweenValue(0, BarEmptyTime).OnComplete(() =>
            FGUIUtils.SetText(planeTextNum, string.Format("{0}", planeCont?.GetProducePlaneNum() ?? 0)));
        if (planeUserModel != null) planeUserModel.curExp = 0;
        mange?.Play();
    }

    /// <summary>A light arrived: the button's pulse and the arrival effect.</summary>
    public void SetLightEffectCollection()
    {
        zengJia?.Play();
        collectActivieEffect ??= new UIEffectManager(PlaneArrivalEffectPath, collectActivie);
        collectActivieEffect.ShowEffect(UIEffectManager.ShowType.Normal, 0f, null);
    }

    /// <summary>
    /// Flies <paramref name="lightCount"/> lights from a world point by the offset <paramref name="endPos"/>, each
    /// on its own curve of the group for that many lights; <paramref name="activeAct"/> runs as each arrives.
    /// </summary>
    public void ShowLightFlyEffect(Vector3 startPos, Vector3 endPos, Action? produceAct, Action? activeAct, int lightCount)
    {
        var host = GameManager.WindowManager();
        var flights = host.GetComponent<PropsFlightManager>() ?? host.GameObject.AddComponent<PropsFlightManager>();
        int first = FirstLightCurve(lightCount);
        float flyTime = GameBaseInit.Instance?.totalFlightTime ?? 1.2f;
        for (int i = 0; i < lightCount; i++)
        {
            if (AssetUtility.InstantiatePrefab(PlaneLightEffectPath) is not { } light)
            {
                ArriveUnseen(produceAct, activeAct);
                continue;
            }
            string curve = LightCurvePrefix + (first + i);
            flights.ShowLightFlyForSmallPlane(light, curve, startPos, endPos, new Vector3(1, 1, 0), produceAct, () =>
            {
                light.Transform.Position = (startPos + endPos) with { Z = 0 };
                Timers.Inst.CallLater(_ =>
                {
                    AssetUtility.PoolDestroy(light);
                    activeAct?.Invoke();
                });
            }, flyTime);
        }
    }

    /// <summary>A light that cannot be made still counts: it arrives on the next tick without a flight.</summary>
    static void ArriveUnseen(Action? produceAct, Action? activeAct)
    {
        produceAct?.Invoke();
        Timers.Inst.CallLater(_ => activeAct?.Invoke());
    }

    /// <summary>The number of the first curve of a flight of <paramref name="lightCount"/> lights: one light 0, two 1, three 3, four 6.</summary>
    public static int FirstLightCurve(int lightCount) => (lightCount - 1) * (lightCount - 2) / 2 + lightCount - 1;

    /// <summary>Fades the plane button out, then hides it at full alpha again.</summary>
    public void HidePlaneBar()
    {
        if (picBarPlane == null) return;
        picBarPlane.TweenFade(0, BarEmptyTime).OnComplete(() =>
        {
            picBarPlane.Visible = false;
            picBarPlane.Alpha = 1;
        });
    }

    /// <summary>The bar as without a streak: no plane to come, the picture dimmed, empty.</summary>
    public void ResetPlaneBar()
    {
        ShowPlaneCount(false, 0);
        if (picMainBG != null) picMainBG.Alpha = 0.5f;
        if (barSmallPlane != null) barSmallPlane.Value = 0;
    }

    /// <summary>At the level's end: a won level fades the bar out, any other resets it.</summary>
    public void LevelOverCheck(bool isCompelet)
    {
        if (isCompelet) HidePlaneBar();
        else ResetPlaneBar();
    }

    /// <summary>The plane button's position in the UI root's global coordinates.</summary>
    public Vector3 GetLightFlyTargetGlobelPos()
        => picBarPlane == null ? Vector3.Zero : new Vector3(picBarPlane.LocalToGlobal(CentreOf(picBarPlane)), 0);

    /// <summary>The plane button in the panel's coordinates, where the planes take off.</summary>
    public Vector3 GetLightFlyTargetPos()
        => picBarPlane == null || mainUI == null ? Vector3.Zero : new Vector3(mainUI.GlobalToLocal(picBarPlane.LocalToGlobal(CentreOf(picBarPlane))), 0);

    /// <summary>The world point beside the plane button where the lights land.</summary>
    public Vector3 GetSmallButtonPos() => UiToWorld(picBarPlane) + new Vector3(0.2f, -0.5f, 0);

    static Vector2 CentreOf(GObject target) => new(target.Width / 2, target.Height / 2);
}
