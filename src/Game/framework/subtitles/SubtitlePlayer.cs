/*
 * Play parses the text and notes the start time; Update then walks the cues in text order, at most
 * one per frame, and stops by itself after the last. A cue must be over before the next is
 * considered.
 */
using Platform;
using Platform.UI.Widgets;

namespace QDRuna;

/// <summary>Shows the cues of a subtitle text one after another in a UI text, timed from <see cref="Play"/> in game time.</summary>
public sealed class SubtitlePlayer : Behaviour
{
    public enum State { Playing = 0, Paused = 1, Stopped = 2 }

    public string Subtitle { get; set; } = "";
    public Text? _text;
    double _startTime;
    Subtitle[] _subs = [];
    int _cur;
    State _state = State.Stopped;

    public State CurrentState => _state;

    protected override void Awake() => _text ??= GetComponent<Text>();

    public void Play()
    {
        if (_text != null) _text.Value = "";
        _startTime = Time.ScaledTimeAsDouble;
        // Null is read as an empty text. When no cue is found, the next Update turns the state to
        // Stopped.
        _subs = SubRipParser.Parse(Subtitle ?? "");
        _cur = 0;
        _state = State.Playing;
    }

    public void Pause() => _state = State.Paused;

    public void UnPause()
    {
        if (_state == State.Paused) _state = State.Playing;
    }

    public void Stop() => _state = State.Stopped;

    protected override void Update()
    {
        if (_state != State.Playing) return;
        if (_cur >= _subs.Length)
        {
            _state = State.Stopped;
            return;
        }
        double elapsed = Time.ScaledTimeAsDouble - _startTime;
        var cue = _subs[_cur];
        // A cue from 1.0 to 2.5 s shows once elapsed passes 1.0 and is blanked on the first
        // playing frame past 2.5; its successor waits for a later Update.
        if (cue.EndTime.TotalSeconds < elapsed)
        {
            if (_text != null) _text.Value = "";
            _cur++;
        }
        else if (elapsed > cue.StartTime.TotalSeconds && _text != null) _text.Value = cue.Text;
    }
}
