namespace QDRuna.Home;

/// <summary>One step of a behaviour-queue character: started once, interruptible, done when it says so.</summary>
public interface IBehaviour
{
    void Execute();
    void Interrupt();
    bool IsDone();
}
