namespace QDRuna.Level;

/// <summary>What the streak-loss check showed before a level is left.</summary>
public enum LevelExitWarning
{
    /// <summary>Nothing: the player leaves.</summary>
    None,

    /// <summary>The event label inside the asking window.</summary>
    Label,

    /// <summary>The event's own prompt popup, which takes the player's choice.</summary>
    Prompt,
}
