using System.Globalization;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Activities.Rank;
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Activities.Hunting;

/// <summary>
/// One row of the hunting ranking: the medal of places 1 to 3 or the place as a number, the bombs as "x{n}", the
/// name as plain text, the picture (the rival's generated avatar) and the reward of its place, whose press names the
/// place's rewards in a bubble. Any part the row lacks is skipped.
/// </summary>
public sealed class HuntingActivityRankUIItem : Behaviour
{
    public GameObject? item1, item2, item3, picDi1, picDi2;
    public Text? textRankNumber, textNumber, textPlayerName;
    public Image? head;
    public Button? picTreasure;
    public Image? loaderTreasure;
    /// <summary>The reward pictures of places 1, 2, 3 and every lower place.</summary>
    public string[] rankRewardIconUIs = [];
    /// <summary>Called with the row's place and its reward button when that is pressed.</summary>
    public Action<int, Button>? onRewardPressed;
    RankListItemData<NPCGroupConf>? _data;

    public RankListItemData<NPCGroupConf>? Data => _data;

    protected override void Awake()
    {
        item1 ??= Find(nameof(item1));
        item2 ??= Find(nameof(item2));
        item3 ??= Find(nameof(item3));
        picDi1 ??= Find(nameof(picDi1));
        picDi2 ??= Find(nameof(picDi2));
        textRankNumber ??= Find(nameof(textRankNumber))?.GetComponent<Text>();
        textNumber ??= Find(nameof(textNumber))?.GetComponent<Text>();
        textPlayerName ??= Find(nameof(textPlayerName))?.GetComponent<Text>();
        head ??= Find(nameof(head))?.GetComponent<Image>();
        picTreasure ??= Find(nameof(picTreasure))?.GetComponent<Button>();
        loaderTreasure ??= Find(nameof(loaderTreasure))?.GetComponent<Image>();
        picTreasure?.OnClick.AddListener(OnRewardPressed);
    }

    void OnRewardPressed()
    {
        if (_data != null && picTreasure != null) onRewardPressed?.Invoke(_data.rank, picTreasure);
    }

    /// <summary>The reward picture's name of a place: entries 0 to 2 for places 1 to 3, entry 3 for the rest.</summary>
    public static int RewardIconIndex(int rank) => rank is >= 1 and <= 3 ? rank - 1 : 3;

    GameObject? Find(string name) => TransformUtil.FindSubChild(Transform, name)?.GameObject;

    public void SetData(RankListItemData<NPCGroupConf> row)
    {
        _data = row;
        int rank = row.rank;
        item1?.SetActive(rank == 1);
        item2?.SetActive(rank == 2);
        item3?.SetActive(rank == 3);
        textRankNumber?.GameObject.SetActive(rank > 3);
        if (textRankNumber != null) textRankNumber.Value = rank.ToString(CultureInfo.InvariantCulture);
        if (textNumber != null) textNumber.Value = "x" + row.score.ToString(CultureInfo.InvariantCulture);
        picDi1?.SetActive(row.isSelf);
        picDi2?.SetActive(!row.isSelf);
        if (textPlayerName != null) textPlayerName.Value = row.ShownName();
        ShowReward(rank);
        if (head == null) return;
        if (row.isSelf) head.Sprite = FacebookHelper.GetUserHeadPortrait() ?? head.Sprite;
        else if (row._npcModel is NPCModel npc) head.Sprite = AssetUtility.CreateIconImage(Snowball(npc.defaultHeadIconID), "Avata0") ?? head.Sprite;
    }

    void ShowReward(int rank)
    {
        picTreasure?.GameObject.SetActive(true);
        int index = RewardIconIndex(rank);
        if (loaderTreasure != null && index < rankRewardIconUIs.Length)
            loaderTreasure.Sprite = AssetUtility.LoadSpriteAsset(rankRewardIconUIs[index]) ?? loaderTreasure.Sprite;
    }

    static string Snowball(int id) => SnowBallActivityRankListCell.AvatarIcon(id.ToString(CultureInfo.InvariantCulture));
}
