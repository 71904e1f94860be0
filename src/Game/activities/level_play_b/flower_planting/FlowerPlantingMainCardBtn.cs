using System.Globalization;
using Platform.UI;
using QDRuna.App;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Activities;

/// <summary>
/// The flower garden's button on the home window: shown while the event runs (started, its opening cutscene
/// played), with the time left; it pops up the flowers planted since the last visit ("+2") with a light and the
/// home window's pulse, then hands control back to the event.
/// </summary>
public sealed class FlowerPlantingMainCardBtn
{
    public const string TipPackage = "UI";
    public const string TipComponent = "activityNumberAdd";
    public const string LightPath = "Effects/Particle/mainWindow/ActiveBtn_flyCoin_light";
    public const float LightDelay = 0.2f;
    public const float PulseDelay = 1f;
    const float LightShowTime = 0.4f;
    const float TipX = 200, TipY = 0;

    public readonly GComponent parent;
    public readonly GTextField? numCount;
    public GComponent? addFlowerTip;
    public GTextField? addBombCountText, addBombCountText1;
    public Transition? addBombTransiton;
    public GGraph? coinLight;
    public UIEffectManager? coinLightEffect;
    public FlowerPlantingActivityController? activityController;
    public FlowerPlantingActivityUserMode? userModel;
    double _lastTimeLeft = double.NaN;
    Action? _endAC;
    bool canceToDo;
    readonly Action<Action?> _pulse;
    readonly TimerCallback _showLight, _playPulse;

    /// <summary>The card on <paramref name="parent"/>; <paramref name="pulse"/> is the home window's pulse on the button.</summary>
    public FlowerPlantingMainCardBtn(GComponent parent, Action<Action?> pulse)
    {
        this.parent = parent;
        _pulse = pulse;
        numCount = FGUIUtils.GetGTextField(parent, "numCount");
        _showLight = _ => ShowLight();
        _playPulse = _ => _pulse(null);
    }

    public bool IsShown => parent.Visible;

    /// <summary>Binds the event and shows the button while it runs; otherwise hides it and lets go, to look again next time.</summary>
    public void Refresh()
    {
        if (activityController == null)
        {
            activityController = ActivityManager.Instance?.GetController<FlowerPlantingActivityController>(ActivityType.FlowerPlanting);
            userModel = activityController?.UserModel;
        }
        if (activityController is { } controller && userModel is { isOpenCutsceneFinished: true } && controller.GetPeriod() == ActivityPeriod.Started)
        {
            controller.Card = this;
            parent.Visible = true;
            return;
        }
        parent.Visible = false;
        Forget();
    }

    void Forget()
    {
        if (activityController?.Card == this) activityController.Card = null;
        activityController = null;
        userModel = null;
        _lastTimeLeft = double.NaN;
    }

    /// <summary>Per frame: the time left when it changed; a closed run hides the button.</summary>
    public void Update()
    {
        if (activityController == null || userModel == null) return;
        if (userModel.timeLeft != _lastTimeLeft)
        {
            _lastTimeLeft = userModel.timeLeft;
            FGUIUtils.SetText(numCount, UserInfo.FormatUnlimitedTime((int)Math.Max(0, userModel.timeLeft)));
        }
        if (userModel.isClosed)
        {
            parent.Visible = false;
            Forget();
        }
    }

    /// <summary>
    /// Pops up "+N" for the flowers not yet shown, with its light after 0.2 s and the home window's pulse after 1 s;
    /// <paramref name="endAC"/> runs when the tip has ended. With nothing to show it runs at once, so the event's
    /// map shows go on.
    /// </summary>
    public void AddFlowerCount(Action? endAC)
    {
        if (userModel is not { lastFlowersInMainBtn: > 0 } model || CreateTip() is not { } tip)
        {
            endAC?.Invoke();
            return;
        }
        _endAC = endAC;
        tip.Visible = true;
        var text = string.Format(CultureInfo.InvariantCulture, "+{0}", model.lastFlowersInMainBtn);
        FGUIUtils.SetText(addBombCountText, text);
        FGUIUtils.SetText(addBombCountText1, text);
        Timers.Inst.Add(LightDelay, 1, _showLight);
        Timers.Inst.Add(PulseDelay, 1, _playPulse);
        if (addBombTransiton != null) addBombTransiton.Play(TipEnded);
        else TipEnded();
    }

    GComponent? CreateTip()
    {
        if (addFlowerTip != null) return addFlowerTip;
        if (UIPackage.CreateObject(TipPackage, TipComponent) is not GComponent tip)
        {
            QDDebug.LogError("[FlowerPlantingMainCardBtn] the tip " + TipComponent + " cannot be made.");
            return null;
        }
        addFlowerTip = tip;
        addBombCountText = FGUIUtils.GetGTextField(tip, "n36/n35");
        addBombCountText1 = FGUIUtils.GetGTextField(tip, "n36/n36");
        addBombTransiton = tip.GetTransition("show");
        coinLight = FGUIUtils.GetGGraph(tip, "coinLight");
        parent.AddChild(tip);
        tip.SetXY(TipX, TipY);
        return tip;
    }

    void ShowLight()
    {
        if (coinLight == null) return;
        coinLightEffect ??= new UIEffectManager(LightPath, coinLight);
        coinLightEffect.ShowEffect(UIEffectManager.ShowType.Normal, LightShowTime, null);
        coinLight.Visible = true;
    }

    void TipEnded()
    {
        ClearTip();
        if (!canceToDo) RunEnd();
        canceToDo = false;
    }

    /// <summary>A play button was pressed: the flowers count as shown and the event's pending end runs now.</summary>
    public void HideFlowerFly()
    {
        if (userModel == null) return;
        ClearTip();
        if (_endAC == null) return;
        canceToDo = true;
        RunEnd();
    }

    void ClearTip()
    {
        Timers.Inst.Remove(_showLight);
        FGUIUtils.SetVisible(addFlowerTip, false);
        if (userModel != null) userModel.lastFlowersInMainBtn = 0;
        Refresh();
        FGUIUtils.SetVisible(coinLight, false);
    }

    void RunEnd()
    {
        var end = _endAC;
        _endAC = null;
        end?.Invoke();
    }
}
