/*
 * Shows the event's rules with a countdown that is set when the view fills and refreshed in Update
 * while the popup stands open.
 */
namespace QDRuna.Activities;

/// <summary>The event's rules with its countdown; the rule texts are the template's. The back key closes it.</summary>
public class TimeLimitedDecorActivityRuleUI : TimeLimitedDecorEventPopup
{
    public TimeText? _textActivityCountdown;

    public static void OpenView() => Open<TimeLimitedDecorActivityRuleUI>();

    protected override void Awake()
    {
        base.Awake();
        _textActivityCountdown ??= GetComponentInChildren<TimeText>(true);
        if (_textActivityCountdown != null) _textActivityCountdown._textTime ??= _textActivityCountdown.GetComponentInChildren<Platform.UI.Widgets.Text>(true);
    }

    protected override void FillView() => SetCountdown();

    /// <summary>
    /// Without a controller the countdown shows zero.
    /// </summary>
    void SetCountdown() => _textActivityCountdown?.SetTime((float)(Controller?.GetUserModel().timeLeftForDisplay ?? 0));

    protected override void Update()
    {
        // Skipped during the show and hide effects; FillView has already set the starting value.
        if (!IsShowingOrHiding() && Controller != null) SetCountdown();
    }

    public override bool CanEscape()
    {
        // When the base refuses the key, the popup stays open and the refusal is passed on.
        if (!base.CanEscape()) return false;
        CloseView();
        return true;
    }
}
