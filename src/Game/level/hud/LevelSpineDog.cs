/*
 * Drives the mascot's skeleton on animation track 0 through a small set of flags and two timers.
 * The Show methods set the flags and hand a clip to Play, which decides whether OnAnimComplete
 * will follow it. That handler leads back to the idle loop, or to the second win loop after a win.
 * Update runs the timers only while the mascot idles, and the board's movement holds them back.
 */
using Platform;
using Platform.Animation;

namespace QDRuna.Level;

/// <summary>
/// The level's mascot: it idles, fidgets after <see cref="stillTime"/> and falls asleep after
/// <see cref="sleepTime"/> while the board rests, and reacts to wins, warnings, failures, revivals and combos.
/// </summary>
public sealed class LevelSpineDog : Behaviour
{
    public const string TemplatePath = "Level/LevelSpineDog";

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());
    sealed class Holder { public LevelSpineDog? current; }

    public static LevelSpineDog? Current => holder.Value.current is { IsDestroyed: false } dog ? dog : null;

    public SkeletonAnimation? spineAni;
    public float stillTime = 6;
    public float sleepTime = 15;
    public double delayStillTime;
    public double delaySleepTime;
    public bool beStill;
    public bool beWarning;
    public bool beWin;

    AnimationState? State => spineAni?.AnimationState;

    protected override void Awake()
    {
        holder.Value.current = this;
        spineAni ??= GetComponentInChildren<SkeletonAnimation>(true);
    }

    protected override void OnDestroy()
    {
        // A newer mascot may already have registered itself in Awake, so the slot is cleared only
        // if it still holds this one.
        if (holder.Value.current == this) holder.Value.current = null;
    }

    protected override void Start()
    {
        spineAni?.Initialize();
        beWarning = false;
        ShowStill();
    }

    public void ShowStill()
    {
        // Leaves delaySleepTime alone, so idle stretches add up across fidgets. With the defaults
        // and a resting board, fidgets come after 6 and 12 idle seconds and sleep 3 idle seconds
        // later, at 15.
        beStill = true;
        delayStillTime = 0;
        Play("still", true, false);
    }

    public void ShowStillSpecial()
    {
        beStill = false;
        delayStillTime = 0;
        Play("still_special_1", false, true);
    }

    public void ShowSleep()
    {
        beStill = false;
        delaySleepTime = 0;
        Play("sleep", false, true);
    }

    public void ShowRelive()
    {
        beStill = false;
        Play("still_special_2", false, true);
    }

    public void ShowWin()
    {
        beStill = false;
        beWin = true;
        // Although win_1 is looped, its first completion makes OnAnimComplete switch to win_2,
        // which then loops.
        Play("win_1", true, true);
    }

    /// <summary>Once per level, and never after a win.</summary>
    public void ShowWarning()
    {
        if (beWarning || beWin) return;
        beStill = false;
        beWarning = true;
        Play("bushubuzu", false, true);
    }

    public void ShowFail()
    {
        beStill = false;
        // Without a way back to idle and with beStill off, the timers stay stopped until another
        // Show method calls for a clip.
        Play("bushubuzu1", false, false);
    }

    public void ShowCombo(int step)
    {
        if (beWin) return;
        beStill = false;
        Play("still_special_2", false, true);
    }

    void Play(string animation, bool loop, bool backToIdle)
    {
        if (State is not { } state) return;
        // Completion handlers sit on the shared state, not on one clip, so one left by an
        // interrupted animation would otherwise fire for the new clip.
        state.ClearCompleteHandlers();
        if (backToIdle) state.Complete += OnAnimComplete;
        state.SetAnimation(0, animation, loop);
    }

    void OnAnimComplete(TrackEntry entry)
    {
        if (State is not { } state) return;
        if (beWin)
        {
            state.Complete -= OnAnimComplete;
            state.SetAnimation(0, "win_2", true);
            return;
        }
        if (beStill) return;
        state.Complete -= OnAnimComplete;
        ShowStill();
    }

    /// <summary>While pieces move the sleep timer restarts; at rest the idle counts towards the fidget and the sleep.</summary>
    protected override void Update()
    {
        // Movement resets the sleep timer but only pauses the fidget timer. Without an engine the
        // board counts as resting.
        if (Board.Engine.Instance is { isStable: false })
        {
            delaySleepTime = 0;
            return;
        }
        if (!beStill || beWin) return;
        delayStillTime += Time.DeltaTime;
        if (delayStillTime >= stillTime - TimeState.Tolerance) ShowStillSpecial();
        delaySleepTime += Time.DeltaTime;
        // If both limits are reached in one frame, sleep replaces the fidget just started, since
        // both use track 0.
        if (delaySleepTime >= sleepTime - TimeState.Tolerance) ShowSleep();
    }
}
