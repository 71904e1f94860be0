using Platform.UI;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The base of an event's entry button in the map's column of event buttons: the event's remaining time in the
/// button's "numCount", the order of event buttons among themselves, the pre-open popup on a tap while the event
/// is only announced, and a per-group count of entries playing an attention animation. The event's controller
/// shows or hides it through <see cref="UpdateView"/>.
/// </summary>
public abstract class ActivityEntry : MapButtonEntry
{
    public const string TimeLabelName = "numCount";
    public const int GroupCount = 5;

    static readonly RuntimeScoped<int[]> animatingGroups = new(() => new int[GroupCount]);

    public readonly GTextField? timeLabel;
    bool _isPlayingAnim;
    double _lastTimeLeft = -1;

    protected ActivityEntry(MapButtonEntryGroup? group, GObject? content) : base(group, content)
        => timeLabel = FGUIUtils.GetGTextField(_contentGCom, TimeLabelName);

    /// <summary>Per group index, the number of its entries playing an animation.</summary>
    public static IReadOnlyList<int> AnimatingGroups => animatingGroups.Value;

    /// <summary>Any entry animates: blocking automatic windows on the map wait while this holds.</summary>
    public static bool hasAnimatingEntry => animatingGroups.Value.Any(count => count > 0);

    public bool isPlayingAnim
    {
        get => _isPlayingAnim;
        set
        {
            if (value == _isPlayingAnim) return;
            _isPlayingAnim = value;
            if (value) OnAnimStarted();
            else OnAnimFinished();
        }
    }

    public abstract ActivityType GetActivityType();

    /// <summary>Shows the entry when <paramref name="isCanShow"/> holds and the event's own rules allow it, else hides it.</summary>
    public abstract void UpdateView(bool isCanShow);

    public abstract ActivityController? GetController();

    public abstract ActivityUserModel? GetUserModel();

    /// <summary>The text that shows the remaining time, normally <see cref="timeLabel"/>.</summary>
    public abstract GTextField? GetTimeLabel();

    public virtual void ShowPreOpenPopup() => ActivityPreOpenPopupDefault.CreateAndShow(GetActivityType());

    /// <summary>The base click; an announced event also shows its start conditions. Concrete entries then open their window.</summary>
    public override void OnClick()
    {
        base.OnClick();
        if (GetPeriod() == ActivityPeriod.PreStarted) ShowPreOpenPopup();
    }

    public override void OnContentStateChanged(int fromState, int toState)
    {
        base.OnContentStateChanged(fromState, toState);
        if (toState == (int)MapButtonEntryGroupContent.State.Collapsed && GroupSlot() is { } slot && Counters[slot] > 0) Counters[slot]--;
    }

    /// <summary>The base step, then the remaining time of a shown entry, written when its whole seconds change.</summary>
    public override void Update()
    {
        base.Update();
        if (state != State.Showing || GetTimeLabel() is not { } label || GetUserModel() is not { } model) return;
        double seconds = Math.Floor(model.timeLeftForDisplay);
        if (seconds == _lastTimeLeft) return;
        label.Text = UserInfo.FormatUnlimitedTime((int)Math.Clamp(seconds, int.MinValue, int.MaxValue));
        _lastTimeLeft = seconds;
    }

    /// <summary>
    /// Shown before hidden; among shown entries running events before announced ones, the later start (or
    /// announcement) first, then the later configured time, then the larger configuration id; equal ids give 1.
    /// </summary>
    public override int CompareTo(MapButtonEntry? other)
    {
        int byState = base.CompareTo(other);
        if (byState != 0) return byState;
        if (other is not ActivityEntry that) return 1;
        bool preStarted = GetPeriod() == ActivityPeriod.PreStarted;
        bool otherPreStarted = that.GetPeriod() == ActivityPeriod.PreStarted;
        if (preStarted != otherPreStarted) return preStarted ? 1 : -1;
        int byTime = preStarted
            ? LaterFirst(GetPreStartTime(), that.GetPreStartTime(), GetConfigPreOpenTime(), that.GetConfigPreOpenTime())
            : LaterFirst(GetStartTime(), that.GetStartTime(), GetConfigOpenTime(), that.GetConfigOpenTime());
        if (byTime != 0) return byTime;
        return GetConfigID() > that.GetConfigID() ? -1 : 1;
    }

    static int LaterFirst(long mine, long theirs, long mineConfigured, long theirsConfigured)
    {
        if (mine != theirs) return mine > theirs ? -1 : 1;
        if (mineConfigured != theirsConfigured) return mineConfigured > theirsConfigured ? -1 : 1;
        return 0;
    }

    public ActivityPeriod GetPeriod() =>
        Manager("ActivityManager.Instance is null when ActivityEntry GetPeriod")?.GetPeriod(GetActivityType()) ?? ActivityPeriod.Closed;

    public long GetPreStartTime() =>
        Manager("ActivityManager.Instance is null when ActivityEntry GetStartTime")?.GetPreStartTime(GetActivityType()) ?? long.MaxValue;

    public long GetStartTime() =>
        Manager("ActivityManager.Instance is null when ActivityEntry GetStartTime")?.GetStartTime(GetActivityType()) ?? long.MaxValue;

    public long GetConfigPreOpenTime() =>
        Manager("ActivityManager.Instance is null when ActivityEntry GetConfigPreOpenTime")?.GetConfigPreOpenTime(GetActivityType()) ?? long.MaxValue;

    public long GetConfigOpenTime() =>
        Manager("ActivityManager.Instance is null when ActivityEntry GetConfigOpenTime")?.GetConfigOpenTime(GetActivityType()) ?? long.MaxValue;

    public int GetConfigID() =>
        Manager("ActivityManager.Instance is null when ActivityEntry GetID")?.GetConfigID(GetActivityType()) ?? int.MaxValue;

    static ActivityManager? Manager(string missingLog)
    {
        var manager = ActivityManager.Instance;
        if (manager == null) QDDebug.LogError(missingLog);
        return manager;
    }

    static int[] Counters => animatingGroups.Value;

    /// <summary>The counter of this entry's group; none for an entry outside a group or a group index out of range.</summary>
    int? GroupSlot()
    {
        if (entryGroup is not { } group) return null;
        if (group.index is >= 0 and < GroupCount) return group.index;
        QDDebug.LogError("[ActivityEntry] group index out of range: " + group.index);
        return null;
    }

    void OnAnimStarted()
    {
        if (GroupSlot() is not { } slot) return;
        if (Counters[slot] == 0) entryGroup!.UnFold();
        Counters[slot]++;
    }

    void OnAnimFinished()
    {
        if (GroupSlot() is not { } slot || Counters[slot] < 1) return;
        if (--Counters[slot] == 0) entryGroup!.Collapse();
    }
}
