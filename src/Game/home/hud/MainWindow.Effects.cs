using System.Numerics;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>The main window's red points, pass-button glows, idle guide arrow, prop fly and counter pulses.</summary>
public sealed partial class MainWindow
{
    public enum redPointType { TongXinZheng = 0, College = 1, Role = 2, MiniTraveler = 3, Flower = 4, Mail = 5, ParrotTXZ = 6 }

    /// <summary>Seconds without a touch before the guide arrow shows.</summary>
    public const double ArrowIdleSeconds = 10;
    public const string PropFlyCurve = "PropFly";
    public const string RedPointLight = "Effects/Particle/Gold/Hong_dian_light";

    public UIEffectManager? btnXueyuanRedPointLight, btnTongXingZhenRedPointLight, btnParrotTongXingZhenRedPointLight, btnMiniTravelerRedPointLight;
    public GObject? btnTongXingZhenRedPoint, btnTongXingZhenRedPointImg, btnParrotTongXingZhenRedPoint, btnParrotTongXingZhenRedPointImg;
    public GObject? btnMiniTravelerRedPoint, btnMiniTravelerRedPointImg;

    public float flyTime = 0.8f;
    public int allflyDown;
    public bool canShowMainArrow;
    public bool startShowMainArrow;
    public double showMainArrowWithNoTouchTime;
    public int maxArrowCheckLevel = 5;
    /// <summary>The task that starts the arrow: the first of the house, cleaning the entrance path.</summary>
    public string arrowStartTaskID = "T_EntranceCleanPath";

    /// <summary>Handler of "RedPoint": each type refreshes its own point; Role and Flower have none here.</summary>
    public void ChechRedPoint(int type)
    {
        switch ((redPointType)type)
        {
            case redPointType.TongXinZheng: CheckTongXinZhengRedPoint(); break;
            case redPointType.College: CheckXueYuanRedPoint(); break;
            case redPointType.MiniTraveler: CheckMiniTravelerRedPoint(); break;
            case redPointType.Mail: CheckMailRedPoint(); break;
            case redPointType.ParrotTXZ: CheckParrotTongXinZhengRedPoint(); break;
        }
    }

    void CheckAllRedPoints()
    {
        CheckXueYuanRedPoint();
        CheckTongXinZhengRedPoint();
        CheckMiniTravelerRedPoint();
        CheckMailRedPoint();
    }

    /// <summary>
    /// The club point: in a club, once the cool-down after the player's last lives request has run out on the
    /// server clock, or while a clubmate's lives request waits for the player's help.
    /// </summary>
    public void CheckXueYuanRedPoint()
    {
        bool on = user != null && Social.CommunityManager.Instance is { } club && club.CheckHasTeam()
            && (Social.CommunityManager.ServerNow >= user.physicalEneryTime + ClubLifeRequestCoolTime
                || Social.CollegeWindow.Instance?.CheckRedPoint() == true);
        SetRedPoint(ref btnXueyuanRedPointLight, btnXueyuanRedPoint, btnXueyuanRedPointImg, on);
    }

    /// <summary>Seconds between two lives requests of the player in the club; 20 under the club-help test switch.</summary>
    public static long ClubLifeRequestCoolTime => Social.CollegeWindow.coolTime;

    /// <summary>The season-pass point: the pass runs and its charge award waits in the free row.</summary>
    public void CheckTongXinZhengRedPoint() =>
        SetRedPoint(ref btnTongXingZhenRedPointLight, btnTongXingZhenRedPoint, btnTongXingZhenRedPointImg, ChargeAwardWaits(ActivityType.PassCard));

    /// <summary>The parrot-pass point: the parrot pass runs and its charge award waits in the free row.</summary>
    public void CheckParrotTongXinZhengRedPoint() =>
        SetRedPoint(ref btnParrotTongXingZhenRedPointLight, btnParrotTongXingZhenRedPoint, btnParrotTongXingZhenRedPointImg, ChargeAwardWaits(ActivityType.PassportSeason));

    static bool ChargeAwardWaits(ActivityType pass) =>
        SeasonPassLookup.StartedController(pass)?.GetUserModel() is ISeasonPassModel { hasChargeFreeAward: false };

    /// <summary>The dice point: the mini traveler runs and the player has a roll left.</summary>
    public void CheckMiniTravelerRedPoint()
    {
        bool on = ActivityManager.Instance?.GetController<MiniTravelerActivityController>(ActivityType.MiniTravelerActivity) is { } dice
            && (dice.GetPeriod() & ActivityPeriod.Started) != 0 && dice.UserModel.GetRemainingRollCount() > 0;
        SetRedPoint(ref btnMiniTravelerRedPointLight, btnMiniTravelerRedPoint, btnMiniTravelerRedPointImg, on);
    }

