/*
 * Animates one car in two steps: Show places it and fixes its target, then StartRace queues the
 * drive from that place, so Show has to come first. Update then runs the queue through Advance and
 * scrolls the track. The positions kept between showings live in the user model reached through
 * Record, as does the flag telling a first race from a later one; this class reads that flag but
 * does not set it.
 */
using System.Globalization;
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.UI.Widgets;

namespace QDRuna.Activities;

/// <summary>
/// One car of the race window. It starts where it stood the last time the window showed (0 on the first race)
/// and drives to its target: at 430 a second on the first race, later at 60 (the player's car with new pillows
/// first dashes 150 past its target at 160 and rolls back). Its bubble with the score pops up as it arrives.
/// While racing, its track scrolls endlessly by leapfrogging two pieces.
/// </summary>
public sealed class ToyCarRacingActivityCar : Behaviour
{
    public const float _startRaceCarSpeed = 430f;
    public const float _normalCarSpeed = 60f;
    public const float _fastCarSpeed = 160f;
    public const float BubbleLead = 0.1f;
    /// <summary>
    /// Added once per Update and not scaled by time, so this is a step per frame.
    /// </summary>
    public static readonly Vector3 _trackLineSpeedV = new(-5, 0, 0);
    /// <summary>
    /// Distance between the two track pieces; it has to match the -1440 limit in ScrollTrack, or
    /// gaps or overlaps appear.
    /// </summary>
    public static readonly Vector3 _trackLineOffsetV = new(1440, 0, 0);

    public int id;
    public SkeletonAnimation? car, bubble, gas;
    public Text? scoreLabel;
    public GameObject? selectedTrack, startLine, selectedStartLine;
    public Transform? trackLine, trackLine_1;

    /// <summary>One stretch of a drive: to x at a speed, with an action as it begins.</summary>
    sealed class Leg(float x, float speed, Action? atStart = null)
    {
        public readonly float x = x, speed = speed;
        /// <summary>
        /// Not readonly, because Advance clears it after running it; a leg lasting many frames thus
        /// acts once.
        /// </summary>
        public Action? atStart = atStart;
    }

    readonly Queue<Leg> _legs = new();
    /// <summary>
    /// Seconds until the bubble pops up; a negative value means no countdown is running.
    /// </summary>
    double _bubbleIn = -1;
    bool _bubbleStrike;
    /// <summary>
    /// Only y and z are used for placing; Show replaces x with the remembered position.
    /// </summary>
    Vector3 _initPos;
    float _targetX;
    int _score;
    GameObject? _startLineInUse;
    bool _isRaceStarted;

    /// <summary>
    /// Asked anew at each use. When it gives null, the car counts as a rival on its first race and
    /// starts at x 0.
    /// </summary>
    public Func<ToyCarRacingActivityUserModel?> Record { get; set; } = () => ToyCarRacingActivityController.Current?.UserModel;

    public bool IsRaceStarted => _isRaceStarted;
    public float TargetX => _targetX;
    public float X => Transform.LocalPosition.X;
    public bool BubbleShown => bubble?.GameObject.ActiveSelf == true;
    public bool IsMoving => _legs.Count > 0;

    bool IsPlayerCar => Record()?.carId == id;

    protected override void Awake()
    {
        // References that are already set are kept, and only missing ones are looked up by name.
        // The sibling names contain id, so id must be set before Awake: 2 finds "trackLine2" and
        // "trackLine2_1".
        car ??= Transform.Find("car")?.GetComponent<SkeletonAnimation>();
        bubble ??= Transform.Find("bubble")?.GetComponent<SkeletonAnimation>();
        gas ??= Transform.Find("gas")?.GetComponent<SkeletonAnimation>();
        scoreLabel ??= Transform.Find("bubble/scoreLabel")?.GetComponent<Text>();
        selectedTrack ??= Transform.Parent?.Find("selectedTrack" + id.ToString(CultureInfo.InvariantCulture))?.GameObject;
        startLine ??= Transform.Parent?.Find("startLine" + id.ToString(CultureInfo.InvariantCulture))?.GameObject;
        selectedStartLine ??= Transform.Parent?.Find("selectedStartLine" + id.ToString(CultureInfo.InvariantCulture))?.GameObject;
        trackLine ??= Transform.Parent?.Find("trackLine" + id.ToString(CultureInfo.InvariantCulture));
        trackLine_1 ??= Transform.Parent?.Find("trackLine" + id.ToString(CultureInfo.InvariantCulture) + "_1");
        _initPos = Transform.LocalPosition;
        _targetX = _initPos.X;
    }

