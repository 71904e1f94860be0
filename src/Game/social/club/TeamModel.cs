using QDRuna.Utils;

namespace QDRuna.Social;

/// <summary>A club as the club service and the save know it; shared by reference between the cache, lists and windows.</summary>
public sealed class TeamModel
{
    public const string idStr = "id";
    public const string nameStr = "name";
    public const string iconStr = "icon";
    public const string describeStr = "describe";
    public const string captainIdStr = "captainId";
    public const string joinPassStr = "joinPass";
    public const string allPassStr = "allPass";
    public const string allCupStr = "allCup";
    public const string typeStr = "type";
    public const string weekHelpStr = "weekHelp";
    public const string memberNumStr = "memberNum";
    public const string maxMemberNumStr = "maxMemberNum";
    public const string rankStr = "rank";
    public const string membersStr = "members";
    /// <summary>The service's other spelling of the member limit; "maxMemberNum" wins when both come.</summary>
    const string maxMemberStr = "maxMember";
    /// <summary>The description of a club whose description the service sent as null.</summary>
    public const string DefaultDescribe = "队伍描述";

    public string id = "";
    public string name = "";
    public string describe = "";
    public int icon;
    public string captainId = "";
    public int joinPass = 1;
    public int allPass;
    public int allCup;
    public int type = 1;
    public int memberNum;
    public int maxMemberNum;
    public int helps;
    public int rank;
    public double refreshInfoTime;
    public double refreshMembersTime;
    public List<MemberModel> members = [];

    /// <summary>Joining needs an application when the type is 0.</summary>
    public TeamJoinState JoinState => type == 0 ? TeamJoinState.Lock : TeamJoinState.UnLock;

    public void DeserializeFromJson(string datas) => DeserializeFromJson(QDJSON.Deserialize(datas));

    /// <summary>Reads the keys that are present, in table order; a missing key leaves its field as it was.</summary>
    public void DeserializeFromJson(QDJSONObject? jsons)
    {
        if (ClubJson.AsObject(jsons) is not { } json) return;
        if (ClubJson.Has(json, idStr)) id = json.GetString(idStr, "") ?? "";
        if (ClubJson.Has(json, nameStr)) name = json.GetString(nameStr, null) ?? "Team0_" + id;
        if (ClubJson.Has(json, iconStr)) icon = json.GetInt(iconStr, 0);
        if (ClubJson.Has(json, describeStr)) describe = json.GetString(describeStr, null) ?? DefaultDescribe;
        if (ClubJson.Has(json, captainIdStr)) captainId = json.GetString(captainIdStr, "") ?? "";
        if (ClubJson.Has(json, joinPassStr)) joinPass = json.GetInt(joinPassStr, 1);
        if (ClubJson.Has(json, allCupStr)) allCup = json.GetInt(allCupStr, 0);
        if (ClubJson.Has(json, allPassStr)) allPass = json.GetInt(allPassStr, 0);
        if (ClubJson.Has(json, memberNumStr)) memberNum = json.GetInt(memberNumStr, 0);
        if (ClubJson.Has(json, maxMemberStr)) maxMemberNum = json.GetInt(maxMemberStr, 0);
        if (ClubJson.Has(json, maxMemberNumStr)) maxMemberNum = json.GetInt(maxMemberNumStr, 0);
        if (ClubJson.Has(json, typeStr)) type = json.GetInt(typeStr, 0);
        if (ClubJson.Has(json, weekHelpStr)) helps = json.GetInt(weekHelpStr, 0);
        if (ClubJson.Has(json, rankStr)) rank = json.GetInt(rankStr, 0);
        if (ClubJson.Has(json, membersStr)) ReadMembers(json.Get(membersStr));
    }

    void ReadMembers(QDJSONObject? list)
    {
        members.Clear();
        if (list?.list is not { } items) return;
        foreach (var item in items)
        {
            var member = new MemberModel();
            member.DeserializeFromJson(item);
            members.Add(member);
        }
    }

    /// <summary>The saved form: "allCup", "rank" and the refresh times are not written.</summary>
    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add(idStr, id);
        json.Add(nameStr, name);
        json.Add(describeStr, describe);
        json.Add(iconStr, icon);
        json.Add(captainIdStr, captainId);
        json.Add(joinPassStr, joinPass);
        json.Add(allPassStr, allPass);
        json.Add(typeStr, type);
        json.Add(memberNumStr, memberNum);
        json.Add(maxMemberNumStr, maxMemberNum);
        json.Add(weekHelpStr, helps);
        var list = QDJSONObject.CreateList();
        foreach (var member in members) list.Add(member.SerializeToJson());
        json.Add(membersStr, list);
        return json;
    }

    /// <summary>Takes another record's club fields; the member list, the rank and the refresh times stay.</summary>
    public void Rectify(TeamModel model)
    {
        id = model.id;
        name = model.name;
        icon = model.icon;
        describe = model.describe;
        captainId = model.captainId;
        joinPass = model.joinPass;
        allPass = model.allPass;
        allCup = model.allCup;
        type = model.type;
        memberNum = model.memberNum;
        maxMemberNum = model.maxMemberNum;
        helps = model.helps;
    }

    /// <summary>Appends the member, replacing another record of the same uid; the very object already listed stays.</summary>
    public void AddMember(MemberModel model)
    {
        if (members.Contains(model)) return;
        var same = GetMemberModel(model.uid);
        if (same != null) members.Remove(same);
        members.Add(model);
    }

    /// <summary>Removes the first member of that uid if loaded; the member count drops by one either way.</summary>
    public void RemoveMember(string memberId)
    {
        var member = GetMemberModel(memberId);
        if (member != null) members.Remove(member);
        memberNum--;
    }

    /// <summary>Removes that very record without touching the count; a record not listed goes by its uid.</summary>
    public void RemoveMember(MemberModel model)
    {
        if (members.Remove(model)) return;
        RemoveMember(model.uid);
    }

    public MemberModel? GetMemberModel(string uid) => members.Find(m => m.uid == uid);
}
