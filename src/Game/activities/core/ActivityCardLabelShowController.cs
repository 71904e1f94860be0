using Platform.UI;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// An event card of the level start windows: it shows the first of its events that runs (started, its opening
/// cutscene played) with the event's name and time left, and hides itself while none runs.
/// </summary>
public abstract class ActivityCardLabelShowController
{
    public const string NoTimeLeft = "00:00:00";
    const float FadeTime = 0.2f;

    public readonly GComponent? card;
    readonly GTextField? title, textTime;
    readonly Transition? change;
    ActivityController? _controller;

    protected ActivityCardLabelShowController(GComponent? card)
    {
        this.card = card;
        title = FGUIUtils.GetGTextField(card, "title");
        textTime = FGUIUtils.GetGTextField(card, "textTime");
        change = card?.GetTransition("change");
    }

    /// <summary>The event kinds this card shows, in the order it looks for them.</summary>
    protected abstract IReadOnlyList<ActivityType> Kinds { get; }

    /// <summary>The event shown; <see cref="ActivityType.Undefined"/> when none.</summary>
    public ActivityType activityType { get; private set; }

    /// <summary>Picks the first running event of the card's kinds and shows it; false (and hidden) when none runs.</summary>
    public bool Show(bool flag)
    {
        _controller = Kinds.Select(kind => ActivityManager.Instance?.GetController(kind, false))
            .FirstOrDefault(c => c != null && c.GetPeriod() == ActivityPeriod.Started && c.GetStatus() == ActivityStatus.Normal);
        activityType = _controller?.Type ?? ActivityType.Undefined;
        if (card != null)
        {
            card.Visible = _controller != null;
            card.Alpha = 1;
        }
        if (_controller == null) return false;
        FGUIUtils.SetText(title, LangConfig.Current.GetLangByKey(_controller.GetActivityName()));
        Update();
        ShowFigure(_controller, flag);
        return true;
    }

    /// <summary>Shows the event's figure on the card; <paramref name="forWonLevel"/> when the level-won panel shows it.</summary>
    protected virtual void ShowFigure(ActivityController controller, bool forWonLevel) { }

    /// <summary>Animates what changed since the player last saw the card, once the card has come in.</summary>
    protected virtual void PlayFigureChange() { }

    public bool CheckActivityCardActive() => card is { Visible: true } && _controller != null;

    /// <summary>Writes the event's time left as hours, minutes and seconds.</summary>
    public void Update()
    {
        if (_controller == null) return;
        long left = _controller.GetConfig().CloseTime - (TimeManager.Instance?.ServerTime ?? 0);
        FGUIUtils.SetText(textTime, TimeLeftText(left));
    }

    public static string TimeLeftText(long seconds) =>
        seconds <= 0 ? NoTimeLeft : string.Format("{0:D2}:{1:D2}:{2:D2}", seconds / 3600, seconds % 3600 / 60, seconds % 60);

    public void SetFadeOut() => card?.TweenFade(0, FadeTime);

    /// <summary>Plays the card's award change once the card group has come in.</summary>
    public void DoAwardsChange(bool flag)
    {
        if (!flag || !CheckActivityCardActive()) return;
        change?.Play();
        PlayFigureChange();
    }
}
