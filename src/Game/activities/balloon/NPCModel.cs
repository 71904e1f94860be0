using System.Text.RegularExpressions;
using QDRuna.Activities.Hunting;
using QDRuna.Activities.Rank;
using QDRuna.Utils;

namespace QDRuna.Activities.Balloon;

/// <summary>
/// A simulated opponent of the balloon race: its score is balloons, its picture a social-network picture id from
/// the game server (empty for the default icon "1" to "15") and its name a generated or served one.
/// </summary>
public sealed partial class NPCModel : RivalModel<NPCGroupConf>
{
    public const int HeadIconCount = 15;
    public const int MaxNameLength = 24;

    public string defaultHeadIconID = "";

    /// <summary>The picture id given by the server; empty means the default icon.</summary>
    public string fbID
    {
        get => uid;
        set => uid = value;
    }

    public int bombCount
    {
        get => Score;
        set => Score = value;
    }

    protected override string ScoreKey => "bombCount";

    protected override string IdKey => "fbID";

    protected override void WriteHeadIcon(QDJSONObject data) => data.Add("defaultHeadIconID", defaultHeadIconID);

    protected override void ReadHeadIcon(QDJSONObject data) => defaultHeadIconID = data.GetString("defaultHeadIconID", "") ?? "";

    protected override void ResetOwn() => defaultHeadIconID = "";

    /// <summary>
    /// Takes a served identity: the picture id only when it is letters, digits, "_" and "-" up to 64 characters
    /// (anything else keeps the default icon), the name as plain text without markup, at most 24 characters.
    /// </summary>
    public void SetIdentity(string? picture, string? shownName)
    {
        fbID = IsPictureId(picture) ? picture! : "";
        name = PlainName(shownName);
    }

    /// <summary>True for letters, digits, "_" and "-", 1 to 64 characters: the only ids that may name a picture.</summary>
    public static bool IsPictureId(string? id) => id is { Length: > 0 } && PictureId().IsMatch(id);

    /// <summary>A name without markup tags or control characters, trimmed and cut to <see cref="MaxNameLength"/>.</summary>
    public static string PlainName(string? text)
    {
        var plain = Markup().Replace(text ?? "", "");
        plain = new string([.. plain.Where(c => !char.IsControl(c) && c != '<' && c != '>')]).Trim();
        return plain.Length > MaxNameLength ? plain[..MaxNameLength] : plain;
    }

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex PictureId();

    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex Markup();
}
