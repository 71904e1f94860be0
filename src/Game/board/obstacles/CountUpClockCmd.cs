/*
 * Raises the clocks' counts in the models at once in Start and lets the views catch up over the
 * following updates. Start also sorts out which views need the revival animation and which number
 * each clock view must end on. Update then waits, plays the revival, and steps the shown numbers
 * up through the delays table before it ends the command.
 */
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// Extra moves wind every alarm clock up by their number: clocks that had run out show "Over_+5" after 1.4 s, then
/// the numbers climb one by one.
/// </summary>
public sealed class CountUpClockCmd : BaseCommand
{
    public const float FIRST_DELAY = 1.4f;
    public const float DELAY_AFTER_ANIM = 0.5f;
    static readonly float[] delays = [0.06f, 0.06f, 0.06f, 0.1f, 0.1f];

    readonly Grid? _grid;
    readonly List<CellModel> _cells;
    readonly int _value;
    readonly List<Element> _overViews = [];
    readonly List<(ElementAlarmClock view, int count)> _views = [];
    bool zOrderReseted;
    double _delay;
    int _step;
    int _subStep;

    public CountUpClockCmd(List<CellModel> clockCells, int value)
    {
        _grid = LevelController.Current?.currGridView;
        _cells = clockCells;
        _value = value;
    }

    public override string ToString() => "CountUpClockCmd";

    public override void Start()
    {
        foreach (var cell in _cells)
        {
            if (cell.element is not { } clock) continue;
            var view = _grid?.GetElement(clock);
            // Must be read before the value is added, as afterwards a clock that had run out can
            // no longer be told from the others.
            if (clock.subType < 1 && view != null) _overViews.Add(view);
            clock.subType += _value;
            if (view is ElementAlarmClock alarm) _views.Add((alarm, clock.subType));
        }
        _delay = FIRST_DELAY;
        _step = 1;
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        _delay -= deltaTime;
        if (_delay > 0) return;
        if (_step == 1)
        {
            foreach (var view in _overViews) view.ShowAnim("Over_+5", false, 0f, true);
            _delay = DELAY_AFTER_ANIM;
            _step = 2;
            return;
        }
        if (!zOrderReseted)
        {
            // Runs once, after the revival animation has had its 0.5 s: it puts back the same
            // first child that CountDownClockCmd passes to SetBetweenItemTopAndEffect.
            zOrderReseted = true;
            foreach (var view in _overViews) if (view.Transform.ChildCount > 0) view.Transform.GetChild(0).LocalPosition = System.Numerics.Vector3.Zero;
        }
        if (_subStep < delays.Length)
        {
            _delay = delays[_subStep++];
            // _subStep is already raised here. A clock wound from 0 by 5 has count 5 and shows 1,
            // 2, 3, 4, 5; the last number matches the model because delays has as many entries as
            // the value.
            foreach (var (view, count) in _views) view.ClockNumber?.SetNumber(count + _subStep - _value);
            SoundManager.Instance?.PlayClockSound(SoundManager.ClockSoundType.ExtraMoves);
            return;
        }
        Done();
    }
}
