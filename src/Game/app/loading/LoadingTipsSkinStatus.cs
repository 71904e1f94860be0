using QDRuna.Utils;

namespace QDRuna.App;

/// <summary>The wallpaper skin of the loading tips chosen last, and how often it changed for the level's play time; saved with the user.</summary>
public sealed class LoadingTipsSkinStatus
{
    public const string SkinIndexKey = "loadingSkinIndex";
    public const string SkinChangedTimesKey = "loadingSkinIndexChangedTimes";

    int _skinIndex = -1;
    int _skinChangedTimes;

    /// <summary>The skin chosen last; -1 before any.</summary>
    public int SkinIndex
    {
        get => _skinIndex;
        set => _skinIndex = value;
    }

    public int SkinChangedTimes
    {
        get => _skinChangedTimes;
        set => _skinChangedTimes = value;
    }

    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add(SkinIndexKey, _skinIndex);
        json.Add(SkinChangedTimesKey, _skinChangedTimes);
        return json;
    }

    /// <summary>Each key present replaces its value; a missing key keeps the current one.</summary>
    public void DeserializeFromJson(QDJSONObject json)
    {
        _skinIndex = json.GetInt(SkinIndexKey, _skinIndex);
        _skinChangedTimes = json.GetInt(SkinChangedTimesKey, _skinChangedTimes);
    }

    public void Reset()
    {
        _skinIndex = -1;
        _skinChangedTimes = 0;
    }
}
