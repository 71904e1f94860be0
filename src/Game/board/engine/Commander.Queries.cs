namespace QDRuna.Board;

/// <summary>The running commands the level-end skip settles at once.</summary>
public sealed partial class Commander
{
    /// <summary>The piece replacements not yet done.</summary>
    public List<JammingTimeCmd> GetJammingTimeCmd() => Running<JammingTimeCmd>();

    /// <summary>The coin flights not yet done.</summary>
    public List<FlyingCashCmd> GetFlyingCashCmd() => Running<FlyingCashCmd>();

    List<T> Running<T>() where T : BaseCommand
    {
        var found = new List<T>();
        foreach (var cmd in _otherCmds)
            if (cmd is T t && !t.isDone) found.Add(t);
        return found;
    }
}
