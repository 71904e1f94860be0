using Platform;

namespace QDRuna.App;

/// <summary>
/// The common part of the downloaders that follow their download in the per-frame step: where the current
/// download started, the stall clock in scaled time, and the reset to idle that a quit also does.
/// </summary>
public abstract class FrameAssetDownloader : AssetDownloader
{
    protected int _bytesStart;
    protected double _timeCount;

    /// <summary>
    /// Steps the stall clock: progress restarts it, and without progress it answers true once the time-out has
    /// passed.
    /// </summary>
    protected bool StalledPastTimeout(bool progressed)
    {
        if (progressed)
        {
            _timeCount = 0;
            return false;
        }
        _timeCount += Time.DeltaTime;
        return _timeCount > _timeout;
    }

    public override void Reset()
    {
        if (_state == State.Idle) return;
        Stop();
        _bytesStart = 0;
        _timeCount = 0;
        _error = ErrorType.None;
        _asset = null;
        _timeout = 0;
        _state = State.Idle;
    }

    public override void Quit() => Reset();
}
