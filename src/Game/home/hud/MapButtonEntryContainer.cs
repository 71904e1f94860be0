/*
 * Decides when groups slide and how large the column is drawn. A change of map status or of
 * overlay boxes leads to UpdateView, which shows or hides the active groups; each group then calls
 * back here for its delay and counts it down in its own Update. Those callbacks depend on
 * SetAsFirstItem, which lists a group and hands it this container. isActive outlasts an automatic
 * hide, so it marks the groups to bring back and also feeds the count that drives the scale.
 * Separately, Update steps a small state machine between full and reduced size.
 */
using Platform;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// Keeps groups of entry buttons in order, staggers their slide-in and slide-out by <see cref="gapTime"/> and
/// shrinks the whole column while more than four groups are active (never on screens of width / height ≤ 1.5).
/// </summary>
public sealed class MapButtonEntryContainer : Behaviour
{
    public enum State { None = 0, Expanding = 1, Shrinking = 2, SmallStay = 3, BigStay = 4 }

    public const int BIG_STAY_MAX_ITEM_COUNT = 4;
    /// <summary>Frame steps summed in float fall short of the end by rounding: this close counts as there.</summary>
    const float ScaleTolerance = 1e-5f;

    public float itemHeight = 100;
    public double gapTime = 0.07;
    public float _maxScale = 1;
    public float _minScale = 0.8f;
    public float _scaleChangeSpeed = 1;
    public readonly LinkedList<MapButtonEntryGroup> items = new();
    /// <summary>
    /// Earliest clock times for the next slide, kept apart so that hiding does not delay showing. A
    /// time already past, such as the initial -1, means no wait.
    /// </summary>
    double nextHideTime = -1;
    double nextShowTime = -1;
    bool _isShowing;
    State _state;
    float _curScale;
    bool _alwaysBigStay;
    bool _entryTouchedThisFrame;

    public State state => _state;
    public float CurScale => _curScale;
    public bool IsShowing => _isShowing;
    public bool AlwaysBigStay => _alwaysBigStay;
    public bool EntryTouchedThisFrame => _entryTouchedThisFrame;

