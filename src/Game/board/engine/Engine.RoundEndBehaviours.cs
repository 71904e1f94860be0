namespace QDRuna.Board;

/// <summary>
/// The obstacle behaviours between moves that only decide and queue: curtains, conveyors, dye rugs, clocks,
/// cuckoo clocks and telephones. Each answers whether it queued a command the board must play out.
/// </summary>
public sealed partial class Engine
{
    /// <summary>Every curtain of the board view switches.</summary>
    bool TrySwitchCurtains()
    {
        if (currGridView?.Curtains is not { Count: > 0 } curtains) return false;
        AddCommond(new CurtainSwitchCmd(curtains));
        return true;
    }
}
