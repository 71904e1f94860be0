using System.Text;

namespace QDRuna.Data;

/// <summary>
/// The compact text of one cloud-archive part: typed fields joined by one separator, read back by position.
/// A field may be the text of a nested value with another separator; nothing is escaped, so writers keep free
/// text clean (<see cref="ArchiveText.Clean"/>). Reads never fail: a missing or malformed field gives the default.
/// </summary>
public sealed class ArchivesVBO
{
    readonly StringBuilder _archives = new();
    readonly char splitChar;
    readonly string[]? _archivesStr;
    int _fieldCount;

    ArchivesVBO(string? arch, char? separator, bool split)
    {
        if (arch == null || separator == null) return;
        splitChar = separator.Value;
        _archives.Append(arch);
        if (split) _archivesStr = arch.Split(splitChar);
        _fieldCount = arch.Length == 0 ? 0 : arch.Split(splitChar).Length;
    }

    /// <summary>A value with the separator of a nesting level: 1 "&amp;", 2 "#", 3 "@", any other "_".</summary>
    public ArchivesVBO(string? arch, int level, bool split) : this(arch, arch == null ? null : SeparatorOf(level), split) { }

    public ArchivesVBO(string arch, char separator, bool split) : this(arch, (char?)separator, split) { }

    public static ArchivesVBO NewArchivesVBO(string? arch, int level, bool split) => new(arch, level, split);

    public static ArchivesVBO NewArchivesVBO(string arch, char separator, bool split) => new(arch, separator, split);

    public static char SeparatorOf(int level) => level switch
    {
        1 => '&',
        2 => '#',
        3 => '@',
        _ => '_',
    };

    // ---- writing ----

    public ArchivesVBO AddAttr(int value) => Append(ArchiveNumber.Format(value));

    public ArchivesVBO AddAttr(long value) => Append(ArchiveNumber.Format(value));

    public ArchivesVBO AddAttr(bool value) => Append(value ? "1" : "0");

    public ArchivesVBO AddAttr(float value) => Append(ArchiveNumber.Format(value));

    public ArchivesVBO AddAttr(double value) => Append(ArchiveNumber.Format(value));

    /// <summary>Appends a text unchanged; free text must pass through <see cref="ArchiveText.Clean"/> first.</summary>
    public ArchivesVBO AddAttr(string? value) => Append(value ?? "");

    public ArchivesVBO AddAttr(ArchivesVBO value) => Append(value.ToString());

    /// <summary>
    /// Joins by field count, not by the text being empty, so an empty first field keeps its place and the
    /// fields after it are read at the positions they were written at.
    /// </summary>
    ArchivesVBO Append(string field)
    {
        if (_fieldCount > 0) _archives.Append(splitChar);
        _archives.Append(field);
        _fieldCount++;
        return this;
    }

    // ---- reading ----

    /// <summary>The field's text; null when the value was not split or the index is past the end.</summary>
    public string? GetSplitAttr(int index)
        => _archivesStr != null && index >= 0 && index < _archivesStr.Length ? _archivesStr[index] : null;

    public int GetSplitAttrLength() => _archivesStr?.Length ?? 0;

    public int GetSplitAttrInt(int index, int def) => ArchiveNumber.TryParse(GetSplitAttr(index), out int v) ? v : def;

    public long GetSplitAttrLong(int index, long def) => ArchiveNumber.TryParse(GetSplitAttr(index), out long v) ? v : def;

    public float GetSplitAttrFloat(int index, float def) => ArchiveNumber.TryParse(GetSplitAttr(index), out float v) ? v : def;

    public double GetSplitAttrDouble(int index, double def) => ArchiveNumber.TryParse(GetSplitAttr(index), out double v) ? v : def;

    /// <summary>True for the integer 1, false for any other integer, the default for anything else.</summary>
    public bool GetSplitAttrBool(int index, bool def) => ArchiveNumber.TryParse(GetSplitAttr(index), out int v) ? v == 1 : def;

    public override string ToString() => _archives.ToString();
}
