using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Data;

/// <summary>One request in flight: the stored record and the handler its reply goes to.</summary>
public sealed class GameServerRequestItem(GameServerRequestBaseItem baseItem)
{
    /// <summary>The reply handler: (ret, the request, the reply object or null).</summary>
    public delegate void ItemRequestResult(int ret, GameServerRequestItem requstItem, QDJSONObject? res);

    public const string StoreName = "GooglePlay";

    public ItemRequestResult? callBack;
    public GameServerRequestBaseItem baseItem = baseItem;

    public GameServerRequestItem(GameServerRequestCmd cmd, QDJSONObject body, ItemRequestResult? callBack = null)
        : this(new GameServerRequestBaseItem(cmd, body.ToString()))
        => this.callBack = callBack;

    public GameServerRequestCmd Cmd => baseItem.cmd;

    public string Store() => StoreName;

    /// <summary>
    /// The body on the wire: the command's own keys, then "cmd", "time" (whole UTC seconds as text),
    /// "buildVersion" and "store", each replacing a key of the same name. A body that is not an object starts empty.
    /// </summary>
    public string GetMessage()
    {
        var body = StringUtil.DeserializeFromStringToQDJson(baseItem.message) is { isDict: true } parsed ? parsed : QDJSONObject.CreateDict();
        body.Set("cmd", baseItem.cmd.ToString());
        body.Set("time", Math.Round(TimeUtil.GetUTCTimestamp(), MidpointRounding.AwayFromZero).ToString("0", System.Globalization.CultureInfo.InvariantCulture));
        body.Set("buildVersion", GameConfig.APP_VERSION);
        body.Set("store", Store());
        return body.ToString();
    }
}
