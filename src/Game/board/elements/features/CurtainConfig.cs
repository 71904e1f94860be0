using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>The curtain settings of its anchor cell in the level file (the cell's "curtain" object).</summary>
public sealed class CurtainConfig
{
    public bool isOpen;

    public CurtainConfig() { }

    public CurtainConfig(QDJSONObject json) => isOpen = json.GetBool("isOpen", false);

    public QDJSONObject GetJsonData()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("isOpen", isOpen);
        return json;
    }
}