    protected override void Awake()
    {
        // Set without touching any group; UpdateView compares against this value and acts only on
        // a difference.
        _isShowing = MapIsFree();
        EventManager.RegisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnStatusChanged);
        EventManager.RegisterEvent(UIBoxOverlay.UIBoxOverlayInfoChangedEvent, UpdateView);
        _state = State.BigStay;
        SetScale(_maxScale);
        var screen = Runtime.Current.Screen;
        // The height check comes first to avoid dividing by zero. 1200 x 800 gives exactly 1.5 and
        // stays at full size; 1600 x 900 gives about 1.78 and may shrink.
        _alwaysBigStay = screen.Height <= 0 || (double)screen.Width / screen.Height <= 1.5;
        Log.Info("MapButtonEntryContainer__Awake");
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnStatusChanged);
        EventManager.UnregisterEvent(UIBoxOverlay.UIBoxOverlayInfoChangedEvent, UpdateView);
    }

    /// <summary>
    /// Without a current controller the comparison with null is false, so the map counts as not
    /// free.
    /// </summary>
    static bool MapIsFree() => KelEnvController.Current?.Status == KelEnvStatus.Normal && !UIBoxOverlay.HasBox();

    void OnStatusChanged(KelEnvStatus status) => UpdateView();

    public void UpdateView()
    {
        bool showing = MapIsFree();
        if (showing == _isShowing) return;
        // Must precede the loop: Show leads to OnItemShow, which reads this field and would only
        // mark the group active if it were still false.
        _isShowing = showing;
        foreach (var group in items.Where(g => g.isActive).ToList())
        {
            if (showing) group.Show(true);
            else group.Hide(true);
        }
    }

    static double Now => Runtime.Current.Time.UnscaledTimeAsDouble;

    public void OnItemShow(MapButtonEntryGroup group)
    {
        if (_isShowing) OnItemForceShow(group);
        else group.isActive = true;
    }

    /// <summary>The group slides in after the groups already on their way, <see cref="gapTime"/> apart.</summary>
    public void OnItemForceShow(MapButtonEntryGroup group)
    {
        group.isActive = true;
        group.delayTimeSlideInOut = Stagger(ref nextShowTime);
        group.SetState(MapButtonEntryGroup.State.SlideIn);
    }

    public void OnItemSlideOut(MapButtonEntryGroup group) => group.delayTimeSlideInOut = Stagger(ref nextHideTime);

    /// <summary>
    /// Three calls at time 10 with a gap of 0.07 return 0, 0.07 and 0.14, leaving next at 10.21; a
    /// call after that time waits 0 again.
    /// </summary>
    double Stagger(ref double next)
    {
        double now = Now;
        double delay = next > now ? next - now : 0;
        next = now + delay + gapTime;
        return delay;
    }

    public void OnItemHide(MapButtonEntryGroup group)
    {
        if (!group.notRemoveFromList) group.isActive = false;
    }

    public void SetAsFirstItem(MapButtonEntryGroup group)
    {
        // While the column shows, the call does nothing: the group is neither moved nor given this
        // container.
        if (_isShowing) return;
        items.Remove(group);
        items.AddFirst(group);
        group.SetContainer(this);
    }

    public int GetActiveCount() => items.Count(g => g.isActive);

    /// <summary>The group's row when active groups stack by index, <see cref="itemHeight"/> apart.</summary>
    public float GetY(MapButtonEntryGroup group) => -(itemHeight * (items.Count(g => g.isActive && g.index <= group.index) - 1));

    public void Collapse()
    {
        foreach (var group in items.Where(g => g.isActive)) group.Collapse();
    }

    public void UnFold()
    {
        foreach (var group in items.Where(g => g.isActive)) group.UnFold();
    }

    public void AnyEntryTouched() => _entryTouchedThisFrame = true;

    /// <summary>
    /// Sets only the direction; the next StepScale counts the groups again and turns back if four
    /// or fewer are active.
    /// </summary>
    public void BeginShrink()
    {
        if (_state is not (State.Shrinking or State.SmallStay)) _state = State.Shrinking;
    }

    public void BeginExpand()
    {
        if (_state is not (State.Expanding or State.BigStay)) _state = State.Expanding;
    }

    protected override void Update() => StepScale(Runtime.Current.Time.DeltaTimeAsDouble);

    protected override void LateUpdate() => _entryTouchedThisFrame = false;

    /// <summary>One frame of the column's scale: towards the small size above four active groups, back up at four or fewer.</summary>
    public void StepScale(double deltaTime)
    {
        if (_alwaysBigStay) return;
        bool few = GetActiveCount() <= BIG_STAY_MAX_ITEM_COUNT;
        switch (_state)
        {
            // A turn uses up its frame: the state flips here and the scale starts to move on the
            // next step.
            case State.Expanding when !few: _state = State.Shrinking; break;
            case State.Expanding:
                SetScale(_curScale + (float)(deltaTime * _scaleChangeSpeed));
                if (_curScale >= _maxScale - ScaleTolerance)
                {
                    SetScale(_maxScale);
                    _state = State.BigStay;
                }
                break;
            case State.Shrinking when few: _state = State.Expanding; break;
            case State.Shrinking:
                SetScale(_curScale - (float)(deltaTime * _scaleChangeSpeed));
                if (_curScale <= _minScale + ScaleTolerance)
                {
                    SetScale(_minScale);
                    _state = State.SmallStay;
                }
                break;
            case State.SmallStay when few: _state = State.Expanding; break;
            case State.BigStay when !few: _state = State.Shrinking; break;
        }
    }

    void SetScale(float scale)
    {
        // Math.Clamp throws when the minimum exceeds the maximum, so _minScale must not be set
        // above _maxScale.
        _curScale = Math.Clamp(scale, _minScale, _maxScale);
        Transform.LocalScale = new System.Numerics.Vector3(_curScale, _curScale, _curScale);
    }
}
