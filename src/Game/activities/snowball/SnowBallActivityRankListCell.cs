using System.Globalization;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// One row of the snowball rank list: the medal and gift of places 1 to 3, the 4-to-15 sign with its number and a
/// gift, a plain number beyond 15; the score, the picture and the name. Names are shown as plain text.
/// </summary>
public sealed class SnowBallActivityRankListCell : ActivityMagicRankList.ItemUIBase
{
    public const int LastGiftRank = 15;
    public const int MaxPictureIdLength = 64;
    public const string AvatarIconPrefix = "Avata";

    public GameObject? firstRankObj, secondRankObj, thirdRankObj, fifteenRankObj, otherRankObj;
    public GameObject? firstGiftBox, secondGiftBox, thirdGiftBox, fifteenGiftBox;
    public Text? fifteenRankText, otherRankText, scoreText, userName;
    public Image? headIcon;
    SnowBallActivityUserModel.RankListItemData? _data;

    protected override void Awake()
    {
        firstRankObj ??= Find(nameof(firstRankObj));
        secondRankObj ??= Find(nameof(secondRankObj));
        thirdRankObj ??= Find(nameof(thirdRankObj));
        fifteenRankObj ??= Find(nameof(fifteenRankObj));
        otherRankObj ??= Find(nameof(otherRankObj));
        firstGiftBox ??= Find(nameof(firstGiftBox));
        secondGiftBox ??= Find(nameof(secondGiftBox));
        thirdGiftBox ??= Find(nameof(thirdGiftBox));
        fifteenGiftBox ??= Find(nameof(fifteenGiftBox));
        fifteenRankText ??= Find(nameof(fifteenRankText))?.GetComponent<Text>();
        otherRankText ??= otherRankObj?.GetComponent<Text>() ?? otherRankObj?.GetComponentInChildren<Text>(true);
        scoreText ??= Find(nameof(scoreText))?.GetComponent<Text>();
        userName ??= Find(nameof(userName))?.GetComponent<Text>();
        headIcon ??= Find(nameof(headIcon))?.GetComponent<Image>();
    }

    GameObject? Find(string name) => TransformUtil.FindSubChild(Transform, name)?.GameObject;

    public override ActivityMagicRankList.ItemDataBase? GetData() => _data;

    public override void SetData(ActivityMagicRankList.ItemDataBase data)
    {
        if (data is not SnowBallActivityUserModel.RankListItemData row) return;
        _data = row;
        int rank = row.rank;
        string shown = rank.ToString(CultureInfo.InvariantCulture);
        SetActive(firstRankObj, rank == 1);
        SetActive(firstGiftBox, rank == 1);
        SetActive(secondRankObj, rank == 2);
        SetActive(secondGiftBox, rank == 2);
        SetActive(thirdRankObj, rank == 3);
        SetActive(thirdGiftBox, rank == 3);
        bool banded = rank is >= 4 and <= LastGiftRank;
        SetActive(fifteenRankObj, banded);
        SetActive(fifteenGiftBox, banded);
        if (banded && fifteenRankText != null) fifteenRankText.Value = shown;
        SetActive(otherRankObj, rank > LastGiftRank);
        if (rank > LastGiftRank && otherRankText != null) otherRankText.Value = shown;
        if (scoreText != null) scoreText.Value = row.scoreCount.ToString(CultureInfo.InvariantCulture);
        SetHeadIconAndName(row, headIcon, userName);
    }

    static void SetActive(GameObject? part, bool on) => part?.SetActive(on);

    /// <summary>The row's picture and name: the player's own name under the row's own picture, or a rival's portrait when it names one of the set, else its generated avatar.</summary>
    public static void SetHeadIconAndName(SnowBallActivityUserModel.RankListItemData row, Image? image, Text? text)
    {
        if (row.isSelfPlayer)
        {
            if (image != null && FacebookHelper.Instance != null && FacebookHelper.GetUserHeadPortrait() is { } portrait) image.Sprite = portrait;
            if (text != null) text.Value = GameManager.Instance?.User?.PlayerName ?? "";
            return;
        }
        var npc = row.npc;
        if (image != null)
        {
            image.Sprite = PortraitPath(npc?.fbID) is { } path ? AssetBundleManager.Instance?.LoadAsset<Sprite>(path) ?? AvatarOf(npc) : AvatarOf(npc);
            image.GameObject.SetActive(true);
        }
        if (text != null) text.Value = npc?.name ?? "";
    }

    static Sprite? AvatarOf(SnowBallActivityUserModel.NPCModel? npc) => AssetUtility.CreateIconImage(AvatarIcon(npc?.defaultHeadIconID), AvatarIconPrefix + "0");

    /// <summary>The generated avatar's icon: "Avata" and the rival's number, the first one for a number that is not one.</summary>
    public static string AvatarIcon(string? id)
        => AvatarIconPrefix + (int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n <= LastGiftRank ? n : 0).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The portrait of a picture id: only an id of letters, digits, "_" and "-" up to 64 characters that names a
    /// picture of the downloaded portrait set; none for anything else.
    /// </summary>
    public static string? PortraitPath(string? id)
    {
        if (string.IsNullOrEmpty(id) || id.Length > MaxPictureIdLength || !id.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-')) return null;
        string path = string.Format(CultureInfo.InvariantCulture, ActivityController.FB_HEAD_PIC_PATH_TEMPLETE, id);
        return ActivityController.FB_HEAD_PIC_PATHES?.Contains(path) == true ? path : null;
    }
}
