/*
 * Turns the manager's club state into two stored forms and back: a JSON dictionary for the user
 * save and an attribute string for the archive. Both carry the join time and hand the message and
 * mail parts to their own systems; only the JSON holds the player and club records. Each reader
 * must mirror its writer, by key in the JSON and by position in the archive.
 */
using QDRuna.Data;
using QDRuna.Sdk;
using QDRuna.Utils;

namespace QDRuna.Social;

public sealed partial class CommunityManager
{
    /// <summary>The user save's form: the player's club and record, the join time, the messages and the mails.</summary>
    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        // The property looks the club up in the cache by the player's current teamId, so a club
        // not cached gives null and its key is left out.
        _myTeamModel = myTeamModel;
        if (_myTeamModel is { id.Length: > 0 }) json.Add("MyTeamModel", _myTeamModel.SerializeToJson());
        json.Add("MyPlayerModel", _myPlayerModel.SerializeToJson());
        json.Add("playerJoinTeamTime", playerJoinTeamTime);
        json.Add("Messages", messageSystem.SerializeToJson());
        return mailsSystem.SerializeToJson(json);
    }

    /// <summary>Restores the user save's form; a missing form starts the current account without club data.</summary>
    public void DeserializeFromJson(QDJSONObject? jsons)
    {
        if (jsons is not { isDict: true })
        {
            Reset();
            messageSystem.Clear();
            mailsSystem.Clear();
            return;
        }
        QDDebug.Log("[CommunityManager] restoring " + jsons);
        // The player comes before the club, because HasTeam below tests the teamId restored here.
        if (jsons.Get("MyPlayerModel") is { isDict: true } player) _myPlayerModel.DeserializeFromJson(player);
        else
        {
            _myPlayerModel.uid = UserModel.UID;
            _myPlayerModel.name = USDKUtils.UUser.NickName;
            _myPlayerModel.icon = 0;
            _myPlayerModel.teamId = "";
        }
        playerJoinTeamTime = jsons.GetLong("playerJoinTeamTime", 0);
        _myTeamModel ??= new TeamModel();
        if (_myPlayerModel.HasTeam() && jsons.Get("MyTeamModel") is { isDict: true } team)
        {
            _myTeamModel.DeserializeFromJson(team);
            // The myTeamModel getter reads only the cache, so the restored club has to be entered
            // there.
            teamsCache.UpdateTeamModel(_myTeamModel, false);
        }
        if (jsons.TryGet("Messages", out var messages)) messageSystem.DeserializeFromJson(messages);
        mailsSystem.DeserializeFromJson(jsons);
    }

    /// <summary>The archive form: join time @ last message id @ club mails @ removed mail ids.</summary>
    public ArchivesVBO SerializeToVBO()
        => ArchivesVBO.NewArchivesVBO("", 3, false)
            .AddAttr(playerJoinTeamTime)
            .AddAttr(messageSystem.MaxMsgId)
            .AddAttr(mailsSystem.SerializeMailsToVBO())
            .AddAttr(mailsSystem.SerializeRemoveMailsToVBO());

    public void DeserializeFromVBO(string? datas)
    {
        var vbo = ArchivesVBO.NewArchivesVBO(datas, 3, true);
        // Set directly, since SetPlayerJoinTime would queue an archive upload during the restore.
        playerJoinTeamTime = vbo.GetSplitAttrLong(0, 0);
        messageSystem.MaxMsgId = vbo.GetSplitAttrInt(1, 0);
        mailsSystem.DeserializeMailsFromVBO(vbo.GetSplitAttr(2));
        mailsSystem.DeserializeRemoveMailsToVBO(vbo.GetSplitAttr(3));
    }
}