    /// <summary>Places the car where it stood last time and remembers <paramref name="targetPos"/> as where it stands from now on.</summary>
    public void Show(int score, float targetPos)
    {
        var record = Record();
        bool started = record?.isMainUIRaceStarted == true;
        _score = score;
        _targetX = targetPos;
        gas?.GameObject.SetActive(false);
        bool mine = IsPlayerCar;
        selectedTrack?.SetActive(mine);
        startLine?.SetActive(!mine && !started);
        selectedStartLine?.SetActive(mine && !started);
        _startLineInUse = mine ? selectedStartLine : startLine;
        if (scoreLabel != null) scoreLabel.Value = score.ToString(CultureInfo.InvariantCulture);
        // Ids count from 1 and slots from 0, so car 1 uses slot 0; the clamp keeps other ids
        // inside the slot range.
        int slot = Math.Clamp(id - 1, 0, ToyCarRacingActivityUserModel.CarCount - 1);
        if (started)
        {
            Loop(car, "go");
            Play(bubble, "still", false);
            _isRaceStarted = true;
        }
        else
        {
            if (record != null) record.carPoses[slot] = 0;
            Loop(car, "still");
            Play(bubble, "strike", false);
            bubble?.GameObject.SetActive(false);
            _isRaceStarted = false;
        }
        // The old position must be read before the slot is overwritten below. With 350 stored and
        // a target of 500, the car appears at 350 and the next showing begins at 500, even if this
        // drive is cut short.
        float from = record?.carPoses[slot] ?? 0f;
        Transform.LocalPosition = new Vector3(from, _initPos.Y, _initPos.Z);
        if (record != null) record.carPoses[slot] = targetPos;
    }

    public void StartRace()
    {
        var record = Record();
        bool started = record?.isMainUIRaceStarted == true;
        _isRaceStarted = true;
        Loop(car, "go");
        float distance = Math.Abs(_targetX - X);
        // True when the player has gained pillows since the score noted for the last showing; only
        // then does the gas effect play.
        if (IsPlayerCar && record != null && record.lastMainUIShowScore < record.score)
        {
            gas?.GameObject.SetActive(true);
            Play(gas, "in", false);
            gas?.AnimationState?.AddAnimation(0, "still", false, 0);
            if (started)
            {
                ShowBubble(false);
                // For a target of 400 the car dashes to 550, then rolls back 150 at 60 a second,
                // which takes 2.5 s; the gas goes out as the roll back begins.
                _legs.Enqueue(new Leg(_targetX + 150f, _fastCarSpeed));
                _legs.Enqueue(new Leg(_targetX, _normalCarSpeed, () => gas?.GameObject.SetActive(false)));
            }
            else Drive(distance / _startRaceCarSpeed, true, true);
        }
        else if (IsPlayerCar)
        {
            if (started) ShowBubble(false);
            else Drive(distance / _startRaceCarSpeed, false, true);
        }
        else if (distance > 0)
        {
            if (started)
            {
                ShowBubble(false);
                _legs.Enqueue(new Leg(_targetX, _normalCarSpeed));
            }
            else Drive(distance / _startRaceCarSpeed, false, distance / _startRaceCarSpeed > BubbleLead);
        }
    }

