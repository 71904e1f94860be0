using System.Globalization;
using System.Numerics;
using Platform.UI;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Activities.Hunting;

/// <summary>
/// The hunting card on the home window: while the event runs (started, its opening cutscene played) it shows the
/// bomb bar and the gift in the collect period, the player's rank and the time left in the rank period. New bombs
/// pop up as "+N", the bar tweens to them (never past the gift's 5) and the controller's end action runs.
/// </summary>
public sealed class HuntingMainCardBtn : IHuntingBombCard
{
    public const float BarTweenTime = 0.2f;
    const float TipX = 207, TipY = 35;

    public readonly GComponent parent;
    readonly GComponent? windowContent;
    readonly Transition? show;
    public readonly GProgressBar? bar;
    public readonly GObject? gift, picReward, n26;
    public readonly GTextField? textRank, textTime;
    readonly MainCardCountTip _tip;
    public HuntingActivityController? activityController;
    public HuntingActivityUserModel? userModel;
    public float endValue;
    public bool canceToDo;
    double _lastTimeLeft = double.NaN;
    Action? _endAC;

    /// <summary>
    /// The card on <paramref name="parent"/> inside the home window's <paramref name="windowContent"/>;
    /// <paramref name="pulse"/> is the home window's pulse on the card.
    /// </summary>
    public HuntingMainCardBtn(GComponent parent, Action<Action?> pulse, GComponent? windowContent = null)
    {
        this.parent = parent;
        this.windowContent = windowContent;
        show = parent.GetTransition("show");
        _tip = new MainCardCountTip(nameof(HuntingMainCardBtn), parent, TipX, TipY, true, pulse);
        bar = FGUIUtils.GetGProgressBar(parent, "bar");
        gift = FGUIUtils.GetGObject(parent, "gift");
        picReward = FGUIUtils.GetGObject(parent, "picReward");
        n26 = FGUIUtils.GetGObject(parent, "n26");
        textRank = FGUIUtils.GetGTextField(parent, "textRank");
        textTime = FGUIUtils.GetGTextField(parent, "textTime");
    }

    public bool IsShown => parent.Visible;

    public GComponent? addBombTip => _tip.Tip;
    public GTextField? addBombCountText1 => _tip.CountText;

    /// <summary>Binds the event and shows the card for its period while it runs; otherwise hides it and lets go.</summary>
    public void Refresh()
    {
        if (activityController == null)
        {
            activityController = ActivityManager.Instance?.GetController<HuntingActivityController>(ActivityType.Hunting);
            userModel = activityController?.UserModel;
        }
        if (activityController is not { } controller || userModel is not { isOpenCutsceneFinished: true } model
            || controller.GetPeriod() != ActivityPeriod.Started)
        {
            parent.Visible = false;
            Forget();
            return;
        }
        controller.Card = this;
        parent.Visible = true;
        bool collecting = model.period == 0;
        FGUIUtils.SetVisible(picReward, collecting);
        FGUIUtils.SetVisible(gift, collecting);
        FGUIUtils.SetVisible(bar, collecting);
        FGUIUtils.SetVisible(n26, !collecting);
        FGUIUtils.SetVisible(textRank, !collecting);
        FGUIUtils.SetVisible(textTime, !collecting);
        // A running bomb animation owns the bar until it settles.
        if (collecting && bar != null && _endAC == null) bar.Value = Math.Min(model.lastBombCountInBtn, HuntingActivityUserModel.BaseAwardBombCount);
        if (!collecting) FGUIUtils.SetText(textRank, model.GetSelfRankNum().ToString(CultureInfo.InvariantCulture));
        _lastTimeLeft = double.NaN;
    }

    void Forget()
    {
        if (activityController?.Card == this) activityController.Card = null;
        activityController = null;
        userModel = null;
        _lastTimeLeft = double.NaN;
    }

    /// <summary>Per frame: the time left when it changed; a closed record hides the card.</summary>
    public void Update()
    {
        if (activityController == null || userModel == null) return;
        if (userModel.timeLeft != _lastTimeLeft)
        {
            _lastTimeLeft = userModel.timeLeft;
            FGUIUtils.SetText(textTime, UserInfo.FormatUnlimitedTime((int)Math.Max(0, userModel.timeLeft)));
        }
        if (userModel.isClosed)
        {
            parent.Visible = false;
            Forget();
        }
    }

    /// <summary>
    /// Pops up "+N" for the bombs not yet shown, with its light after 0.2 s and the home window's pulse after 1 s,
    /// then tweens the bar; <paramref name="endAC"/> runs once the bar has settled. A hidden card, a full bar or
    /// nothing new shows nothing: the bombs count as shown and the end action runs at once, so that the event's
    /// map shows go on.
    /// </summary>
    public void AddBombCount(Action endAC)
    {
        if (userModel is not { } model || !CanAnimate(model) || !_tip.CanShow)
        {
            if (userModel != null) userModel.lastBombCountInBtn = userModel.bombCount;
            endAC();
            return;
        }
        _endAC = endAC;
        endValue = Math.Min(model.bombCount, HuntingActivityUserModel.BaseAwardBombCount);
        _tip.Play(model.bombCount - model.lastBombCountInBtn, TipEnded);
    }

    bool CanAnimate(HuntingActivityUserModel model)
        => IsShown && bar != null && model.bombCount > model.lastBombCountInBtn
           && model.lastBombCountInBtn < HuntingActivityUserModel.BaseAwardBombCount;

    void TipEnded()
    {
        _tip.HideTip();
        if (bar == null) BarSettled();
        else bar.TweenValue(endValue, BarTweenTime).OnComplete(BarSettled);
    }

    void BarSettled()
    {
        if (userModel != null) userModel.lastBombCountInBtn = userModel.bombCount;
        _tip.HideLight();
        if (!canceToDo) RunEnd();
        canceToDo = false;
    }

    /// <summary>A play button was pressed: the bombs count as shown and the event's pending end runs now.</summary>
    public void HideCoinFly()
    {
        if (userModel == null) return;
        _tip.Hide();
        userModel.lastBombCountInBtn = userModel.bombCount;
        Refresh();
        if (_endAC == null) return;
        canceToDo = true;
        RunEnd();
    }

    /// <summary>Plays the card's "show", then hides the gift and runs <paramref name="callBack"/>.</summary>
    public void PlayGiftAnim(Action callBack)
    {
        void Done()
        {
            FGUIUtils.SetVisible(gift, false);
            callBack();
        }
        if (show == null) Done();
        else show.Play(Done);
    }

    public Vector2 GetGiftPos()
        => gift != null && windowContent != null && FairyUIManager.Instance is { } windows ? windows.WorldToSceenPoint(gift, windowContent) : Vector2.Zero;

    void RunEnd()
    {
        var end = _endAC;
        _endAC = null;
        end?.Invoke();
    }
}
