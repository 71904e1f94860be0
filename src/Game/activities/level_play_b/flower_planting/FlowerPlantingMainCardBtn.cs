using System.Globalization;
using Platform.UI;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The flower garden's button on the home window: shown while the event runs (started, its opening cutscene
/// played), with the time left; it pops up the flowers planted since the last visit ("+2") with a light and the
/// home window's pulse, then hands control back to the event.
/// </summary>
public sealed class FlowerPlantingMainCardBtn
{
    const float TipX = 200, TipY = 0;

    public readonly GComponent parent;
    public readonly GTextField? numCount;
    readonly MainCardCountTip _tip;
    public FlowerPlantingActivityController? activityController;
    public FlowerPlantingActivityUserMode? userModel;
    double _lastTimeLeft = double.NaN;
    Action? _endAC;
    bool canceToDo;

    /// <summary>The card on <paramref name="parent"/>; <paramref name="pulse"/> is the home window's pulse on the button.</summary>
    public FlowerPlantingMainCardBtn(GComponent parent, Action<Action?> pulse)
    {
        this.parent = parent;
        _tip = new MainCardCountTip(nameof(FlowerPlantingMainCardBtn), parent, TipX, TipY, false, pulse);
        numCount = FGUIUtils.GetGTextField(parent, "numCount");
    }

    public bool IsShown => parent.Visible;

    public GComponent? addFlowerTip => _tip.Tip;
    public GTextField? addBombCountText1 => _tip.CountText;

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
        if (userModel is not { lastFlowersInMainBtn: > 0 } model || !_tip.CanShow)
        {
            endAC?.Invoke();
            return;
        }
        _endAC = endAC;
        _tip.Play(model.lastFlowersInMainBtn, TipEnded);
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
        _tip.Hide();
        if (userModel != null) userModel.lastFlowersInMainBtn = 0;
        Refresh();
    }

    void RunEnd()
    {
        var end = _endAC;
        _endAC = null;
        end?.Invoke();
    }
}