    /// <summary>The top bar's mail point lights while the mailbox holds a new mail.</summary>
    public void CheckMailRedPoint() => UserInfoWindow.Instance?.ControlerMailRedPoint(Social.MailManager.current?.CheckHaveNewMail() == true);

    /// <summary>A point on shows its dot and its light; cleared, its light goes back to the pool, so it exists only while the point is on.</summary>
    static void SetRedPoint(ref UIEffectManager? light, GObject? holder, GObject? dot, bool on)
    {
        if (dot == null) return;
        FGUIUtils.SetVisible(dot, on);
        if (on)
        {
            if (holder is not GGraph graph) return;
            light ??= new UIEffectManager(RedPointLight, graph);
            light.ShowEffect(UIEffectManager.ShowType.Normal, 0.4f, null);
            return;
        }
        if (light == null) return;
        light.HideEffect(UIEffectManager.ShowType.Normal, 0.2f);
        light.DestroyTheEffect();
        light = null;
    }

    /// <summary>The HUD's glow follows the widgets: off at each slide-out, on at each slide-in.</summary>
    public void SetAllEffect(bool isShow) => FGUIUtils.SetVisible(HudFrame?.GetChild("bgEffect"), isShow);

    public void CloseUIToDo() => SetAllEffect(false);

    public void ShowUIToDo() => SetAllEffect(true);

    /// <summary>Starts or stops the idle count of the guide arrow; nothing while the arrow is not allowed.</summary>
    public void CheckShowArrow(bool needShow)
    {
        if (!canShowMainArrow) return;
        if (needShow)
        {
            showMainArrowWithNoTouchTime = 0;
            startShowMainArrow = true;
            return;
        }
        startShowMainArrow = false;
        FGUIUtils.SetVisible(guideArrow, false);
    }

    /// <summary>
    /// The arrow shows after more than ten seconds without a touch; a touch hides it again and restarts the count.
    /// </summary>
    public void UpdateShowArrow(double deltaTime)
    {
        if (!canShowMainArrow || guideArrow is { Visible: true })
        {
            showMainArrowWithNoTouchTime = 0;
            return;
        }
        if (!startShowMainArrow) return;
        showMainArrowWithNoTouchTime += deltaTime;
        // Sums of frame steps overshoot a whole second by rounding: only a clear excess counts.
        if (showMainArrowWithNoTouchTime > ArrowIdleSeconds + Platform.TimeState.Tolerance) FGUIUtils.SetVisible(guideArrow, true);
        var input = Platform.Runtime.Current.Input;
        if (input.GetMouseButton(0) || input.TouchCount > 0)
        {
            showMainArrowWithNoTouchTime = 0;
            FGUIUtils.SetVisible(guideArrow, false);
        }
    }

    /// <summary>
    /// Flies one prop icon from <paramref name="starPoint"/> (content-pane coordinates) to the window's fly point;
    /// while any prop is in flight the game manager holds the queued order actions back.
    /// </summary>
    public void PropFly(Platform.Rendering.Sprite? sprite, Vector2 starPoint, Action? prodCallBack, Action? finshCallBack)
    {
        allflyDown++;
        void Landed()
        {
            daoju_tandong?.Play();
            finshCallBack?.Invoke();
            allflyDown--;
        }
        if (PropsFlightManager.instance is not { } flights || ContentPane == null)
        {
            Landed();
            return;
        }
        var target = propFlyPoint?.Parent is { } frame ? ContentPane.RootToLocal(frame.LocalToRoot(new Vector2(propFlyPoint.X, propFlyPoint.Y))) : Vector2.Zero;
        flights.ShowPorpFly(ContentPane, sprite, flightTailType.Prop, PropFlyCurve, starPoint, target, Vector2.One, prodCallBack, Landed, null, 1, flyTime);
    }

    public Transition? daoju_tandong, tongxingzheng, shoulei, chess_breath, flower_breath, parrotTongxingzheng;

    public void ShowFlowerPlant(Action? action) => Pulse(flower_breath, action);
    public void ShowMiniTraveler(Action? action) => Pulse(chess_breath, action);
    public void ShowShowLei(Action? action) => Pulse(shoulei, action);
    public void ShowTXZNumActive(Action? action) => Pulse(tongxingzheng, action);
    public void ShowParrotTXZNumActive(Action? action) => Pulse(parrotTongxingzheng, action);

    /// <summary>A pulse plays once; asked while it plays, the action runs at once and the pulse is not restarted.</summary>
    static void Pulse(Transition? pulse, Action? action)
    {
        if (pulse == null || pulse.Playing)
        {
            action?.Invoke();
            return;
        }
        pulse.Play(action);
    }
}
