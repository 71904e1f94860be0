using QDRuna.Utils;

namespace QDRuna.UI;

/// <summary>What the save choice popup needs: the server's user copy and who hears the choice (true: the server's).</summary>
public sealed class UserSyncChooseBoxData
{
    public QDJSONObject? serverJS;
    public Action<bool>? action;
}
