using System.Text;

namespace QDRuna.Utils;

/// <summary>
/// The closed format of the object files: a JSON document holding a text, nothing, or a list of records of
/// one named record type. Reading answers only those three shapes and fails on anything else.
/// </summary>
internal static class ObjectFile
{
    const string Format = "QDObjectFile";

    public static byte[] OfText(string? text)
    {
        var doc = Header(text == null ? "null" : "text");
        if (text != null) doc.Add("text", text);
        return Encode(doc);
    }

    public static byte[] OfList<T>(IEnumerable<T>? records) where T : IFileRecord<T>
    {
        if (records == null) return Encode(Header("null"));
        var doc = Header("list");
        doc.Add("type", typeof(T).FullName);
        var items = QDJSONObject.CreateList();
        foreach (var record in records) items.Add(record.ToFileRecord());
        doc.Add("items", items);
        return Encode(doc);
    }

    /// <summary>The document of a file's bytes, or null when they are not one.</summary>
    public static QDJSONObject? Read(byte[] bytes)
    {
        var doc = QDJSON.Deserialize(Encoding.UTF8.GetString(bytes));
        return doc != null && doc.GetString("format") == Format ? doc : null;
    }

    public static bool IsNull(QDJSONObject doc) => doc.GetString("kind") == "null";

    public static bool TryText(QDJSONObject doc, out string? text)
    {
        text = null;
        if (IsNull(doc)) return true;
        if (doc.GetString("kind") != "text") return false;
        text = doc.GetString("text", "");
        return true;
    }

    public static bool TryList<T>(QDJSONObject doc, out List<T>? list) where T : IFileRecord<T>
    {
        list = null;
        if (IsNull(doc)) return true;
        if (doc.GetString("kind") != "list" || doc.GetString("type") != typeof(T).FullName || doc.Get("items")?.list is not { } items) return false;
        var records = new List<T>(items.Count);
        foreach (var item in items)
        {
            if (item is null || T.FromFileRecord(item) is not { } record) return false;
            records.Add(record);
        }
        list = records;
        return true;
    }

    static QDJSONObject Header(string kind)
    {
        var doc = QDJSONObject.CreateDict();
        doc.Add("format", Format);
        doc.Add("kind", kind);
        return doc;
    }

    static byte[] Encode(QDJSONObject doc) => Encoding.UTF8.GetBytes(QDJSON.Serialize(doc));
}
