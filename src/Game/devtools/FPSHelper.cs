using Platform;
using QDRuna.App;

namespace QDRuna.DevTools;

/// <summary>
/// The frame-rate monitor: the current frame rate, counted over each half second of unscaled time, and named
/// records of it; ending a record fires <see cref="GameManager.FPSHelper_event_record_finish"/> with its name.
/// </summary>
public sealed class FPSHelper : MSingleton<FPSHelper>
{
    const double Period = 0.5;

    int _frames;
    double _time;
    string _eventType = "";

    /// <summary>Frames per second over the last whole half second.</summary>
    public float CurrFPS { get; private set; }

    /// <summary>Ends a running record and records under the new name.</summary>
    public void StartEventRecord(string eventType)
    {
        if (_eventType.Length > 0) EndEventRecord();
        _eventType = eventType ?? "";
    }

    public void EndEventRecord()
    {
        var ended = _eventType;
        _eventType = "";
        EventManager.ExecuteEvent(GameManager.FPSHelper_event_record_finish, ended);
    }

    protected override void Update()
    {
        _frames++;
        _time += Runtime.Time.UnscaledDeltaTimeAsDouble;
        if (_time + TimeState.Tolerance < Period) return;
        CurrFPS = (float)(_frames / _time);
        _frames = 0;
        _time = 0;
    }
}
