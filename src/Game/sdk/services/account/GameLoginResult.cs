using QDRuna.Utils;
using UCommonModule.Extension;

namespace LStarnook.User;

/// <summary>
/// What a login reply tells: its status and the player's id, nickname, registration and server times, the
/// time of the last cloud archive, whether a guest account was bound, and the session token the game's
/// servers check.
/// </summary>
public sealed class GameLoginResult
{
    public int status;
    public string? uid;
    public string? nickname;
    public long regTime;
    public long serverTime;
    public long archiveTime;
    public bool isBindGuest;
    public string? token;

    /// <summary>A result of the status with the fields of the reply's "data"; without data only the status is set.</summary>
    public static GameLoginResult Parse(int status, QDJSONObject? json)
    {
        var result = new GameLoginResult { status = status };
        if (json == null) return result;
        result.uid = JsonExtension.optString(json, "uid", "");
        result.nickname = JsonExtension.optString(json, "name", "");
        result.regTime = JsonExtension.optLong(json, "regTime", 0);
        result.serverTime = JsonExtension.optLong(json, "time", 0);
        result.archiveTime = JsonExtension.optLong(json, "arcTime", 0);
        result.isBindGuest = JsonExtension.optInt(json, "guest_bind", 0) == 1;
        result.token = JsonExtension.optString(json, "token", "");
        return result;
    }
}
