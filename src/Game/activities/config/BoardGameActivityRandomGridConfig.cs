using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>One result of a random cell: further moves, a cutscene type, a reward, a card picture, extra rolls.</summary>
public sealed class BoardGameActivityRandomGridConfig
{
    public string Id = "";
    public int AddMove = -1;
    public int Cutscene = -1;
    public SystemAwardItem? Award;
    public string Skin = "";
    public int AddThrow = -1;
    public string NoReward = "";

    public BoardGameActivityRandomGridConfig() { }

    public BoardGameActivityRandomGridConfig(string id, QDJSONObject row)
    {
        Id = id;
        AddMove = row.GetInt("move", -1);
        Cutscene = row.GetInt("cutscene", -1);
        if (row.Get("award") is { isDict: true } award) Award = new SystemAwardItem(award);
        Skin = row.GetString("skin", "") ?? "";
        AddThrow = row.GetInt("addThrow", -1);
        NoReward = row.GetString("noReward", "") ?? "";
    }

    /// <summary>A copy without its reward; the row itself stays as the tables have it.</summary>
    public BoardGameActivityRandomGridConfig WithoutAward()
    {
        var copy = (BoardGameActivityRandomGridConfig)MemberwiseClone();
        copy.Award = null;
        return copy;
    }

    /// <summary>The saved form: "move", "cutscene", "skin", "award" (only with a reward), "addThrow", "noReward".</summary>
    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("move", AddMove);
        json.Add("cutscene", Cutscene);
        json.Add("skin", Skin);
        if (Award != null) json.Add("award", Award.SerializeToJson());
        json.Add("addThrow", AddThrow);
        json.Add("noReward", NoReward);
        return json;
    }
}
