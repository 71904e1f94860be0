/*
 * Keeps one player's club data and moves it between JSON and other records. Full reads go through
 * DeserializeFromJson, which resets uid and name when their keys are absent; the two Rectify
 * methods update a record in place instead, one from another record with a changed flag, one from
 * whichever JSON keys are present. Both JSON paths share ReadNumbers, so an absent number keeps
 * its old value. LeaveTeam drops the club ties, while Reset also clears the identity.
 */
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Social;

/// <summary>A club member, a player in a rank list, or the player's own record.</summary>
public sealed class MemberModel
{
    public const string uidStr = "uid";
    public const string teamIdStr = "teamId";
    public const string nameStr = "name";
    public const string iconStr = "icon";
    public const string passStr = "pass";
    public const string cupStr = "cup";
    public const string helpStr = "help";
    public const string isPassCardStr = "isPassCard";
    public const string captainIDStr = "captainID";

    public string uid = "";
    public string teamId = "";
    public string name = "";
    public int icon;
    public int pass = 1;
    public int cup;
    public int help;
    public bool isPassCard;
    /// <summary>
    /// Not part of the JSON in either direction; within this class it is only cleared, by LeaveTeam
    /// and Reset.
    /// </summary>
    public string captainID = "";

    public void DeserializeFromJson(string datas) => DeserializeFromJson(QDJSON.Deserialize(datas));

    public void DeserializeFromJson(QDJSONObject? jsonDatas)
    {
        if (ClubJson.AsObject(jsonDatas) is not { } json) return;
        uid = json.GetString(uidStr, "") ?? "";
        if (ClubJson.Has(json, teamIdStr)) teamId = json.GetString(teamIdStr, "") ?? "";
        name = json.GetString(nameStr, "") ?? "";
        bool own = uid == UserModel.UID;
        // The local player's name comes from the user data when that is loaded, overriding the
        // JSON name; if it is not loaded, an empty name stays empty, as the placeholder below is
        // for other players.
        if (own && GameManager.Instance?.User is { } user) name = user.PlayerName;
        // The placeholder uses the two characters before the last one: uid "12345" starts at 5 - 3
        // = 2 and gives "player_34". Uids of up to two characters are used whole, since the start
        // index would be negative.
        if (name.Length == 0 && !own) name = "player_" + (uid.Length <= 2 ? uid : uid.Substring(uid.Length - 3, 2));
        ReadNumbers(json);
    }

    void ReadNumbers(QDJSONObject json)
    {
        if (ClubJson.Has(json, iconStr)) icon = json.GetInt(iconStr, 0);
        if (ClubJson.Has(json, passStr)) pass = json.GetInt(passStr, 0);
        if (ClubJson.Has(json, cupStr)) cup = json.GetInt(cupStr, 0);
        if (ClubJson.Has(json, helpStr)) help = json.GetInt(helpStr, 0);
        if (ClubJson.Has(json, isPassCardStr)) isPassCard = ClubJson.Flag(json, isPassCardStr);
    }

    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add(uidStr, uid);
        json.Add(teamIdStr, teamId);
        json.Add(nameStr, name);
        json.Add(iconStr, icon);
        json.Add(passStr, pass);
        json.Add(cupStr, cup);
        json.Add(helpStr, help);
        json.Add(isPassCardStr, isPassCard ? 1 : 0);
        return json;
    }

    /// <summary>
    /// Merges another record of the same player into this one; answers whether something counted as changed.
    /// A non-empty name equal to this one is taken and counts; a different name is not taken.
    /// </summary>
    public bool Rectify(MemberModel model, bool refreshTeamId)
    {
        // The teamId is taken silently: a new one does not count in the returned flag.
        if (refreshTeamId) teamId = model.teamId;
        bool changed = false;
        if (model.name.Length > 0 && model.name == name)
        {
            name = model.name;
            changed = true;
        }
        // The non-short-circuit |= matters: with || the calls after the first change would be
        // skipped and their fields left stale.
        changed |= Take(ref icon, model.icon);
        changed |= Take(ref pass, model.pass);
        changed |= Take(ref cup, model.cup);
        changed |= Take(ref help, model.help);
        if (isPassCard != model.isPassCard)
        {
            isPassCard = model.isPassCard;
            changed = true;
        }
        return changed;
    }

    static bool Take(ref int field, int value)
    {
        if (field == value) return false;
        field = value;
        return true;
    }

    /// <summary>Takes each member field present in <paramref name="jsonDatas"/>; the uid never changes.</summary>
    public void Rectify(QDJSONObject? jsonDatas)
    {
        if (ClubJson.AsObject(jsonDatas) is not { } json) return;
        if (ClubJson.Has(json, teamIdStr)) teamId = json.GetString(teamIdStr, "") ?? "";
        if (ClubJson.Has(json, nameStr)) name = json.GetString(nameStr, "") ?? "";
        ReadNumbers(json);
    }

    public bool HasTeam() => !string.IsNullOrEmpty(teamId);

    public void LeaveTeam()
    {
        teamId = "";
        captainID = "";
        help = 0;
    }

    /// <summary>Forgets the player; the cups and the pass card stay.</summary>
    public void Reset()
    {
        uid = "";
        name = "";
        teamId = "";
        captainID = "";
        icon = 0;
        // Back to 1, the field's initial value, not 0.
        pass = 1;
        help = 0;
    }
}
