using System.Text;
using System.Text.Json;

namespace PackBuilder;

/// <summary>
/// The tables of a pack, read from disk: every "*.json" file of a folder is one table named after the file;
/// a folder of level files, when given, becomes the table "levels" holding them in a list, ordered by file name.
/// Every text must be valid JSON; a byte-order mark is dropped.
/// </summary>
public static class TableSource
{
    public const string LevelsTable = "levels";

    public static List<(string Name, string Json)> Read(string tablesFolder, string? levelsFolder)
    {
        var tables = JsonFiles(tablesFolder).Select(f => (Name(f), ReadJson(f))).ToList();
        if (levelsFolder != null && Directory.Exists(levelsFolder))
        {
            if (tables.Any(t => t.Item1 == LevelsTable)) throw new ArgumentException($"\"{LevelsTable}\" is both a table file and the level folder");
            tables.Add((LevelsTable, LevelsJson(levelsFolder)));
        }
        return tables;
    }

    /// <summary>The "levels" table: {"levels":[level, level, ...]}.</summary>
    public static string LevelsJson(string levelsFolder)
        => "{\"" + LevelsTable + "\":[" + string.Join(",", JsonFiles(levelsFolder).Select(ReadJson)) + "]}";

    static IEnumerable<string> JsonFiles(string folder)
        => Directory.GetFiles(folder, "*.json").OrderBy(Name, StringComparer.Ordinal);

    static string Name(string file) => Path.GetFileNameWithoutExtension(file);

    static string ReadJson(string file)
    {
        var text = File.ReadAllText(file, Encoding.UTF8).TrimStart('\uFEFF').Trim();
        try
        {
            using var _ = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw new ArgumentException($"{file} is not valid JSON: {e.Message}");
        }
        return text;
    }
}
