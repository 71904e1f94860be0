using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// One head of the map's character strip: a met character with its name and new-information marker, or a
/// silhouette named "???" that does not react to taps. A tap on a met head clears its news and opens its popup.
/// </summary>
public sealed class CharacterInfoHeadIcon : Behaviour
{
    public const string HiddenName = "???";
    public const string UnknownHead = "CharacterInfoHead/HeadIcon_Unkown";

    public Image? head;
    public Text? name;
    public GameObject? notiIcon;
    /// <summary>Set only while the head shows a met character.</summary>
    public string characterId = "";

    public void Display(string cid, bool highLight, bool hide, Sprite? headIcon, Material? silhouetteMat)
    {
        characterId = "";
        notiIcon?.SetActive(highLight);
        if (hide)
        {
            if (name != null) name.Value = HiddenName;
            if (head != null) head.Material = DrawsPlain(headIcon) ? null : silhouetteMat;
        }
        else
        {
            characterId = cid;
            var row = CharacterInfoConfig.Current.characterInfos.GetValueOrDefault(cid);
            if (name != null) name.Value = row == null ? "" : LangConfig.Current.GetLangByKey(row.name);
            if (head != null) head.Material = null;
        }
        if (head == null) return;
        if (headIcon == null)
        {
            head.Sprite = Platform.Art.ArtLibrary.Current.Has(UnknownHead) ? Platform.Art.ArtLibrary.Current.Sprite(UnknownHead) : null;
            head.Material = null;
        }
        else head.Sprite = headIcon;
    }

    /// <summary>A missing head, a "Hide" picture or the unknown head is already a silhouette and is drawn as it is.</summary>
    static bool DrawsPlain(Sprite? sprite)
        => sprite == null || sprite.Name.Contains("Hide", StringComparison.Ordinal) || sprite.Name == "HeadIcon_Unkown";

    public void OnClick()
    {
        if (characterId.Length == 0) return;
        if (GameManager.Instance?.User?.GetDataModel<CharacterInfoUserModel>()?.GetCharacterById(characterId) is { } record)
        {
            record.NewInfoToCheck = false;
            notiIcon?.SetActive(false);
        }
        PopupPanelManager.Current?.ShowCharacterInfoBox(new CharacterInfoBoxData(characterId, notiIcon?.ActiveSelf == true));
    }
}
