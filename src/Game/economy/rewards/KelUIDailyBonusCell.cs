/*
 * Switches six child objects on or off to draw one day of the popup; the parts are looked up by
 * name in Awake, and KelUIDailyBonus.RefreshCells then calls SetState on each cell.
 */
using Platform;

namespace QDRuna.Economy;

/// <summary>One day cell of the compact five-day popup: closed, today's (selected) or opened with its check mark.</summary>
public sealed class KelUIDailyBonusCell : Behaviour
{
    public enum State { Closed = 0, CurrentDaySelected = 1, Opened = 2 }

    public GameObject? bgSelected, boxOpened, boxClosed, checkMark, titleNormal, titleSelected;
    public State _state;

    protected override void Awake()
    {
        // The field's name doubles as the child's name in the template, so renaming one alone
        // leaves the part null and SetState skips it.
        bgSelected ??= Child(nameof(bgSelected));
        boxOpened ??= Child(nameof(boxOpened));
        boxClosed ??= Child(nameof(boxClosed));
        checkMark ??= Child(nameof(checkMark));
        titleNormal ??= Child(nameof(titleNormal));
        titleSelected ??= Child(nameof(titleSelected));
    }

    GameObject? Child(string name) => GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name)?.GameObject;

    public void SetState(State state)
    {
        _state = state;
        // Flags follow the order of the deconstruction below; today's cell keeps the closed box
        // and differs from Closed by background and title.
        var shown = state switch
        {
            State.Closed => (false, false, true, false, true, false),
            State.CurrentDaySelected => (true, false, true, false, false, true),
            State.Opened => (false, true, false, true, true, false),
            _ => ((bool, bool, bool, bool, bool, bool)?)null,
        };
        // An undefined state value gives null: _state has changed, but the parts stay as they
        // were.
        if (shown is not var (bg, opened, closed, check, normal, selected)) return;
        bgSelected?.SetActive(bg);
        boxOpened?.SetActive(opened);
        boxClosed?.SetActive(closed);
        checkMark?.SetActive(check);
        titleNormal?.SetActive(normal);
        titleSelected?.SetActive(selected);
    }
}
