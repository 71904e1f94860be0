using Platform.UI;
using QDRuna.Activities;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Level;

/// <summary>
/// The start window's two event cards: each shows the first running event of its kinds; a tap opens that event's
/// window, whose close goes back to this window. Taps are ignored while the window hides. The cards stand in a column
/// of the window's own, right of the boosters: while a card shows, the frame widens by the column and the window
/// stays centred on the screen.
/// </summary>
public partial class StartGameWindow
{
    /// <summary>The window each card's event opens; an event without one in this build keeps the start window.</summary>
    static readonly Dictionary<ActivityType, (WindowName window, Economy.TrackGotSource page)> EventWindows = new()
    {
        [ActivityType.SmallPlane] = (WindowName.SmallPlaneWindow, Economy.TrackGotSource.SmallPlaneActivity),
        [ActivityType.Turntable] = (WindowName.TurnTableWindow, Economy.TrackGotSource.TurntableActivity),
    };

    /// <summary>The streak and manuscripts events' windows, opened with this window's name and a way back to it, and their page views.</summary>
    static readonly Dictionary<ActivityType, (Action<WindowName, Action> open, Economy.TrackGotSource page)> StreakWindows = new()
    {
        [ActivityType.RiDoKitchenStreak] = ((self, back) => RiDoKitchenStreakActivityWindow.ShowWindow(self, false, back), Economy.TrackGotSource.RiDoKitchenStreakActivity),
        [ActivityType.MusicShowWinStreak] = ((self, back) => MusicShowWinStreakActivityMainUI.ShowWindow(self, back), Economy.TrackGotSource.MusicShowActivity),
        [ActivityType.Manuscripts] = ((self, back) => ManuscriptsActivityMainUI.ShowWindow(self, back), Economy.TrackGotSource.ManuscriptsActivity),
    };

    public GComponent? groupActivityCard;
    public GButton? btnActivity1, btnActivity2;
    public ActivityCardLabelShowController1? activityCard1;
    public ActivityCardLabelShowController2? activityCard2;
    Transition? activityCardConInAni, activityCardConOutAni, activityCardConInAni1, activityCardConOutAni1;
    TimerCallback? _updateTime;

    /// <summary>The frame as its layout lays it out, for the width it goes back to without a card.</summary>
    GComponent? _cardFrame;
    GObject? _cardFrameBack, _cardFrameClose;
    float _frameX, _frameWidth, _closeX;

    /// <summary>The space between the boosters' part of the frame and the card column, and round the column.</summary>
    const float CardColumnMargin = 20;

    /// <summary>How far below the frame's top the card column begins: clear of the frame's close button.</summary>
    const float CardsTop = 120;

    void InitActivityCards()
    {
        _cardFrame = FGUIUtils.GetGComponent(ContentPane, "frame");
        _cardFrameBack = _cardFrame?.GetChild("bg");
        _cardFrameClose = _cardFrame?.GetChild("closeButton");
        if (_cardFrame != null && _cardFrameBack != null) (_frameX, _frameWidth) = (_cardFrame.X, _cardFrameBack.Width);
        if (_cardFrameClose != null) _closeX = _cardFrameClose.X;
        groupActivityCard = FGUIUtils.GetGComponent(ContentPane, StartGameArr.GroupActivityCard);
        btnActivity1 = FGUIUtils.GetGButton(groupActivityCard, StartGameArr.btnActivity1);
        btnActivity2 = FGUIUtils.GetGButton(groupActivityCard, StartGameArr.btnActivity2);
        activityCard1 = new ActivityCardLabelShowController1(btnActivity1);
        activityCard2 = new ActivityCardLabelShowController2(btnActivity2);
        activityCardConInAni = groupActivityCard?.GetTransition(StartGameArr._in);
        activityCardConInAni1 = groupActivityCard?.GetTransition(StartGameArr._in2);
        activityCardConOutAni = groupActivityCard?.GetTransition(StartGameArr._out);
        activityCardConOutAni1 = groupActivityCard?.GetTransition(StartGameArr._out2);
        _updateTime = UpdateTime;
    }

    /// <summary>The window goes with the figures its event cards made, so none stays drawn over the level it starts.</summary>
    public override void Dispose()
    {
        activityCard1?.Dispose();
        activityCard2?.Dispose();
        base.Dispose();
    }

    /// <summary>The normal window hides the card group at every show; the hard one hides it once, when built.</summary>
    protected virtual void BeforeShowActivityCards() => FGUIUtils.SetVisible(groupActivityCard, false);

