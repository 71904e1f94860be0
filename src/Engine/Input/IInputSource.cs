namespace Platform.Input;

/// <summary>Fills the snapshot of a frame: the window's mouse and keyboard, or a test script.</summary>
public interface IInputSource
{
    void Poll(ref InputSnapshot snapshot);
}
