using QDRuna.Data;

namespace QDRuna.App;

public sealed partial class GameConfig
{
    static readonly (string Placeholder, string ObjectKey)[] UserPlaceholders = [("<P0>", "C1"), ("<C4>", "C4"), ("<C9>", "C9")];

    /// <summary>
    /// Fills the name placeholders of a text ("&lt;P0&gt;" the object "C1", "&lt;C4&gt;" and "&lt;C9&gt;" the objects
    /// "C4" and "C9") with the names the given user, or the game's current user, uses for them. Without a user the
    /// text comes back unchanged. A <paramref name="nameFilter"/> rewrites each name before it goes in.
    /// </summary>
    public static string FormateString(string value, UserModel? user = null, Func<string, string>? nameFilter = null)
    {
        if (string.IsNullOrEmpty(value)) return value;
        user ??= GameManager.IsInstantiated ? GameManager.Instance?.User : null;
        if (user == null) return value;
        foreach (var (placeholder, objectKey) in UserPlaceholders)
        {
            if (!value.Contains(placeholder, StringComparison.Ordinal)) continue;
            var name = UserModel.GetObjectName(objectKey, user);
            value = value.Replace(placeholder, nameFilter?.Invoke(name) ?? name, StringComparison.Ordinal);
        }
        return value;
    }
}
