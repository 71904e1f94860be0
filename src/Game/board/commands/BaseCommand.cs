namespace QDRuna.Board;

/// <summary>
/// Something that takes time on the board. It is started once, stepped once per engine pass with the frame's
/// time, and finishes by marking itself done; the commander drops it at the end of the pass that finds it done.
/// </summary>
public class BaseCommand
{
    public delegate void DoneDelegate(BaseCommand cmd);

    public event DoneDelegate? DoneEvent;

    bool _isDone;

    /// <summary>While set the command holds back player input.</summary>
    public bool beWaiting;

    public bool isDone => _isDone;

    /// <summary>Time left before the commander starts the command; above zero only while it waits in a list.</summary>
    internal float startDelay;

    public override string ToString() => "BaseCommand";

    public virtual void Start() { }

    public virtual void Update(float deltaTime) { }

    protected virtual void Done()
    {
        _isDone = true;
        DoneEvent?.Invoke(this);
    }

    public virtual void SetDone() => Done();

    /// <summary>Back to a command not yet started, for a command that is used again.</summary>
    protected void ClearCommandState()
    {
        _isDone = false;
        beWaiting = false;
        startDelay = 0f;
        DoneEvent = null;
    }
}
