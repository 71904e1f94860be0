/*
 * Holds one zone's id, name and start and end levels, read from JSON; a null name becomes an empty
 * string.
 */
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>A named zone of levels.</summary>
public sealed class ZoneConfig
{
    public int id;
    public string name = "";
    public int startLevel, endLevel;

    public ZoneConfig() { }

    public ZoneConfig(QDJSONObject jo)
    {
        id = jo.GetInt("id");
        name = jo.GetString("name") ?? "";
        startLevel = jo.GetInt("start");
        endLevel = jo.GetInt("end");
    }
}
