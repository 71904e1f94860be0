using System.Buffers.Binary;
using System.Text;
using QDRuna.Utils;

namespace QDRuna.App;

/// <summary>
/// Reading of configuration packs: a sequence of records (name-length byte, UTF-8 name, 4-byte little-endian
/// data length, LZF-compressed JSON), ended by a zero byte or the end of the file. Every length is checked
/// against the file before it is used: a truncated or corrupt record is logged and ends the index (the
/// records before it stay readable), and a table whose data does not fit answers none. Nothing throws.
/// </summary>
public static class ConfigPackFile
{
    /// <summary>Compressed tables above this size are refused as corrupt, which bounds the memory a damaged pack can ask for.</summary>
    public const int MaxTableBytes = 8 << 20;

    /// <summary>
    /// What the values of one table may cost once read; a table asking for more (a few kilobytes of damaged data
    /// can expand into millions of tiny values) is refused. The shipped tables, levels included, need a tenth of it.
    /// </summary>
    public const long MaxTableValueBytes = 48L << 20;

    static readonly UTF8Encoding StrictUtf8 = new(false, true);

    /// <summary>The JSON value of a table's text, or none (with a log line when its values would cost too much).</summary>
    public static QDJSONObject? ParseTable(string? json, string tableName)
    {
        var value = QDJSON.DeserializeBounded(json, MaxTableValueBytes, out bool tooLarge);
        if (tooLarge) QDDebug.LogError($"[GameConfig] The table \"{tableName}\" holds more values than {MaxTableValueBytes >> 20} MB can keep; it is not read.");
        return value;
    }

    /// <summary>Table name to the offset of its data-length field; empty (with a log line) when the file cannot be read.</summary>
    public static Dictionary<string, int> BuildIndex(string path)
    {
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        try
        {
            using var file = File.OpenRead(path);
            if (file.Length > int.MaxValue)
            {
                LogCorrupt(path, 0, "the file is larger than an index can address");
                return index;
            }
            ReadRecords(file, path, index);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            QDDebug.LogError($"[GameConfig] Cannot read the configuration pack {path}: {e.Message}");
        }
        return index;
    }

    static void ReadRecords(FileStream file, string path, Dictionary<string, int> index)
    {
        var name = new byte[255];
        Span<byte> lengthField = stackalloc byte[4];
        while (true)
        {
            long recordStart = file.Position;
            int nameLength = file.ReadByte();
            if (nameLength <= 0) return;
            if (!ReadFully(file, name.AsSpan(0, nameLength)) || !TryDecode(name.AsSpan(0, nameLength), out var tableName))
            {
                LogCorrupt(path, recordStart, "the table name is cut off or not UTF-8");
                return;
            }
            int lengthOffset = (int)file.Position;
            if (!ReadFully(file, lengthField))
            {
                LogCorrupt(path, recordStart, $"the data length of \"{tableName}\" is cut off");
                return;
            }
            int dataLength = BinaryPrimitives.ReadInt32LittleEndian(lengthField);
            if (dataLength < 0 || dataLength > MaxTableBytes || dataLength > file.Length - file.Position)
            {
                LogCorrupt(path, recordStart, $"the data of \"{tableName}\" claims {dataLength} bytes");
                return;
            }
            if (!index.TryAdd(tableName, lengthOffset))
                QDDebug.LogError($"[GameConfig] The configuration pack {path} holds \"{tableName}\" twice; the first is used.");
            file.Seek(dataLength, SeekOrigin.Current);
        }
    }

    /// <summary>The JSON text of the table whose data-length field is at <paramref name="offset"/>, or none with a log line.</summary>
    public static string? ReadTable(string path, int offset, string tableName)
    {
        try
        {
            using var file = File.OpenRead(path);
            Span<byte> lengthField = stackalloc byte[4];
            if (offset < 0 || offset > file.Length - 4) return Refuse(path, tableName, "its offset lies outside the file");
            file.Seek(offset, SeekOrigin.Begin);
            if (!ReadFully(file, lengthField)) return Refuse(path, tableName, "its data length is cut off");
            int dataLength = BinaryPrimitives.ReadInt32LittleEndian(lengthField);
            if (dataLength <= 0 || dataLength > MaxTableBytes || dataLength > file.Length - file.Position)
                return Refuse(path, tableName, $"its data claims {dataLength} bytes");
            var data = new byte[dataLength];
            if (!ReadFully(file, data)) return Refuse(path, tableName, "its data is cut off");
            var expanded = new LZF().DecompressBytes(data, 0, QDRuna.Level.LevelDataLimits.MaxExpandedTableBytes);
            if (expanded == null) return Refuse(path, tableName, "its data is not valid LZF");
            return TryDecode(expanded, out var json) ? json : Refuse(path, tableName, "its text is not UTF-8");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse(path, tableName, e.Message);
        }
    }

    static bool ReadFully(Stream stream, Span<byte> buffer)
    {
        try
        {
            stream.ReadExactly(buffer);
            return true;
        }
        catch (EndOfStreamException)
        {
            return false;
        }
    }

    static bool TryDecode(ReadOnlySpan<byte> bytes, out string text)
    {
        try
        {
            text = StrictUtf8.GetString(bytes);
            return true;
        }
        catch (DecoderFallbackException)
        {
            text = "";
            return false;
        }
    }

    static void LogCorrupt(string path, long at, string what)
        => QDDebug.LogError($"[GameConfig] The configuration pack {path} is damaged at byte {at}: {what}; the tables from there on are not read.");

    static string? Refuse(string path, string tableName, string why)
    {
        QDDebug.LogError($"[GameConfig] Cannot read \"{tableName}\" from {path}: {why}.");
        return null;
    }
}