    /// <summary>The first race's drive of <paramref name="seconds"/>; the bubble pops up 0.1 s before arriving, or at once for a short drive.</summary>
    void Drive(float seconds, bool hideGasAtEnd, bool strike)
    {
        if (seconds > 0) _legs.Enqueue(new Leg(_targetX, _startRaceCarSpeed));
        // A leg of no length when the car has already arrived: Advance finishes it at once, so it
        // only serves to run its action after the drive.
        if (hideGasAtEnd) _legs.Enqueue(new Leg(_targetX, _startRaceCarSpeed, () => gas?.GameObject.SetActive(false)));
        if (seconds > BubbleLead)
        {
            // A drive of 215 units takes 0.5 s at 430 a second, so the bubble waits 0.4 s; drives
            // of 43 units or less skip the countdown.
            _bubbleIn = seconds - BubbleLead;
            _bubbleStrike = true;
        }
        else ShowBubble(strike || IsPlayerCar);
    }

    void ShowBubble(bool strike)
    {
        if (strike) Play(bubble, "strike", false);
        bubble?.GameObject.SetActive(true);
    }

    protected override void Update()
    {
        Advance(Time.DeltaTimeAsDouble);
        if (_isRaceStarted) ScrollTrack();
    }

    /// <summary>Moves the car and counts down to its bubble by <paramref name="seconds"/>.</summary>
    public void Advance(double seconds)
    {
        if (_bubbleIn >= 0)
        {
            _bubbleIn -= seconds;
            // The small tolerance absorbs rounding left over from subtracting many frame times.
            if (_bubbleIn <= 1e-6)
            {
                _bubbleIn = -1;
                ShowBubble(_bubbleStrike);
            }
        }
        // Time a finished leg did not need passes to the next one. With 8 units left at 160 and a
        // frame of 0.1 s, the leg takes 0.05 s and the other 0.05 s moves the car 3 units at 60.
        double left = seconds;
        while (_legs.Count > 0)
        {
            var leg = _legs.Peek();
            leg.atStart?.Invoke();
            leg.atStart = null;
            double gap = leg.x - X;
            if (Math.Abs(gap) <= leg.speed * left + 1e-6)
            {
                SetX(leg.x);
                left -= Math.Abs(gap) / leg.speed;
                _legs.Dequeue();
                continue;
            }
            // The tolerance above can leave the remaining time at or slightly below zero, and the
            // car must not move backwards then.
            if (left > 0) SetX((float)(X + Math.Sign(gap) * leg.speed * left));
            return;
        }
    }

    void SetX(float x) => Transform.LocalPosition = new Vector3(x, Transform.LocalPosition.Y, Transform.LocalPosition.Z);

    void ScrollTrack()
    {
        // The start line leaves with the track and stops once its x is 0 or less: from 12 it goes
        // to 7, 2 and -3.
        if (_startLineInUse is { ActiveSelf: true } line && line.Transform.LocalPosition.X > 0)
            line.Transform.LocalPosition += _trackLineSpeedV;
        if (trackLine == null || trackLine_1 == null) return;
        trackLine.LocalPosition += _trackLineSpeedV;
        trackLine_1.LocalPosition += _trackLineSpeedV;
        // Both pieces have moved by now, so placing one from the other keeps them exactly 1440
        // apart. From 0 and 1440, after 288 frames they stand at -1440 and 0, and the first jumps
        // to 1440.
        if (trackLine.LocalPosition.X <= -1440) trackLine.LocalPosition = trackLine_1.LocalPosition + _trackLineOffsetV;
        else if (trackLine_1.LocalPosition.X <= -1440) trackLine_1.LocalPosition = trackLine.LocalPosition + _trackLineOffsetV;
    }

    static void Loop(SkeletonAnimation? skeleton, string name) => skeleton?.AnimationState?.SetAnimation(0, name, true);

    static void Play(SkeletonAnimation? skeleton, string name, bool loop) => skeleton?.AnimationState?.SetAnimation(0, name, loop);
}
