using System.Globalization;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.Activities.LimitTimeRank;
using QDRuna.Activities.Rank;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Social;

/// <summary>
/// One row of a rank list: a medal for the top places (as many as it has medal pictures) or the place as text,
/// a background by place (the last for every lower place), the name in the top-three or the lower-place layout,
/// the score, and on the limited-time event list the rewards of the place's band. The own-row view writes "--"
/// for no place and "9999+" from 10000 on, and keeps its own background. Any part the row lacks is skipped.
/// </summary>
public sealed class RankItemUI : Behaviour
{
    public const int MedalNameBands = 3;
    public const int LargestShownPlace = 9999;

    public List<Sprite> rankNumSprites = [];
    public List<Sprite> rankBGSprites = [];
    public Image? rankBG;
    public Image? rankNumImage;
    public Text? rankNumText;
    public Text? rankNumText1;
    public Text? userName1;
    public Text? userName2;
    public UITextLanguage? userScore;
    public RewardUIContent? rewards;
    public bool beSelfLabel;

    protected override void Awake()
    {
        rankBG ??= GetComponent<Image>();
        rankNumImage ??= Child<Image>(nameof(rankNumImage));
        rankNumText ??= Child<Text>(nameof(rankNumText));
        rankNumText1 ??= Child<Text>(nameof(rankNumText1));
        userName1 ??= Child<Text>(nameof(userName1));
        userName2 ??= Child<Text>(nameof(userName2));
        userScore ??= Child<UITextLanguage>(nameof(userScore));
        rewards ??= Child<RewardUIContent>(nameof(rewards));
    }

    T? Child<T>(string name) where T : Component
        => GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name)?.GameObject.GetComponent<T>();

    /// <summary>The tail of the score's key for a count of one ("1 star", not "1 stars").</summary>
    public const string OneTail = "_one";

    /// <summary>A world-rank row: on the own-row view the top-three name layout shows at every place.</summary>
    public void Refresh(RankUserInfo userInfo)
    {
        int place = userInfo.rank;
        ShowPlace(place);
        SetName(userInfo.nickName, place, beSelfLabel);
        if (userScore != null) userScore.arg = Number(userInfo.level);
    }

    /// <summary>A row of the limited-time rank event, with the rewards of its place's band.</summary>
    public void Refresh(RankListItemData<NPCGroupConf> userInfo)
    {
        int place = userInfo.rank;
        ShowPlace(place);
        SetName(userInfo.ShownName(), place, false);
        if (userScore != null)
        {
            userScore.langKeyTail = userInfo.score == 1 ? OneTail : "";
            userScore.arg = Number(userInfo.score);
        }
        ShowRewards(LimitTimeRankActivityConfig.Current.GetRankAwards(place));
    }

    void ShowPlace(int place)
    {
        bool medal = place >= 1 && place <= rankNumSprites.Count;
        SetActive(rankNumImage, medal);
        SetActive(rankNumText, !medal);
        if (medal)
        {
            if (rankNumImage != null) rankNumImage.Sprite = rankNumSprites[place - 1];
            if (rankNumText1 != null) rankNumText1.Value = Number(place);
        }
        else if (rankNumText != null) rankNumText.Value = beSelfLabel ? OwnPlaceText(place) : Number(place);
        if (!beSelfLabel && rankBG != null && rankBGSprites.Count > 0) rankBG.Sprite = rankBGSprites[Math.Clamp(place, 1, rankBGSprites.Count) - 1];
    }

    /// <summary>The own row's place: "--" without one, "9999+" beyond 9999.</summary>
    public static string OwnPlaceText(int place) => place < 1 ? "--" : place > LargestShownPlace ? LargestShownPlace + "+" : Number(place);

    /// <summary>Both layouts get the name; the top-three one shows up to place 3 (and without a place), or always when asked.</summary>
    void SetName(string name, int place, bool topLayoutAlways)
    {
        bool top = topLayoutAlways || place <= MedalNameBands;
        if (userName1 != null) userName1.Value = name;
        if (userName2 != null) userName2.Value = name;
        SetActive(userName1, top);
        SetActive(userName2, place > MedalNameBands);
    }

    void ShowRewards(List<SystemAwardItem>? awards)
    {
        if (rewards == null) return;
        bool any = awards is { Count: > 0 };
        rewards.GameObject.SetActive(any);
        if (any) rewards.Refresh(awards);
    }

    static void SetActive(Component? part, bool active) => part?.GameObject.SetActive(active);

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
