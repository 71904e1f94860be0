using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// One character of the mission window's character list: the head picture (grey while locked), the name and a red
/// spot while the unlock gift waits. A tap on an unlocked character opens its panel; a locked one only says so.
/// </summary>
public sealed class MissionNPCOne
{
    /// <summary>The characters whose list name is the one the player gave them.</summary>
    public static readonly string[] RenamedIds = ["C1", "C4", "C9"];

    readonly MissionWindow _window;
    public readonly GButton? _label;
    /// <summary>1 unlocked.</summary>
    public readonly Controller? c1;
    /// <summary>1 shows the red spot.</summary>
    public readonly Controller? c2;
    public readonly GLoader? loadNo, loadYes;
    public readonly GTextField? textName;
    public CharacterInfoItem? _item;

    public MissionNPCOne(MissionWindow window, GButton? label)
    {
        _window = window;
        _label = label;
        c1 = label?.GetControllerAt(0);
        c2 = label?.GetControllerAt(1);
        loadNo = FGUIUtils.GetGLoader(label, "loadNo");
        loadYes = FGUIUtils.GetGLoader(label, "loadYes");
        textName = FGUIUtils.GetGTextField(label, "textName");
        label?.OnClick.Set(OnClick);
    }

    public void RefreshCard(CharacterInfoItem item, bool unlock, bool getUnlockReward)
    {
        _item = item;
        c1?.SetSelectedIndex(unlock ? 1 : 0);
        c2?.SetSelectedIndex(unlock && !getUnlockReward ? 1 : 0);
        FGUIUtils.SetText(textName, item.DisplayName(_window.user));
        if (AssetUtility.CreateCharacterHeadIcon(item.characterId, unlock) is { } head) FGUIUtils.SetTexture(unlock ? loadYes : loadNo, head);
    }

    public void OnClick()
    {
        if (_item == null) return;
        if (c1 is not { SelectedIndex: not 0 })
        {
            UITool.Instance?.ShowUIUpText(LangConfig.Current.GetLangByKey(CharactersMainWindow.LockedRoleKey));
            return;
        }
        var arr = _window.missionArr;
        if (arr?.tanchu is { } pageOut) pageOut.Play(() => arr.npctanru?.Play());
        else arr?.npctanru?.Play();
        _window.missionCharactInfo?.Refresh(_item);
    }
}
