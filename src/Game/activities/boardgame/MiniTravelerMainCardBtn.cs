using Platform.UI;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The mini traveler's card in the home window's event column: shown while the event runs (started, its opening
/// cutscene played) with the time left; it pops up the level rolls won since it last showed them ("+3") with a
/// light and the home window's pulse, then hands control back to the event.
/// </summary>
public sealed class MiniTravelerMainCardBtn
{
    const float TipX = 207, TipY = 35;

    public readonly GComponent parent;
    public readonly GTextField? numCount;
    readonly MainCardCountTip _tip;
    public MiniTravelerActivityController? activityController;
    public MiniTravelerActivityUserModel? userModel;
    double _lastTimeLeft = double.NaN;
    Action? _endAC;
    bool canceToDo;

    /// <summary>The card on <paramref name="parent"/>; <paramref name="pulse"/> is the home window's pulse on the card.</summary>
    public MiniTravelerMainCardBtn(GComponent parent, Action<Action?> pulse)
    {
        this.parent = parent;
        _tip = new MainCardCountTip(nameof(MiniTravelerMainCardBtn), parent, TipX, TipY, true, pulse);
        numCount = FGUIUtils.GetGTextField(parent, "numCount");
    }

    /// <summary>The card's container in the event column.</summary>
    GObject Container => (GObject?)parent.Parent ?? parent;

    public bool IsShown => Container.Visible;
    public GComponent? addDiceTip => _tip.Tip;
    public GTextField? addDiceCountText => _tip.CountText;

    /// <summary>Binds the event and shows the card while it runs; otherwise hides it and lets go, to look again next time.</summary>
    public void Refresh()
    {
        if (activityController == null)
        {
            activityController = ActivityManager.Instance?.GetController<MiniTravelerActivityController>(ActivityType.MiniTravelerActivity);
            userModel = activityController?.UserModel;
        }
        if (activityController is { } controller && userModel is { isOpenCutsceneFinished: true } && controller.GetPeriod() == ActivityPeriod.Started)
        {
            controller.Card = this;
            Container.Visible = true;
            return;
        }
        Container.Visible = false;
        Forget();
    }

    void Forget()
    {
        if (activityController?.Card == this) activityController.Card = null;
        activityController = null;
        userModel = null;
        _lastTimeLeft = double.NaN;
    }

    /// <summary>Per frame: the time left when it changed; a closed event hides the card.</summary>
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
            Container.Visible = false;
            Forget();
        }
    }

    /// <summary>
    /// Pops up "+N" for the level rolls not yet shown, with its light and the home window's pulse;
    /// <paramref name="endAC"/> runs when the tip has ended. With nothing to show it runs at once, so the event's
    /// map shows go on.
    /// </summary>
    public void AddDiceCount(Action? endAC)
    {
        if (userModel is not { lastDiceCountInMainBtn: > 0 } model || !_tip.CanShow)
        {
            endAC?.Invoke();
            return;
        }
        _endAC = endAC;
        _tip.Play(model.lastDiceCountInMainBtn, TipEnded);
    }

    void TipEnded()
    {
        ClearTip();
        if (!canceToDo) RunEnd();
        canceToDo = false;
    }

    /// <summary>The home window hides its flights: the rolls count as shown and the event's pending end runs now.</summary>
    public void HideDiceFly()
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
        if (userModel != null) userModel.lastDiceCountInMainBtn = 0;
        Refresh();
    }

    void RunEnd()
    {
        var end = _endAC;
        _endAC = null;
        end?.Invoke();
    }
}
