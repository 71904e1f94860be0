using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Social;

/// <summary>A clubmate answered one of the player's life requests: the mail carries that life.</summary>
public sealed class HelpMessageMailModel : CommunityMailData
{
    public int powerId;
    public MemberModel helpMemberModel = new();
    public bool hasGetReward;

    /// <summary>Fills the helping member from a service mail's value.</summary>
    public void AddHelpMember(string uid, int icon, string name)
    {
        helpMemberModel.uid = uid;
        helpMemberModel.icon = icon;
        helpMemberModel.name = name;
    }

    public override void DeserializeFromJson(QDJSONObject? json)
    {
        base.DeserializeFromJson(json);
        if (ClubJson.AsObject(json) is not { } entry) return;
        powerId = entry.GetInt("powerId", 0);
        if (ClubJson.Has(entry, "helpMemberModel")) helpMemberModel.DeserializeFromJson(entry.Get("helpMemberModel"));
        hasGetReward = entry.GetBool("hasGetReward", false);
    }

    public override QDJSONObject SerializeToJson()
    {
        var json = base.SerializeToJson();
        json.Add("powerId", powerId);
        json.Add("helpMemberModel", helpMemberModel.SerializeToJson());
        json.Add("hasGetReward", hasGetReward);
        return json;
    }

    public override ArchivesVBO SerializeToVBO()
        => base.SerializeToVBO().AddAttr(powerId).AddAttr(helpMemberModel.uid).AddAttr(helpMemberModel.icon).AddAttr(hasGetReward);

    /// <summary>Only a service mail keeps its texts; a help mail keeps its id, time, request, helper and claim flag.</summary>
    public override void DeserializeFromVBO(string? text)
    {
        base.DeserializeFromVBO(text);
        if (_type != (int)ServerMailType.Nomal) ClearTexts();
        var vbo = ArchivesVBO.NewArchivesVBO(text, 1, true);
        powerId = vbo.GetSplitAttrInt(6, -1);
        helpMemberModel.uid = vbo.GetSplitAttr(7) ?? "";
        helpMemberModel.icon = vbo.GetSplitAttrInt(8, -1);
        hasGetReward = vbo.GetSplitAttrBool(9, false);
    }
}
