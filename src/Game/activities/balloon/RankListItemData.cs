using Platform.UI.Widgets;
using QDRuna.Activities;
using QDRuna.App;

namespace QDRuna.Activities.Balloon;

/// <summary>One row of the balloon race's ranking: the player's own count and time, or an opponent.</summary>
public sealed class RankListItemData
{
    public const string DefaultIconPrefix = "Avata";
    /// <summary>The player's own picture: the main character's portrait stands in for a social-network one.</summary>
    public const string SelfPortrait = "Character/C1/Portrait";

    public bool isSelf { get; private set; }
    public int index;
    public int rank;
    public long _selfLastGotBombTime;
    public int _selfBombCount;
    public NPCModel? _npcModel;

    public int bombCount => isSelf ? _selfBombCount : _npcModel?.bombCount ?? 0;

    /// <summary>The tie-break time: the player's latest gain, or the opponent's latest step.</summary>
    public long lastGotBombTime => isSelf ? _selfLastGotBombTime : _npcModel?.lastRefreshTime ?? 0;

    public void SetSelfData(int count, long time)
    {
        _selfBombCount = count;
        _selfLastGotBombTime = time;
        isSelf = true;
    }

    public void SetNPCData(NPCModel npc) => _npcModel = npc;

    /// <summary>The shown name: the player's, or the opponent's without markup; never read as markup.</summary>
    public string ShownName => isSelf ? GameManager.Instance?.User?.PlayerName ?? "" : NPCModel.PlainName(_npcModel?.name);

    /// <summary>
    /// Shows the row's picture and name. An opponent's picture id is used only when it is a well-formed id that
    /// names a picture of the head-portrait set; otherwise, and without an id, the numbered default avatar shows.
    /// </summary>
    public void SetHeadIconAndName(Image? image, Text? text)
    {
        if (image != null)
        {
            image.Sprite = isSelf ? AssetUtility.LoadSpriteAsset(SelfPortrait) : OpponentPicture();
            image.GameObject.SetActive(true);
        }
        if (text == null) return;
        text.SupportRichText = false;
        text.Value = ShownName;
    }

    Platform.Rendering.Sprite? OpponentPicture()
    {
        var path = PicturePath(_npcModel?.fbID, ActivityController.FB_HEAD_PIC_PATHES);
        return (path != null ? AssetUtility.LoadSpriteAsset(path) : null)
               ?? AssetUtility.CreateIconImage(DefaultIconPrefix + (_npcModel?.defaultHeadIconID ?? ""), "");
    }

    /// <summary>
    /// The head-portrait asset an id names: none for an id that is not well formed, or that the known set of
    /// portraits (when it has been read) does not hold.
    /// </summary>
    public static string? PicturePath(string? id, IReadOnlyCollection<string>? portraits)
    {
        if (!NPCModel.IsPictureId(id)) return null;
        var path = ActivityController.FB_HEAD_PIC_PATH_TEMPLETE.Replace("{0}", id);
        return portraits == null || portraits.Contains(path) ? path : null;
    }
}
