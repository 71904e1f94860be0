using Platform.Animation;
using Platform.UI;

namespace QDRuna.Home;

/// <summary>
/// The strip that holds a button group's buttons: its width moves over <see cref="CHANGE_TIME"/> between one button
/// (collapsed) and all active buttons (expanded), along the group's collapse and expand curves, and each change of
/// state is reported to the group.
/// </summary>
public sealed class MapButtonEntryGroupContent
{
    public enum State { None = 0, Collapsed = 1, Collapsing = 2, Expanding = 3, Expanded = 4 }

    public const double CHANGE_TIME = 0.6;
    const float SameWidth = 0.001f;

    public State state = State.None;
    GObject? _rectTrans;
    float _itemWidth;
    float _width;
    float _targetWidth;
    float _widthBeforeChange;
    AnimationCurve? _collapseSpeedCurve, _expandSpeedCurve;
    MapButtonEntryGroup? _group;
    double _stateTime;

    public float Width => _width;
    public float TargetWidth => _targetWidth;
    public double StateTime => _stateTime;

    public void Init(MapButtonEntryGroup? group, GObject? strip, float itemWidth, AnimationCurve collapseSpeedCurve, AnimationCurve expandSpeedCurve)
    {
        _rectTrans = strip;
        state = State.None;
        _group = group;
        _itemWidth = itemWidth;
        _collapseSpeedCurve = collapseSpeedCurve;
        _expandSpeedCurve = expandSpeedCurve;
        SetWidth(itemWidth);
    }

    public void Expand(int childCount)
    {
        if (state is State.Expanding or State.Expanded) return;
        Begin(_itemWidth * childCount, State.Expanding);
    }

    public void Collapse()
    {
        if (state is State.Collapsed or State.Collapsing) return;
        Begin(_itemWidth, State.Collapsing);
    }

    /// <summary>A shown group whose active buttons changed grows or shrinks to them; an expansion under way keeps its time.</summary>
    public void RefreshAfterActiveEntriesChanged(int childCount)
    {
        if (state is State.Collapsed or State.Collapsing) return;
        Begin(_itemWidth * childCount, State.Expanding);
    }

    void Begin(float target, State next)
    {
        _targetWidth = target;
        _widthBeforeChange = _width;
        SetState(next);
    }

    public void SetState(State s)
    {
        if (s == state) return;
        var from = state;
        state = s;
        _stateTime = 0;
        _group?.OnContentStateChanged((int)from, (int)s);
    }

    public bool TestState(State s) => s == state;

    public void Update(double deltaTime)
    {
        if (state is not (State.Collapsing or State.Expanding)) return;
        _stateTime += deltaTime;
        float t = (float)(_stateTime / CHANGE_TIME);
        bool collapsing = state == State.Collapsing;
        if (Math.Abs(_targetWidth - _widthBeforeChange) >= SameWidth && t < 1)
        {
            float progress = collapsing ? 1 - (_collapseSpeedCurve?.Evaluate(t) ?? t) : _expandSpeedCurve?.Evaluate(t) ?? t;
            SetWidth(_widthBeforeChange + (_targetWidth - _widthBeforeChange) * progress);
            return;
        }
        SetWidth(_targetWidth);
        SetState(collapsing ? State.Collapsed : State.Expanded);
    }

    void SetWidth(float width)
    {
        _width = width;
        if (_rectTrans != null) _rectTrans.Width = width;
    }
}
