using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace LStarnook.Rank;

/// <summary>One row of a rank list reply; a place or score the reply leaves out is -1, a text it leaves out is empty.</summary>
public sealed class CommonRankItem
{
    public string uid = "";
    public string nickname = "";
    public int rankNum = -1;
    public float score = -1;
    public float scoreExt = -1;
    /// <summary>The player's attached information: JSON text for an object or list, else the value's text.</summary>
    public string info = "";

    /// <summary>Fills the row from a reply object: a present number that does not read gives 0, a missing or null one -1.</summary>
    public void Parse(JsonObject? json)
    {
        if (json == null) return;
        uid = TextOf(json["uid"]);
        nickname = TextOf(json["nickname"]);
        rankNum = (int)Math.Clamp(Math.Truncate(NumberOf(json["rank"])), int.MinValue, int.MaxValue);
        score = (float)NumberOf(json["score"]);
        scoreExt = (float)NumberOf(json["score_ext"]);
        info = json["info"] switch
        {
            null => "",
            JsonObject or JsonArray => json["info"]!.ToJsonString(),
            var value => TextOf(value),
        };
    }

    static string TextOf(JsonNode? node) => node switch
    {
        null => "",
        JsonValue value when value.GetValueKind() == JsonValueKind.String => value.GetValue<string>(),
        _ => node.ToJsonString(),
    };

    static double NumberOf(JsonNode? node)
    {
        if (node == null) return -1;
        return double.TryParse(TextOf(node), NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && double.IsFinite(n) ? n : 0;
    }

    public override string ToString() => new StringBuilder()
        .Append("用户ID => ").Append(uid).Append('\n')
        .Append("昵称 => ").Append(nickname).Append('\n')
        .Append("名次 => ").Append(rankNum.ToString(CultureInfo.InvariantCulture)).Append('\n')
        .Append("分数 => ").Append(score.ToString(CultureInfo.InvariantCulture)).Append('\n')
        .Append("其他 => ").Append(scoreExt.ToString(CultureInfo.InvariantCulture)).Append('\n')
        .ToString();
}
