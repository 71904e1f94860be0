/*
 * Runs two independent jobs on the fairy: a small state machine that picks its animation, and a
 * per-frame fade near the board's edge. State changes go through SetState, which records the state
 * and starts the matching animation. Idle and happy play once, and their completion leads back to
 * Still, where the moves left decide between the calm and the worried loop. Update leaves the
 * state alone; it measures the board's rectangle and sets the skeleton opacity of the fairy and of
 * the destination and lollipop pieces by their position.
 */
using System.Numerics;
using Platform;
using Platform.Animation;
using QDRuna.Actions;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// The fairy's view: it worries when few moves are left, cheers when a blocker on its road is cleared, now and
/// then plays its idle between rounds, and fades itself and the destination and lollipop pieces toward the
/// board's frame.
/// </summary>
public class ElementFairy : Element
{
    public enum State { None = 0, Still = 1, Idle = 2, Worried = 3, HappyRoadCleaned = 4, Walk = 5, ExitintCheckPointTail = 6, EnteringCheckPointHead = 7, DisapearDestination = 8 }

    public const int WORRIED_COUNT = 5;
    public const int ROUND_COUNT_PLAY_IDLE = 4;
    public const double PERCENTIGE_PLAY_IDEL = 0.4;
    const double RoadCleanedGap = 0.2;

    int remainingRoundCountPlayIdle = ROUND_COUNT_PLAY_IDLE;
    /// <summary>
    /// Negative infinity makes the first cleared road pass the gap test, whatever the clock reads.
    /// </summary>
    double lastShowAniTimeRoadCleaned = double.NegativeInfinity;
    NextRoadNodeDirection moveDir;
    /// <summary>
    /// Gathered once, on the first frame that has a board with a model, and reused from then on.
    /// </summary>
    List<Element>? eleNeadChangeAlphaOutofBorder;
    State state;

    public State CurrentState => state;
    public int RemainingRoundCount => remainingRoundCountPlayIdle;

    /// <summary>The real time the road-cleared reaction compares against; the window's clock unless a test sets it.</summary>
    public Func<double> realTime = () => Time.RealtimeSinceStartup;

    /// <summary>
    /// With no level loaded the moves count as int.MaxValue, so the fairy is not worried.
    /// </summary>
    public bool IsWorried() => (LevelController.Current?.level?.moves ?? int.MaxValue) <= WORRIED_COUNT;

    public bool TestStates(params State[] states) => states.Contains(state);

    public void ResetRemainingRoundCount() => remainingRoundCountPlayIdle = ROUND_COUNT_PLAY_IDLE;

    public override void ShowStillAnim() => SetState(State.Still);

    /// <summary>
    /// When worried, this re-enters SetState, so the state ends as Worried rather than Still.
    /// </summary>
    void TestWorried()
    {
        if (IsWorried()) SetState(State.Worried);
        else ShowAnim("still", true, 0f);
    }

    public void SetState(State next)
    {
        state = next;
        switch (next)
        {
            case State.Still: TestWorried(); break;
            case State.Idle: ShowAnim("idle", false, 0f); break;
            case State.Worried: ShowAnim("worried", true, 0f); break;
            case State.HappyRoadCleaned:
                SoundManager.Instance?.GirlFly();
                ShowAnim("happy", false, 0f);
                break;
            case State.Walk:
                // Walk stores the direction before setting the state, because it is read here; a
                // direction outside these four keeps the current animation playing.
                string? walk = moveDir switch
                {
                    NextRoadNodeDirection.Up => "walk_U", NextRoadNodeDirection.Down => "walk_D",
                    NextRoadNodeDirection.Left => "walk_L", NextRoadNodeDirection.Right => "walk_R", _ => null,
                };
                if (walk != null) ShowAnim(walk, true, 0f);
                break;
            case State.ExitintCheckPointTail: ShowAnim("portal", false, 0f); break;
            case State.EnteringCheckPointHead: ShowAnim("enter", false, 0f); break;
            case State.DisapearDestination: ShowAnim("cheer", false, 0f); break;
        }
    }

    public void Walk(NextRoadNodeDirection direction)
    {
        moveDir = direction;
        SetState(State.Walk);
    }