    /// <summary>Asks both cards to show themselves and binds the taps of those that do.</summary>
    void ShowRTag()
    {
        if (activityCard1?.Show(false) == true) btnActivity1?.OnClick.Set(OnClickTag1);
        if (activityCard2?.Show(false) == true) btnActivity2?.OnClick.Set(OnClickTag2);
        AddActivityCardTimer();
    }

    /// <summary>The normal window refreshes the cards' time left on a per-frame timer; the hard one in its per-frame hook.</summary>
    protected virtual void AddActivityCardTimer()
    {
        if (_updateTime != null) Timers.Inst.AddUpdate(_updateTime);
    }

    void RemoveActivityCardTimer()
    {
        if (_updateTime != null) Timers.Inst.Remove(_updateTime);
    }

    protected void UpdateTime(object? param)
    {
        activityCard1?.Update();
        activityCard2?.Update();
    }

    bool Card1Active => activityCard1?.CheckActivityCardActive() == true;
    bool Card2Active => activityCard2?.CheckActivityCardActive() == true;

    /// <summary>Widens the frame by the card column while a card shows, or gives it back its own width.</summary>
    void FitCardColumn(bool cards)
    {
        if (_cardFrame == null || _cardFrameBack == null || groupActivityCard == null) return;
        float column = cards ? groupActivityCard.Width + CardColumnMargin : 0;
        _cardFrame.X = _frameX - column / 2;
        _cardFrame.SetSize(_frameWidth + column, _cardFrame.Height);
        _cardFrameBack.Width = _frameWidth + column;
        if (_cardFrameClose != null) _cardFrameClose.X = _closeX + column;
        var topLeft = _cardFrame.PivotAsAnchor ? _cardFrame.XY - _cardFrame.Pivot * _cardFrame.Size : _cardFrame.XY;
        groupActivityCard.SetXY(topLeft.X + _frameWidth, topLeft.Y + CardsTop);
    }

    void PlayActivityCardsIn()
    {
        FitCardColumn(Card1Active || Card2Active);
        if (Card1Active)
        {
            FGUIUtils.SetVisible(groupActivityCard, true);
            activityCardConInAni?.Play(() =>
            {
                activityCard1!.DoAwardsChange(true);
                activityCard2?.DoAwardsChange(true);
            });
        }
        else if (Card2Active)
        {
            FGUIUtils.SetVisible(groupActivityCard, true);
            activityCardConInAni1?.Play(() => activityCard2!.DoAwardsChange(true));
        }
    }

    void PlayActivityCardsOut()
    {
        if (Card1Active)
        {
            activityCardConOutAni?.Play();
            activityCard1!.SetFadeOut();
            activityCard2?.SetFadeOut();
        }
        else if (Card2Active)
        {
            activityCardConOutAni1?.Play();
            activityCard2!.SetFadeOut();
        }
        else FGUIUtils.SetVisible(groupActivityCard, false);
    }

    public void OnClickTag1() => OnClickTag(activityCard1);

    public void OnClickTag2() => OnClickTag(activityCard2);

    /// <summary>The normal window drops both cards' taps when it leaves through one; the hard window keeps them.</summary>
    protected virtual bool ClearsCardTapsOnLeave => true;

    void OnClickTag(ActivityCardLabelShowController? card)
    {
        if (FairyUIManager.Instance is not { } manager || manager.startWindowTag || card == null) return;
        if (StreakWindows.TryGetValue(card.activityType, out var streak))
        {
            SoundManager.Instance?.ButtonOn();
            manager.HideWindow(GetWindowName().ToString());
            clickCard = true;
            streak.open(GetWindowName(), GoBackFromEvent);
            Sdk.Tracker.Instance?.TrackEntryClick(streak.page);
            return;
        }
        if (!EventWindows.TryGetValue(card.activityType, out var eventCard) || !ToolkitWindows.CanOpen(eventCard.window)) return;
        var eventWindow = eventCard.window;
        SoundManager.Instance?.ButtonOn();
        manager.HideWindow(GetWindowName().ToString());
        if (ClearsCardTapsOnLeave)
        {
            btnActivity1?.OnClick.Clear();
            btnActivity2?.OnClick.Clear();
        }
        clickCard = true;
        var back = new FairyWindowInfo("tanru", "tanchu", null, GoBackFromEvent, false);
        ToolkitWindows.TryOpen(eventWindow, PackageName.UI, back);
        Sdk.Tracker.Instance?.TrackEntryClick(eventCard.page);
        QDDebug.Log("[StartGameWindow] event card " + card.activityType + " opened " + eventWindow);
    }

    /// <summary>The event window's close: back to the window before it, this start window.</summary>
    protected virtual void GoBackFromEvent() => FairyUIManager.Instance?.GoBackLastWindow(1);
}
