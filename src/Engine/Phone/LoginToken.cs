using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Platform.Device;

namespace Platform.Phone;

/// <summary>
/// The session token the simulated account service issues at login and the loopback servers check: the user
/// id and an HMAC-SHA256 of it under the shared token key (a secret setting). Requests carry it in the
/// <see cref="HeaderName"/> header, since their bodies name no player.
/// </summary>
public static partial class LoginToken
{
    public const string HeaderName = "token";
    public const string KeySetting = "account.tokenKey";

    /// <summary>The shared token key of a data folder.</summary>
    public static string Key(SecretSettings secrets) => secrets.GetOrCreateHexKey(KeySetting, 64);

    public static string Issue(string uid, string key) => uid + "." + Mac(uid, key);

    /// <summary>The user id a token names, or null when it is malformed or was not made with this key.</summary>
    public static string? Verify(string? token, string key)
    {
        if (string.IsNullOrEmpty(token)) return null;
        int dot = token.LastIndexOf('.');
        if (dot <= 0) return null;
        var uid = token[..dot];
        if (!IsValidUid(uid)) return null;
        var expected = Encoding.ASCII.GetBytes(Mac(uid, key));
        var given = Encoding.ASCII.GetBytes(token[(dot + 1)..]);
        return CryptographicOperations.FixedTimeEquals(expected, given) ? uid : null;
    }

    /// <summary>User ids become file names, so only plain names pass.</summary>
    public static bool IsValidUid(string? uid) => uid != null && UidPattern().IsMatch(uid);

    static string Mac(string uid, string key)
        => Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(uid)));

    [GeneratedRegex(@"\A[A-Za-z0-9_-]{1,64}\z")]
    private static partial Regex UidPattern();
}
