/*
 * Lets the player pick a car and writes the choice into the race's record. Awake finds ticks and
 * buttons by name prefix and number and wires them to OnCarSelected, which keeps the choice in the
 * window only. OnJoinBtnClicked commits it, announces the new period and opens the next window.
 * From a successful show until it closes or is destroyed, the window listens for the activity's
 * close event, and _listens keeps that subscription single.
 */
using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// "Choose a team": five cars; a tap selects one (its tick shows) and is counted. Joining with a car selected joins
/// the race with that car; either way the start-race window follows. It closes by itself when the race has no
/// time left or closes.
/// </summary>
public class ToyCarRacingActivitySelectTeamUI : PopupPanel
{
    public const string JoinButton = "btnJoin";
    public const string CarButtonPrefix = "btnCar";
    public const string TickPrefix = "tick";

    public readonly GameObject?[] ticks = new GameObject?[ToyCarRacingActivityUserModel.CarCount];
    public Button? joinBtn;
    int _selectedCarId;
    bool _listens;

    public Func<ToyCarRacingActivityUserModel?> Record { get; set; } = () => ToyCarRacingActivityController.Current?.UserModel;

    public int SelectedCarId => _selectedCarId;

    protected override void Awake()
    {
        base.Awake();
        foreach (var child in GetComponentsInChildren<Transform>(true))
        {
            string name = child.GameObject.Name;
            // The number in the name picks the slot: "tick3" fills ticks[2]. The range check keeps
            // the index inside the array, and the first object found for a number wins.
            if (name.StartsWith(TickPrefix, StringComparison.Ordinal) && int.TryParse(name[TickPrefix.Length..], out int n) && n is >= 1 and <= 5)
                ticks[n - 1] ??= child.GameObject;
        }
        foreach (var button in GetComponentsInChildren<Button>(true))
        {
            string name = button.GameObject.Name;
            if (name == JoinButton)
            {
                joinBtn ??= button;
                button.OnClick.AddListener(OnJoinBtnClicked);
            }
            else if (name.StartsWith(CarButtonPrefix, StringComparison.Ordinal) && int.TryParse(name[CarButtonPrefix.Length..], out int car) && car is >= 1 and <= 5)
                button.OnClick.AddListener(() => OnCarSelected(car));
        }
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        // A missing record or no time left closes the window before it subscribes to anything.
        if (Record() is not { timeLeft: > 0 })
        {
            ClosePanel();
            return;
        }
        if (!_listens) EventManager.RegisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_CLOSE, OnActivityClosed);
        _listens = true;
    }

    public void OnCar1Selected() => OnCarSelected(1);
    public void OnCar2Selected() => OnCarSelected(2);
    public void OnCar3Selected() => OnCarSelected(3);
    public void OnCar4Selected() => OnCarSelected(4);
    public void OnCar5Selected() => OnCarSelected(5);

    /// <summary>Selects a car: only its tick shows, joining becomes possible, and every tap is counted.</summary>
    public void OnCarSelected(int id)
    {
        _selectedCarId = id;
        // Ids start at 1, so id 2 turns on ticks[1] and turns the others off; an id of 0 would
        // clear them all and disable joining.
        for (int i = 0; i < ticks.Length; i++) ticks[i]?.SetActive(i + 1 == id);
        if (joinBtn != null) joinBtn.Interactable = id > 0;
        if (Record() is { } record) record.teamSelectCount++;
    }

    public void OnJoinBtnClicked()
    {
        if (IsShowingOrHiding()) return;
        ClosePanel();
        // Without a selected car the record stays untouched and no event is sent.
        if (_selectedCarId > 0 && Record() is { } record)
        {
            record.period = 1;
            record.carId = _selectedCarId;
            /// <summary>
            /// Sent after both period and carId are written, so listeners already see the player as
            /// joined.
            /// </summary>
            EventManager.ExecuteEvent(ToyCarRacingActivityController.EVT_PERIOD_CHANGED);
        }
        PopupPanelManager.Current?.ShowToyCarRacingActivityStartRaceUI();
    }

    public void OnActivityClosed(ActivityType activityType)
    {
        if (activityType == ActivityType.ToyCarEvent) ClosePanel();
    }

    public void ClosePanel()
    {
        // The close event, the buttons and an expired race can each lead here; a window already on
        // its way out is not hidden again.
        if (IsHiding()) return;
        StopListening();
        PopupPanelManager.Current?.HideToyCarRacingActivitySelectTeamUI(this);
    }

    void StopListening()
    {
        if (_listens) EventManager.UnregisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_CLOSE, OnActivityClosed);
        _listens = false;
    }

    public override void OnClose()
    {
        if (IsShowingOrHiding()) return;
        base.OnClose();
        ClosePanel();
    }

    protected override void OnDestroy()
    {
        // Covers destruction without a prior ClosePanel, which would leave the event holding a
        // dead window. After a normal close the flag is false and this does nothing.
        StopListening();
        base.OnDestroy();
    }
}
