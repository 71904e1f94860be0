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
            if (clock.subType < 1 && _grid?.GetElement(clock) is { } view) _overViews.Add(view);
            clock.subType += _value;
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
        if (_subStep < delays.Length)
        {
            _delay = delays[_subStep++];
            SoundManager.Instance?.PlayClockSound(SoundManager.ClockSoundType.ExtraMoves);
            return;
        }
        Done();
    }
}
