using Platform.UI;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// An event's card on the home window: shown while the event runs (started, its opening cutscene played) with the
/// time left; it pops up what the event won since the card last showed it ("+3") with a light and the home window's
/// pulse, then hands control back to the event.
/// </summary>
public abstract class EventCountCardButton<TController, TModel>
    where TController : ActivityController where TModel : ActivityUserModel
{
    public readonly GComponent parent;
    public readonly GTextField? numCount;
    readonly MainCardCountTip _tip;
    public TController? activityController;
    public TModel? userModel;
    /// <summary>The time left and the language the label was last written with: a language change writes it anew.</summary>
    (double TimeLeft, string Language) _shown = (double.NaN, "");
    Action? _endAC;
    bool canceToDo;

    /// <summary>The card on <paramref name="parent"/>; <paramref name="pulse"/> is the home window's pulse on the card.</summary>
    protected EventCountCardButton(string name, GComponent parent, float tipX, float tipY, bool tipUnderTheCard, Action<Action?> pulse)
    {
        this.parent = parent;
        _tip = new MainCardCountTip(name, parent, tipX, tipY, tipUnderTheCard, pulse);
        numCount = FGUIUtils.GetGTextField(parent, "numCount");
    }

    protected abstract TController? FindController();

    protected abstract TModel? ModelOf(TController controller);

    /// <summary>What the event won that the card has not shown yet, in the event's record.</summary>
    protected abstract int Unshown { get; set; }

    /// <summary>Makes this card the one the event talks to.</summary>
    protected abstract void Attach(TController controller);

    /// <summary>Lets the event go when this card is the one it talks to.</summary>
    protected abstract void Detach(TController controller);

    /// <summary>What shows and hides with the event.</summary>
    protected virtual GObject Container => parent;

    protected GComponent? Tip => _tip.Tip;

    protected GTextField? TipCount => _tip.CountText;

    public bool IsShown => Container.Visible;

    /// <summary>Binds the event and shows the card while it runs; otherwise hides it and lets go, to look again next time.</summary>
    public void Refresh()
    {
        if (activityController == null)
        {
            activityController = FindController();
            userModel = activityController == null ? null : ModelOf(activityController);
        }
        if (activityController is { } controller && userModel is { isOpenCutsceneFinished: true } && controller.GetPeriod() == ActivityPeriod.Started)
        {
            Attach(controller);
            Container.Visible = true;
            return;
        }
        Container.Visible = false;
        Forget();
    }

    void Forget()
    {
        if (activityController != null) Detach(activityController);
        activityController = null;
        userModel = null;
        _shown = (double.NaN, "");
    }

    /// <summary>Per frame: the time left when it changed; a closed event hides the card.</summary>
    public void Update()
    {
        if (activityController == null || userModel == null) return;
        var shown = (userModel.timeLeft, LangConfig.Current.CurLangCode);
        if (shown != _shown)
        {
            _shown = shown;
            FGUIUtils.SetText(numCount, UserInfo.FormatUnlimitedTime((int)Math.Max(0, userModel.timeLeft)));
        }
        if (userModel.isClosed)
        {
            Container.Visible = false;
            Forget();
        }
    }

    /// <summary>
    /// Pops up "+N" for what is not shown yet, with its light and the home window's pulse; <paramref name="endAC"/>
    /// runs when the tip has ended. With nothing to show it runs at once, so the event's map shows go on.
    /// </summary>
    protected void AddCount(Action? endAC)
    {
        if (userModel == null || Unshown <= 0 || !_tip.CanShow)
        {
            endAC?.Invoke();
            return;
        }
        _endAC = endAC;
        _tip.Play(Unshown, TipEnded);
    }

    void TipEnded()
    {
        ClearTip();
        if (!canceToDo) RunEnd();
        canceToDo = false;
    }

    /// <summary>The home window hides its flights: the count is shown and the event's pending end runs now.</summary>
    protected void HideFly()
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
        if (userModel != null) Unshown = 0;
        Refresh();
    }

    void RunEnd()
    {
        var end = _endAC;
        _endAC = null;
        end?.Invoke();
    }
}
