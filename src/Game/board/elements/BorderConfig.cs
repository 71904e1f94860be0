using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>The level-file record of a border between two cells: steady walls never break, others after their hit points.</summary>
public sealed class BorderConfig
{
    public bool isSteady = true;
    public int hp;

    public void Deserialize(QDJSONObject json)
    {
        isSteady = json.GetBool("isSteady", true);
        hp = json.GetInt("hp", 0);
    }

    /// <summary>Writes both keys, whatever their values.</summary>
    public void Serialize(QDJSONObject json)
    {
        json.Add("isSteady", isSteady);
        json.Add("hp", hp);
    }
}
