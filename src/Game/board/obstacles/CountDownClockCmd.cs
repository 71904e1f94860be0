/*
 * Runs the clocks' count change as a timed script: Start plays the change animation, and Update
 * takes one step each time _delay is used up. CountDown writes the new counts into the models and
 * sets _willGameover, which picks the rest of the run: PlayOverAnim and a lost level, or an early
 * end. Done is the step that reports the loss to the level controller.
 */
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// Every alarm clock's count (its sub-type) changes by the value, -1 after a move. A clock that reaches 0 plays its
/// over animation and, 1 s later, the level is lost on the clock.
/// </summary>
public sealed class CountDownClockCmd : BaseCommand
{
    public const float ANIM_DELAY = 0.1f;
    public const float ANIM_DELAY2 = 0.7f;
    public const float DONE_DELAY = 1.0f;

    readonly Grid? _grid;
    readonly List<CellModel> _cells;
    readonly int _value;
    double _delay = ANIM_DELAY;
    int _step = 1;
    readonly List<Element> _endViews = [];
    bool _willGameover;

    public CountDownClockCmd(List<CellModel> clockCells, int value)
    {
        _grid = LevelController.Current?.currGridView;
        _cells = clockCells;
        _value = value;
        // Set from construction, before Start; CountDown clears it if no clock ran out, otherwise
        // it holds until Done.
        beWaiting = true;
    }

    public override string ToString() => "CountDownClockCmd";

    public override void Start()
    {
        foreach (var cell in _cells) ViewOf(cell)?.ShowAnim("change", false, 0f, true);
    }

    Element? ViewOf(CellModel cell) => _grid?.GetElement(cell.element);

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        _delay -= deltaTime;
        if (_delay > 0) return;
        // The step is tested before its increment, so one update runs at most one step. Without a
        // loss the command ends on the update after 0.1 + 0.7 s; with one it takes 0.1 + 0.7 + 1.0
        // s.
        switch (_step++)
        {
            case 1:
                CountDown();
                _delay = ANIM_DELAY2;
                break;
            case 2 when _willGameover:
                PlayOverAnim();
                _delay = DONE_DELAY;
                break;
            case 2:
                _delay = 0;
                break;
            default:
                Done();
                break;
        }
    }

    /// <summary>With cheat access, a clock is never counted below 1 while the level robot plays.</summary>
    static bool RobotHoldsClocks => GameManager.IsCheat && LevelEditor.LevelRobot.IsSimulating();

    void CountDown()
    {
        bool hold = RobotHoldsClocks;
        foreach (var cell in _cells)
        {
            // While the robot holds the clocks and the value is -1, a clock at 1 is skipped, but
            // one at 2 still goes to 1.
            if (cell.element is not { } clock || (hold && clock.subType + _value < 1)) continue;
            int from = clock.subType;
            clock.subType += _value;
            (ViewOf(cell) as ElementAlarmClock)?.ClockNumber?.PlayCountDownAnim(from, clock.subType);
            if (clock.subType >= 1) continue;
            // The loss rests on the model's count alone: a clock without a view still loses the
            // level and only goes without the over animation.
            _willGameover = true;
            if (ViewOf(cell) is { } view) _endViews.Add(view);
        }
        beWaiting = _willGameover;
    }

    void PlayOverAnim()
    {
        foreach (var view in _endViews)
        {
            if (view.Transform.ChildCount > 0) _grid?.SetBetweenItemTopAndEffect(view.Transform.GetChild(0));
            view.ShowAnim("Over_show", false, 0f, true);
            (view as ElementAlarmClock)?.ClockNumber?.SetNumber(0);
            view.AddAnim("Over_still", true, 0f);
            EffectController.Current?.ShowEffectAndDestroy("Effects/Particles/AlarmClock/AlarmClock_num", view.row, view.col, 0f, 2f, 1f);
        }
        SoundManager.Instance?.PlayClockSound(SoundManager.ClockSoundType.TimeUp);
    }

    protected override void Done()
    {
        base.Done();
        beWaiting = false;
        if (_willGameover && LevelController.Current is { } controller) controller.LevelFailState = LevelFailReason.ClockTimeUp;
    }
}
