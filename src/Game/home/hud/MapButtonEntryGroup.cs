using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// One group of entry buttons in one list of a window: it is active while any of its entries shows and slides
/// in and out as a whole when it stands in a container.
/// </summary>
public sealed class MapButtonEntryGroup
{
    public enum State { Hide = 0, SlideIn = 1, SlideOut = 2, Stay = 3 }

    public const int GROUP_ROW = 4;
    public const int GROUP_COL = 3;

    public readonly GList? _groupContent;
    public readonly int index;
    public readonly bool beLeft;
    public readonly List<MapButtonEntry> entries = [];
    public bool isActive;
    public bool notRemoveFromList;
    public bool arrowClicked;
    public double delayTimeSlideInOut;
    public float itemWidth = 130;
    double _slideTimeCur = 0.6;
    State _state = State.Hide;
    MapButtonEntryContainer? _container;

    public MapButtonEntryGroup(int index, GComponent? frame, bool beLeft)
    {
        this.index = index;
        this.beLeft = beLeft;
        _groupContent = FGUIUtils.GetGList(frame, "listRightButton");
        foreach (var (child, create) in EntryClasses)
            if (_groupContent?.GetChild(child) is { } content) AddMapButtonEntry(create(this, content));
    }

    /// <summary>The packages the column's entry buttons are made from, loaded before the column is.</summary>
    public static readonly string[] EntryPackages = [Economy.PiggyBankActivityWindow.PackageFile];

    /// <summary>The entry class of each child of the column, in the column's order.</summary>
    static readonly (string child, Func<MapButtonEntryGroup, GObject, MapButtonEntry> create)[] EntryClasses =
    [
        ("btnXinRen", (group, content) => new Activities.StarterPackGiftEntry(group, content)),
        ("btnDiscountGift", (group, content) => new Activities.DiscountGiftActivityEntry(group, content)),
        (Economy.PiggyBankActivityEntry.ChildName, (group, content) => new Economy.PiggyBankActivityEntry(group, content)),
        (Economy.LivesPackActivityEntry.ChildName, (group, content) => new Economy.LivesPackActivityEntry(group, content)),
        (Economy.DailyPackActivityEntry.ChildName, (group, content) => new Economy.DailyPackActivityEntry(group, content)),
        (Economy.PremiumGiftActivityEntry.ChildName, (group, content) => new Economy.PremiumGiftActivityEntry(group, content)),
        (Economy.PetGiftActivityEntry.ChildName, (group, content) => new Economy.PetGiftActivityEntry(group, content)),
        (Activities.RiDoKitchenStreakActivityEntry.ChildName, (group, content) => new Activities.RiDoKitchenStreakActivityEntry(group, content)),
        (Activities.WhackMoleActivityEntry.ChildName, (group, content) => new Activities.WhackMoleActivityEntry(group, content)),
    ];

    /// <summary>Each event entry refreshes whether it shows; the main window asks each time it is shown.</summary>
    public void Init()
    {
        foreach (var entry in entries)
            if (entry is Activities.ActivityEntry activity) activity.UpdateView(true);
    }

    /// <summary>The column goes with its window: the offers' entries let go of their statics.</summary>
    public void Destroy()
    {
        foreach (var entry in entries)
        {
            if (entry is Activities.StarterPackGiftEntry starter) starter.Destroy();
            if (entry is Activities.DiscountGiftActivityEntry discount) discount.Destroy();
            if (entry is Activities.RiDoKitchenStreakActivityEntry kitchen) kitchen.Destroy();
            if (entry is Activities.WhackMoleActivityEntry whackMole) whackMole.Destroy();
        }
    }

    public State state => _state;

    public bool expanded { get; private set; }

    public double SlideTime => _slideTimeCur;

    internal void SetContainer(MapButtonEntryContainer? container) => _container = container;

    public void AddMapButtonEntry(MapButtonEntry entry) => entries.Add(entry);

    /// <summary>Each entry's own per-frame step, and the count-down of the container's stagger.</summary>
    public void Update(double deltaTime)
    {
        foreach (var entry in entries) entry.Update();
        if (delayTimeSlideInOut > 0) delayTimeSlideInOut = Math.Max(0, delayTimeSlideInOut - deltaTime);
    }

    public int GetActiveEntriesCount() => entries.Count(e => e.state == MapButtonEntry.State.Showing);

    public void Show(bool fromAutoShow)
    {
        if (_state is not (State.Hide or State.SlideOut)) return;
        isActive = true;
        if (!fromAutoShow) notRemoveFromList = true;
        _container?.OnItemShow(this);
    }

    public void OnItemShow(MapButtonEntry entry) => Show(false);

    /// <summary>An entry has hidden: with none left showing the group hides.</summary>
    public void OnItemHide(MapButtonEntry entry)
    {
        if (GetActiveEntriesCount() == 0) Hide(false);
    }

    public void Hide(bool notRemoveFromList)
    {
        switch (_state)
        {
            case State.Hide: this.notRemoveFromList = notRemoveFromList; break;
            case State.SlideOut: this.notRemoveFromList = this.notRemoveFromList && notRemoveFromList; break;
            default:
                this.notRemoveFromList = notRemoveFromList;
                SetState(State.SlideOut);
                break;
        }
        expanded = false;
        if (_state == State.SlideOut) _container?.OnItemSlideOut(this);
        if (!isActive || !this.notRemoveFromList) _container?.OnItemHide(this);
    }

    public void SetState(State s)
    {
        if (_state == State.SlideOut && s is not (State.Hide or State.SlideOut) && !notRemoveFromList) SetState(State.Hide);
        if (s == _state) return;
        var from = _state;
        foreach (var entry in entries) entry.OnGroupStateChanged(from, s);
        _state = s;
        if (s is State.SlideIn or State.SlideOut) _slideTimeCur = 0;
    }

    public void UnFold()
    {
        if (isActive && !expanded && _state is State.SlideIn or State.Stay) expanded = true;
    }

    public void Collapse() => expanded = false;

    public void ArrowClick()
    {
        arrowClicked = true;
        expanded = !expanded;
    }

    /// <summary>A release anywhere but the arrow folds an open group.</summary>
    public void LateUpdate(bool primaryReleasedThisFrame)
    {
        if (!arrowClicked && primaryReleasedThisFrame && expanded) expanded = false;
        arrowClicked = false;
    }

    /// <summary>A touch on any entry: the container notes it for the frame.</summary>
    public void AnyEntryTouched() => _container?.AnyEntryTouched();

    public void OnContentStateChanged(int fromState, int toState)
    {
        foreach (var entry in entries) entry.OnContentStateChanged(fromState, toState);
    }
}
