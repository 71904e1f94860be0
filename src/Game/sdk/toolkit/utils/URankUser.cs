/*
 * Starts with displayable defaults, so an unfilled row still logs readable text; LogShow leaves
 * mySelf out of its line.
 */
using Platform;

namespace QDRuna.Sdk;

/// <summary>One player's row in a toolkit ranking.</summary>
public sealed class URankUser
{
    public string nickName = "--";
    public string userId = "";
    public string score = "0";
    public int rank;
    public bool mySelf;

    public void LogShow() => Log.Info("nickName:" + nickName + " userId:" + userId + " rank:" + rank + " score:" + score);
}
