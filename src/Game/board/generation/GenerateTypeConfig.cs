using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>A cap on how many pieces of one kind may be on the board at once (0 or less: no cap).</summary>
public sealed class GenerateTypeConfig
{
    public ElementType type = ElementType.Jelly;
    public int maxIn;

    public GenerateTypeConfig() { }

    public GenerateTypeConfig(QDJSONObject jo)
    {
        type = (ElementType)jo.GetInt("type", 0);
        maxIn = jo.GetInt("maxIn", 0);
    }

    public QDJSONObject GetJsonData()
    {
        var json = QDJSONObject.CreateDict();
        UpdateJsonData(json);
        return json;
    }

    public void UpdateJsonData(QDJSONObject jo)
    {
        jo.Add("type", (int)type);
        jo.Add("maxIn", maxIn);
    }
}
