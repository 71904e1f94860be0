using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// The player's spring trees in the user save ("spring_tree_data"): the stock of water not yet poured, the
/// configuration id of the spring sale that last started and the trees, at most one per type.
/// </summary>
public sealed class SpringTreeDataModel : IDataModel
{
    public const string MainKey = "spring_tree_data";

    UserModel? _user;

    public int waterCount;
    public int lastActivityId;
    public readonly List<SpringTreeInfo> trees = [];

    public string GetMainKey() => MainKey;

    public DataModelPriority GetPriority() => DataModelPriority.Low;

    public void SetUserModel(UserModel user) => _user = user;

    /// <summary>The first tree of the type, or none.</summary>
    public SpringTreeInfo? GetTree(SpringTreeType treeType) => trees.Find(t => t.treeType == treeType);

    public QDJSONObject? SerializeToJson(UserDataSerializeType type)
    {
        var json = QDJSONObject.CreateDict();
        json.Add("waterCount", waterCount);
        json.Add("lastActivityId", lastActivityId);
        var list = QDJSONObject.CreateList();
        foreach (var tree in trees) list.Add(tree.SerializeToJson());
        json.Add("trees", list);
        return json;
    }

    /// <summary>Reads the stock, the id and the trees; saved trees of no type are dropped.</summary>
    public void DeserializeFromJson(QDJSONObject? jsonData, UserDataDeserializeType type)
    {
        if (jsonData is not { isDict: true })
        {
            Reset();
            return;
        }
        trees.Clear();
        waterCount = jsonData.GetInt("waterCount", waterCount);
        lastActivityId = jsonData.GetInt("lastActivityId", lastActivityId);
        if (jsonData.Get("trees")?.list is not { } saved) return;
        foreach (var element in saved)
        {
            if (element is not { isDict: true }) continue;
            var tree = new SpringTreeInfo();
            tree.DeserializeFromJson(element);
            if (tree.treeType != SpringTreeType.Undefined) trees.Add(tree);
        }
    }

    /// <summary>Empties the trees and the stock, only for the current player's model.</summary>
    public void Reset()
    {
        if (_user is not { CurrUser: true }) return;
        trees.Clear();
        waterCount = 0;
        lastActivityId = 0;
    }

    public void ChangeUID()
    {
    }
}
