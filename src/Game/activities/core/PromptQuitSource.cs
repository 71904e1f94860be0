namespace QDRuna.Activities;

/// <summary>
/// Why a streak prompt was opened, set by its opener just before it opens: quitting after a move, quitting before
/// any move, or closing the extra-moves offer of a failed level.
/// </summary>
public enum QuitSource
{
    QuitWithMove = 0,
    QuitWithoutMove = 1,
    GameFailedQuit = 2,
}

/// <summary>The quit reasons of the prompts that cannot be opened before a move.</summary>
public enum QuitSourceAfterMove
{
    QuitWithMove = 0,
    GameFailedQuit = 1,
}
