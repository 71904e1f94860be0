namespace QDRuna.Board;

/// <summary>The alarm clock's view: a piece that shows its count (its sub-type) with its number display.</summary>
public class ElementAlarmClock : Element
{
    AlarmClockNumber? _number;

    public AlarmClockNumber? ClockNumber => _number ??= GameObject.GetComponentInChildren<AlarmClockNumber>(true);

    public override void UpdateView()
    {
        base.UpdateView();
        if (element is { } clock) ClockNumber?.InitNumber(clock.subType);
    }

    protected override void HideClockNumber() => ClockNumber?.Hide(0f);
}
