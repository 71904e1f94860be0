namespace QDRuna.App;

/// <summary>How the last level ended.</summary>
public enum GameResult
{
    Pass = 0,
    Fail = 1,
    Quit = 2,
    None = 3,
}
