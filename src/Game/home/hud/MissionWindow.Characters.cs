/*
 * Fills the mission window's character page. InitCharacters runs once from OnInit, after the user
 * and the frame's parts are set, and keeps the character table's rows and the user's character
 * model. Each opening then sets the texts and rebuilds the list through RefreshNPCList, which
 * passes every row to NpcListItem; the user's records are looked up anew at each rebuild, the
 * table rows are not.
 */
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Home;

public sealed partial class MissionWindow
{
    /// <summary>Every character of the book, in table order.</summary>
    public List<CharacterInfoItem> allCharactors = [];
    public CharacterInfoUserModel? cUserModel;
    public MissionCharactInfo? missionCharactInfo;
    /// <summary>The entries of the character list as last rendered.</summary>
    public readonly List<MissionNPCOne> npcList = [];

    void InitCharacters()
    {
        allCharactors = CharacterInfoConfig.Current.GetCharactersAll();
        cUserModel = user?.GetDataModel<CharacterInfoUserModel>();
        missionCharactInfo = new MissionCharactInfo(this, missionArr?.charactorInfoLabel, cUserModel);
    }

    void SetCharacterTexts(LangConfig lang)
    {
        if (missionArr == null) return;
        FGUIUtils.SetText(missionArr.peopleText1, lang.GetLangByKey("ui.missionTitleNPC"));
        FGUIUtils.SetText(missionArr.peopleText2, lang.GetLangByKey("ui.missionTitleNPC"));
        FGUIUtils.SetText(missionArr.textNpc, lang.GetLangByKey("ui.missionTitlePhoto"));
    }

    /// <summary>Renders one entry per character.</summary>
    public void RefreshNPCList()
    {
        // Cleared before the null check, so a window without a character list keeps no entries
        // from an earlier render.
        npcList.Clear();
        if (missionArr?.listNpc is not { } list) return;
        list.RemoveChildrenToPool();
        for (int i = 0; i < allCharactors.Count; i++)
            if (list.AddItemFromPool() is { } item) NpcListItem(i, item);
    }

    public void NpcListItem(int index, GObject item)
    {
        var row = allCharactors[index];
        // Without a user model or a record this is null, and the entry is drawn with both flags
        // false.
        var record = cUserModel?.GetCharacterById(row.characterId);
        var entry = new MissionNPCOne(this, item as GButton);
        entry.RefreshCard(row, record != null, record?.GetUnlockReward ?? false);
        npcList.Add(entry);
    }
}