    /// <summary>The fairy's own animation call: the new pose shows on the very first frame.</summary>
    public void ShowAnim(string animName, bool loop, float startTime)
    {
        if (skeletonAnimation is not { } animation || !animation.HasAnimation(animName)) return;
        animation.Loop = loop;
        animation.SetToSetupPose();
        animation.AnimationState?.SetAnimation(0, animName, loop);
        animation.AnimationState?.Update(startTime);
        animation.Update(0f);
        animation.Update(0f);
    }

    public virtual void OnRoadCleaned()
    {
        // Clearings less than 0.2 s after the last accepted one are dropped, so a burst of them
        // does not restart the happy animation each time.
        double now = realTime();
        if (now - lastShowAniTimeRoadCleaned < RoadCleanedGap) return;
        lastShowAniTimeRoadCleaned = now;
        SetState(State.HappyRoadCleaned);
    }

    public virtual void OnRoundEnded()
    {
        // The first three rounds only count down; from the fourth on, each round has a 40% chance
        // of the idle. A failed draw leaves the counter at or below zero, so the next round draws
        // again, and only a success restarts the count of 4.
        if (--remainingRoundCountPlayIdle > 0) return;
        if (ViewRandom.NextDouble() >= PERCENTIGE_PLAY_IDEL) return;
        ResetRemainingRoundCount();
        SetState(State.Idle);
    }

    protected override void OnAnimCompleteDelegate(TrackEntry entry)
    {
        base.OnAnimCompleteDelegate(entry);
        // Portal, enter and cheer do not return to Still here; a caller has to set the state that
        // follows them.
        if (state is State.Idle or State.HappyRoadCleaned) SetState(State.Still);
    }

    protected override void Update()
    {
        if (LevelController.Current?.currGridView is not { model: { } grid } board) return;
        float s = LevelController.Current.boardScale;
        var origin = board.Transform.Position;
        float xMin = origin.X + (grid.range.minCol - 0.5f) * s, yMin = origin.Y + (grid.range.minRow - 0.5f) * s;
        float width = (grid.range.maxCol - grid.range.minCol + 1) * s, height = (grid.range.maxRow - grid.range.minRow + 1) * s;
        // The inner rectangle runs through the centres of the outermost cells, half a cell inside
        // the board's edge.
        var inner = (x: xMin + s / 2, y: yMin + s / 2, w: width - s, h: height - s);
        // This lies 0.1 cell beyond the board's right edge, so the fade band is 0.5 + 0.1 = 0.6
        // cell wide. A piece exactly on the edge gets 1 - 0.5 / 0.6, about 0.17.
        float outerXMax = xMin - 0.1f * s + width + 0.2f * s;
        eleNeadChangeAlphaOutofBorder ??= [.. board.items.Values.OfType<Element>().Where(v => v.element?.type is ElementType.FairyDestination or ElementType.Lollipop)];
        FadeByBorder(this, inner, outerXMax);
        // The list can outlive its pieces, so destroyed views are skipped.
        foreach (var view in eleNeadChangeAlphaOutofBorder) if (view) FadeByBorder(view, inner, outerXMax);
    }

    static void FadeByBorder(Element view, (float x, float y, float w, float h) inner, float outerXMax)
    {
        var p = view.Transform.Position;
        float alpha = BorderAlpha(new Vector2(p.X, p.Y), inner, outerXMax - (inner.x + inner.w));
        if (view.skeletonAnimation?.Skeleton is { } skeleton) skeleton.A = alpha;
    }

    /// <summary>1 inside the inner rectangle, 0 past the band of the given width around it, linear in between.</summary>
    public static float BorderAlpha(Vector2 p, (float x, float y, float w, float h) inner, float band)
    {
        float cx = inner.x + inner.w / 2, cy = inner.y + inner.h / 2;
        // The larger of the two axis distances counts, so a corner fades no faster than a side; it
        // is negative inside the rectangle.
        float outside = Math.Max(Math.Abs(p.X - cx) - inner.w / 2, Math.Abs(p.Y - cy) - inner.h / 2);
        if (outside <= 0) return 1f;
        if (band <= 0 || outside >= band) return 0f;
        return 1f - outside / band;
    }
}
