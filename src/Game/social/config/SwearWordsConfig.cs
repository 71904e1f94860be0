using System.Text.RegularExpressions;
using QDRuna.App;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Social;

/// <summary>The swear-word table "SwearWords": one text column per language code; English words are kept apart.</summary>
public sealed class SwearWordsConfig
{
    public const string TABLE_NAME = "SwearWords";

    public static readonly string[] activeLang = ["DE", "EN", "ES", "IT", "JP", "KR", "PT", "RU"];

    static readonly RuntimeScoped<SwearWordsConfig> current = new(() => new SwearWordsConfig());

    public static SwearWordsConfig Current => current.Value;

    public readonly HashSet<string> SwearSet = new(StringComparer.Ordinal);
    public readonly HashSet<string> SwearENSet = new(StringComparer.Ordinal);

    /// <summary>What a rejected name is replaced by, looked up once.</summary>
    public readonly string NameFilter_Replace = LangConfig.Current.GetLangByKey("NameFilter_Replace");

    /// <summary>Adds the table's words; running it again only adds.</summary>
    public void Init()
    {
        var table = GameConfig.ReadConfig(TABLE_NAME, false);
        if (table == null || !table.isDict)
        {
            QDDebug.LogError("SwearWordsConfig:Init: Config is null.");
            return;
        }
        foreach (var row in ConfigRows.FirstMember(table)?.dict?.Values.OfType<QDJSONObject>() ?? [])
            for (int i = activeLang.Length - 1; i >= 0; i--)
            {
                var word = row.GetString(activeLang[i], "") ?? "";
                if (word.Length == 0) continue;
                (activeLang[i] == "EN" ? SwearENSet : SwearSet).Add(word);
            }
    }

    /// <summary>The whole name replaced by <see cref="NameFilter_Replace"/> when its lower-cased text holds a listed word.</summary>
    public string? SwearWordsFilter(string? name) => Filter(name, (lowered, word) => lowered.Contains(word, StringComparison.Ordinal));

    /// <summary>As <see cref="SwearWordsFilter"/>, but an English word counts only standing apart from the letters a to z.</summary>
    public string? SwearWordsFilter_beta(string? name) => Filter(name, IsWholeWord);

    /// <summary>The pattern of a whole English word; the word stands in it as a literal.</summary>
    public const string WholeWordPattern = "(^|[^a-z]){0}([^a-z]|$)";

    static bool IsWholeWord(string lowered, string word)
        => lowered.Contains(word, StringComparison.Ordinal)
            && Regex.IsMatch(lowered, string.Format(WholeWordPattern, Regex.Escape(word)), RegexOptions.CultureInvariant);

    string? Filter(string? name, Func<string, string, bool> englishMatch)
    {
        if (string.IsNullOrEmpty(name)) return name;
        string lowered = name.ToLowerInvariant();
        bool listed = SwearENSet.Any(word => englishMatch(lowered, word))
            || SwearSet.Any(word => lowered.Contains(word, StringComparison.Ordinal));
        return listed ? NameFilter_Replace : name;
    }
}
