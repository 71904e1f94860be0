namespace QDRuna.Data;

/// <summary>Outcomes of the account and game-server requests.</summary>
public enum ServerResultType
{
    LoginConflict = 2005,
    Success = 1,
    Failure = 0,
    NoNetwork = -999,
    ConnectFailed = -998,
    ConnectTimeout = -997,
}
