using System.Globalization;
using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Social;

public sealed partial class CommunityMessageSystem
{
    /// <summary>The marks a merge collects; each fires its event once after the merge.</summary>
    sealed class MergeMarks
    {
        public bool teamChanged;
        public bool mailsChanged;
    }

    void OnMessages(CommunityResult result)
    {
        if (result.resultType != CommunityResult.ResultType.Success)
        {
            if (result.failType == CommunityResult.ResultType.NoTeam) OnNoTeam();
            return;
        }
        if (result.datasJson is not { isDict: true } data) return;
        Merge(data);
    }

    /// <summary>The service says the player has no club: the player leaves locally and the club window is told.</summary>
    void OnNoTeam()
    {
        if (playerSelf.HasTeam()) owner.SetPlayerLeaveTeam();
        Clear();
        EventManager.ExecuteEvent(CommunityManager.REFRESH_JOIN_LEAVE_TEAM);
    }

    void Merge(QDJSONObject data)
    {
        var marks = new MergeMarks();
        var entries = data.Get("msgArr") is { isList: true } list ? list.list! : null;
        if (entries != null)
            foreach (var entry in entries) MergeEntry(entry, marks);
        if (data.Get("helpInfo") is { isDict: true } helpInfo) MergeHelpCounts(helpInfo, marks);
        maxMsgId = data.GetInt("maxMsgId", 0);
        if (marks.teamChanged) EventManager.ExecuteEvent(CommunityManager.REFRESH_TEAM_INFO, true);
        if (marks.mailsChanged) EventManager.ExecuteEvent(CommunityManager.REFRESH_MAIL);
        SortMessages();
        KeepNewestApplications();
        if (entries is { Count: > 0 }) ServerArchivesManager.Instance?.AddUploadArchiveType(ArchiveType.Community);
        EventManager.ExecuteEvent(CommunityManager.REFRESH_MESSAGES_UI);
    }

    void MergeEntry(QDJSONObject? entry, MergeMarks marks)
    {
        var model = new MessageModel();
        model.DeserializeFromJson(entry);
        if (model.time < owner.playerJoinTeamTime) return;
        if (!string.IsNullOrEmpty(model.uid)) model.memberModel = SenderOf(model, entry!);
        if (!MatchLocalCopy(model)) AddEntry(model);
        if (model.messageType is MessageType.MemberJoined or MessageType.MemberLeft or MessageType.CaptainChanged or MessageType.MemberKicked)
            marks.teamChanged = true;
        if (model.messageType == MessageType.PassCardBought) marks.mailsChanged = true;
    }

    /// <summary>
    /// The sender is the club's member record of that uid; before the club's members are known, the member record the
    /// message carries; else a record made from the entry's name and icon.
    /// </summary>
    MemberModel SenderOf(MessageModel model, QDJSONObject entry)
    {
        if (GetTeamSelf()?.GetMemberModel(model.uid!) is { } member) return member;
        if (model.memberModel is { } carried && carried.uid == model.uid) return carried;
        return new MemberModel { uid = model.uid!, name = entry.GetString("name", "") ?? "", icon = entry.GetInt("icon", 0) };
    }

    /// <summary>The service's copy of a sent message or of a local note takes the service's id; answers whether one matched.</summary>
    bool MatchLocalCopy(MessageModel entry)
    {
        bool matched = false;
        if (_allMessages.Find(m => m.messageStep == MessageStep.Uploaded && m.Equal(entry)) is { } sent)
        {
            sent.messageStep = MessageStep.None;
            sent.messageId = entry.messageId;
            _waitUpMessage.Remove(sent);
            matched = true;
        }
        if (_allMessages.Find(m => m.messageStep == MessageStep.WaitRefresh && m.Equal(entry)) is { } note)
        {
            note.messageStep = MessageStep.None;
            note.messageId = entry.messageId;
            matched = true;
        }
        return matched;
    }

    void AddEntry(MessageModel model)
    {
        if (model.messageType == MessageType.AskLife)
        {
            ClearAskLifeMessage(model.uid ?? "", model.time);
            _allMessages.Add(model);
        }
        else if (GetMessageModel(model.messageId) == null) _allMessages.Add(model);
    }

    /// <summary>
    /// Takes each request's help count; a change on the player's own request means a life arrived as a mail,
    /// and a full request goes away.
    /// </summary>
    void MergeHelpCounts(QDJSONObject helpInfo, MergeMarks marks)
    {
        foreach (var (msgId, value) in helpInfo.dict!)
        {
            if (GetMessageModel(msgId) is not { } model) continue;
            if (!int.TryParse(value?.s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int count)) continue;
            if (count != model.helpInfo.helpCount)
            {
                model.helpInfo.helpCount = count;
                if (model.uid == playerSelf.uid) marks.mailsChanged = true;
            }
            if (count >= FullHelpCount) DeleteMessage(msgId);
        }
    }

    /// <summary>Of several applications of one player only the newest stays.</summary>
    void KeepNewestApplications()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = _allMessages.Count - 1; i >= 0; i--)
        {
            var model = _allMessages[i];
            if (model.messageType != MessageType.ApplyJoin) continue;
            if (!seen.Add(model.applyUid)) _allMessages.RemoveAt(i);
        }
    }

    /// <summary>
    /// Retires a member's latest request made at or before the time, walking from the newest: the player's own
    /// waits for the window to hide it, a clubmate's is removed. Retired messages met on the way are removed.
    /// </summary>
    bool ClearAskLifeMessage(string uid, long creatTime)
    {
        for (int i = _allMessages.Count - 1; i >= 0; i--)
        {
            var model = _allMessages[i];
            if (model.messageStep == MessageStep.Deleted)
            {
                _allMessages.RemoveAt(i);
                continue;
            }
            if (model.messageType != MessageType.AskLife || model.uid != uid || model.time > creatTime) continue;
            if (uid == UserModel.UID)
            {
                _waitUpMessage.Remove(model);
                model.messageStep = MessageStep.WaitDelete;
            }
            else _allMessages.RemoveAt(i);
            return true;
        }
        return false;
    }
}
