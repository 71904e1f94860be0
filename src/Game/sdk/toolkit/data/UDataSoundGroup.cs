using System.Globalization;

namespace QDRuna.Sdk;

/// <summary>A row of the toolkit's sound groups: a group name, its number of sound channels, its path and a note.</summary>
public class UDataSoundGroup : UDataBase
{
    public int count { get; set; }
    public string path { get; set; } = "";
    public string info { get; set; } = "";

    public override void InitValues()
    {
        AddValue("id", id.ToString(CultureInfo.InvariantCulture));
        AddValue("name", name);
        AddValue("count", count.ToString(CultureInfo.InvariantCulture));
        AddValue("path", path);
        AddValue("info", info);
    }
}
