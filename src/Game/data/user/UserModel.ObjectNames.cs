using QDRuna.UI;

namespace QDRuna.Data;

public sealed partial class UserModel
{
    public const string OBJECT_NAME_KEY_PREFIX = "Introduce.Name.";

    /// <summary>This user's name for a named object ("C1" is the player's character).</summary>
    public string GetObjectName(string key) => GetObjectName(key, this);

    /// <summary>The user's own name for the object when one was set, else the object's localised default name.</summary>
    public static string GetObjectName(string key, UserModel? user)
    {
        if (user != null && user._objNames.TryGetValue(key, out var name) && !string.IsNullOrEmpty(name)) return name;
        return LangConfig.Current.GetDefaultLangByKey(OBJECT_NAME_KEY_PREFIX + key);
    }

    public bool HasObjectName(string key) => _objNames.ContainsKey(key);

    /// <summary>Stores a custom name, uploads the player's own name part of "C1", "C4" or "C9" at once when asked, and tells the texts that show names.</summary>
    public void SetObjectName(string key, string name, bool server)
    {
        _objNames[key] = name;
        if (server && _currUser && NamePart(key) is { } part) ServerArchivesManager.Instance?.UploadArchives(part);
        EventManager.ExecuteEvent(OBJECT_NAME_CHANGED);
    }

    static ArchiveType? NamePart(string key) => key switch
    {
        "C1" => ArchiveType.C1Name,
        "C4" => ArchiveType.C4Name,
        "C9" => ArchiveType.C9Name,
        _ => null,
    };

    /// <summary>The custom name stored in the user, or the empty text: what the name parts of the archive carry.</summary>
    public static string GetObjectNameByServerArchive(string key, UserModel? user)
        => user != null && user._objNames.TryGetValue(key, out var name) ? name : "";

    /// <summary>The name of the player's character; another player's passes the swear-word filter.</summary>
    public string PlayerName => _currUser ? GetObjectName("C1") : QDRuna.Social.SwearWordsConfig.Current.SwearWordsFilter(GetObjectName("C1")) ?? "";

    /// <summary>Stores a name taken from the server archive; an empty name changes nothing.</summary>
    public void SetObjectNameByServerArchive(string key, string name)
    {
        if (string.IsNullOrEmpty(name)) return;
        _objNames[key] = name;
        EventManager.ExecuteEvent(OBJECT_NAME_CHANGED);
    }
}
