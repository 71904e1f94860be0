using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>One character of the character book: its text keys, page, unlocking task, cutscene and one-time unlock reward.</summary>
public sealed class CharacterInfoItem(QDJSONObject row, int screenIndex)
{
    public readonly string characterId = row.GetString("CharacterId", "") ?? "";
    public readonly string name = row.GetString("Name", "") ?? "";
    public readonly string fullName = row.GetString("FullName", "") ?? "";
    public readonly string relationship = row.GetString("Relationship", "") ?? "";
    public readonly string biography = row.GetString("Biography", "") ?? "";
    public readonly int screenIndex = screenIndex;
    public readonly string taskId = row.GetString("TaskID", "") ?? "";
    public readonly int groupId = row.GetInt("groupId");
    public readonly string CGPath = row.GetString("CGPath", "") ?? "";
    public readonly List<SystemAwardItem> unlockAward = row.Get("UnlockRewards") is { isList: true } rewards
        ? [.. rewards.list!.OfType<QDJSONObject>().Select(r => new SystemAwardItem(r) { trackSource = TrackGotSource.CharacterUnlock })]
        : [];

    /// <summary>The character's name as the player reads it: the one the player gave it, for those the player names, else the table's.</summary>
    public string DisplayName(UserModel? user)
        => MissionNPCOne.RenamedIds.Contains(characterId) ? UserModel.GetObjectName(characterId, user) : LangConfig.Current.GetLangByKey(name);

    public override string ToString() => "[CharacterInfoItem]" + characterId;
}
