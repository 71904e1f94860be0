using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Level;

/// <summary>One row of the extra-moves table: the failure number it serves, its coin price, the moves and the boosters it adds.</summary>
public sealed class AddMovesData
{
    public int Id;
    public int Cost;
    public int AddMove;
    public List<SystemAwardItem> AddBoosters = [];

    public AddMovesData() { }

    /// <summary>From a row; every booster reports the extra-moves source.</summary>
    public AddMovesData(QDJSONObject jsonData)
    {
        Id = jsonData.GetInt("Id");
        Cost = jsonData.GetInt("Cost");
        AddMove = jsonData.GetInt("AddMove");
        foreach (var booster in jsonData.Get("AddBooster")?.list?.OfType<QDJSONObject>() ?? [])
            AddBoosters.Add(new SystemAwardItem(booster) { trackSource = TrackGotSource.AddMoves });
    }

    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("Id", Id);
        json.Add("Cost", Cost);
        json.Add("AddMove", AddMove);
        var boosters = QDJSONObject.CreateList();
        foreach (var booster in AddBoosters) boosters.Add(booster.SerializeToJson());
        json.Add("AddBooster", boosters);
        return json;
    }
}
