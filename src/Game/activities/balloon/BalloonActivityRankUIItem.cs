using Platform;
using Platform.UI.Widgets;

namespace QDRuna.Activities.Balloon;

/// <summary>
/// One row of the race's rank list: the badge of the first three or the rank number, the picture, the name, the
/// balloon count and the reward-box mark of the rank (gold, silver, bronze for the first three, wooden to 15).
/// </summary>
public sealed class BalloonActivityRankUIItem : Behaviour
{
    public const int LastWoodenRank = 15;

    public GameObject? rankingFirst, rankingSecond, rankingThird;
    public Text? rankingNumber;
    public Image? headIcon;
    public Text? userName;
    public Text? collectNum;
    public GameObject? boxGold, boxSilver, boxBronze, boxWooden;
    RankListItemData? _data;

    protected override void Awake() => Bind();

    /// <summary>Finds the parts the template names; a copy made of the hidden template binds itself when first filled.</summary>
    void Bind()
    {
        rankingFirst ??= Child("rankingFirst");
        rankingSecond ??= Child("rankingSecond");
        rankingThird ??= Child("rankingThird");
        rankingNumber ??= Child("rankingNumber")?.GetComponent<Text>();
        headIcon ??= Child("headIcon")?.GetComponent<Image>();
        userName ??= Child("userName")?.GetComponent<Text>();
        collectNum ??= Child("collectNum")?.GetComponent<Text>();
        boxGold ??= Child("boxGold");
        boxSilver ??= Child("boxSilver");
        boxBronze ??= Child("boxBronze");
        boxWooden ??= Child("boxWooden");
    }

    GameObject? Child(string name) => Transform.Find(name)?.GameObject;

    public RankListItemData? GetData() => _data;

    public void SetData(RankListItemData data)
    {
        Bind();
        _data = data;
        int rank = data.rank;
        rankingFirst?.SetActive(rank == 1);
        rankingSecond?.SetActive(rank == 2);
        rankingThird?.SetActive(rank == 3);
        if (rankingNumber != null)
        {
            rankingNumber.GameObject.SetActive(rank > 3);
            rankingNumber.Value = rank.ToString();
        }
        if (collectNum != null) collectNum.Value = data.bombCount.ToString();
        boxGold?.SetActive(rank == 1);
        boxSilver?.SetActive(rank == 2);
        boxBronze?.SetActive(rank == 3);
        boxWooden?.SetActive(rank is > 3 and <= LastWoodenRank);
        data.SetHeadIconAndName(headIcon, userName);
    }
}
