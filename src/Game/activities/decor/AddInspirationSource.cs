namespace QDRuna.Activities;

/// <summary>Where inspiration came from; passed along for the record only.</summary>
public enum AddInspirationSource
{
    LevelWin = 0,
    NewbieTask = 1,
    Cheat = 99999,
}
