using QDRuna.Utils;

namespace QDRuna.App;

/// <summary>The three messages a table loader logs: no table, not exactly one top-level object, no rows.</summary>
public sealed record TableMessages(string IsNull, string NotOneObject, string NoItems)
{
    /// <summary>"{prefix}: Config is null.", "{prefix}: Config should has only one object.", "{prefix}: Config has no items.".</summary>
    public static TableMessages Standard(string prefix)
        => new(prefix + ": Config is null.", prefix + ": Config should has only one object.", prefix + ": Config has no items.");
}

/// <summary>
/// The usual table shape: one top-level object whose single member holds an object of rows keyed by row id.
/// A table with more members is read from its first one after a log line.
/// </summary>
public static class ConfigRows
{
    /// <summary>The rows of a table, or none after the matching message.</summary>
    public static SerializableDictionary<string, QDJSONObject?>? Of(QDJSONObject? table, TableMessages messages, Action<string>? log = null)
    {
        log ??= QDDebug.LogError;
        if (table == null || !table.isDict)
        {
            log(messages.IsNull);
            return null;
        }
        if (table.count != 1) log(messages.NotOneObject);
        var rows = FirstMember(table);
        if (rows == null || !rows.isDict || rows.count < 1)
        {
            log(messages.NoItems);
            return null;
        }
        return rows.dict;
    }

    /// <summary>The value of the first member of an object, or none.</summary>
    public static QDJSONObject? FirstMember(QDJSONObject? table)
        => table?.dict is { Count: > 0 } members ? members.Values[0] : null;

    /// <summary>The texts of a JSON list, in order; empty for anything else.</summary>
    public static List<string> Texts(QDJSONObject? list)
        => list is { isList: true } ? [.. list.list!.Select(e => e?.s ?? "")] : [];

    /// <summary>The integers of a JSON list, in order; empty for anything else.</summary>
    public static List<int> Ints(QDJSONObject? list)
        => list is { isList: true } ? [.. list.list!.Select(e => e?.i ?? 0)] : [];
}
