using System.Numerics;
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The score bar "PlayScore" of the round: the score number, the bar up to the top grade, three grade gifts and
/// the page of the grade reached (0 idle, 1 started with no grade, 2 and 3 the first and second grade, 4 all
/// grades, 5 reward). A score that passes a threshold moves the page up one grade, or straight to the top when
/// it is above the threshold after the next; a fall moves it down one grade.
/// </summary>
public sealed class WhackMoleScoreView
{
    public const float BarTweenSeconds = 0.5f;
    public static readonly string[] gradeGiftUIName = ["btnScoreGift1", "btnScoreGift2", "btnScoreGift3"];

    readonly WhackMoleActivityMainUI mainUI;
    readonly GComponent? playScoreComponent;
    readonly Controller? c1;
    readonly GProgressBar? playScoreProgressBar;
    readonly List<WhackMoleScoreGiftView> gradeGiftViews = [];
    readonly List<int> scoreGrades;
    int allScore, _lastAllScore;
    int curGrade;
    int curGradeScore;
    bool fullScore;

    public WhackMoleScoreView(WhackMoleActivityMainUI mainUI, GComponent? component)
    {
        this.mainUI = mainUI;
        playScoreComponent = component;
        c1 = component?.GetController("c1");
        playScoreProgressBar = FGUIUtils.GetGObject(component, "scoreBar") as GProgressBar;
        var config = WhackMoleActivityConfig.Instance;
        scoreGrades = [.. config.GetScoreGrades().Keys];
        for (int i = 0; i < gradeGiftUIName.Length; i++)
        {
            int threshold = i < scoreGrades.Count ? scoreGrades[i] : 0;
            if (FGUIUtils.GetGComponent(component, gradeGiftUIName[i]) is { } button)
                gradeGiftViews.Add(new WhackMoleScoreGiftView(this, button, threshold, config.GetScoreGradeByScore(threshold)));
        }
    }

    public int Page => c1?.SelectedIndex ?? -1;
    public int CurGrade => curGrade;
    public bool FullScore => fullScore;
    public IReadOnlyList<WhackMoleScoreGiftView> Gifts => gradeGiftViews;

    public void Reset()
    {
        mainUI.UpdateNumLabel(0);
        if (playScoreProgressBar != null)
        {
            playScoreProgressBar.Max = WhackMoleActivityConfig.Instance.GetMaxWhackScore();
            playScoreProgressBar.Value = 0;
        }
        allScore = _lastAllScore = 0;
        curGrade = 0;
        curGradeScore = scoreGrades.Count > 0 ? scoreGrades[0] : WhackMoleActivityConfig.Instance.GetMinWhackScore();
        fullScore = false;
        foreach (var gift in gradeGiftViews) gift.Reset();
        SetC1Selected(0);
    }

    /// <summary>The start of a round's countdown.</summary>
    public void Init()
    {
        Reset();
        SetC1Selected(1);
    }

    public void SetC1Selected(int page) => c1?.SetSelectedIndex(page);

    /// <summary>The score last given during play, on which the round settles.</summary>
    public int GetAllScore() => allScore;

    public void RefreshScore(int score)
    {
        allScore = score;
        if (score == _lastAllScore) return;
        mainUI.UpdateNumLabel(score);
        _lastAllScore = score;
        playScoreProgressBar?.TweenValue(score, BarTweenSeconds);
        int count = scoreGrades.Count;
        if (count == 0) return;
        if (score < curGradeScore)
        {
            fullScore = false;
            if (curGrade > 0 && score < scoreGrades[Math.Min(curGrade, count) - 1])
            {
                SetC1Selected(Math.Min(curGrade, count));
                curGrade = Math.Min(curGrade, count) - 1;
            }
        }
        else if (curGrade + 1 < count)
        {
            if (score > scoreGrades[curGrade + 1]) ReachAll(count);
            else
            {
                curGrade++;
                SetC1Selected(curGrade + 1);
            }
        }
        else ReachAll(count);
        curGradeScore = curGrade < count ? scoreGrades[curGrade] : scoreGrades[^1];
    }

    void ReachAll(int count)
    {
        curGrade = count;
        fullScore = true;
        SetC1Selected(4);
    }

    /// <summary>The reward's gift: the one of the grade reached, at least the first after a skip.</summary>
    WhackMoleScoreGiftView? RewardGift(bool isJump)
    {
        if (isJump && curGrade < 1) curGrade = 1;
        int index = Math.Min(curGrade, gradeGiftViews.Count) - 1;
        return index >= 0 ? gradeGiftViews[index] : null;
    }

    public Vector2 GetGiftPos(bool isJump) => RewardGift(isJump)?.ScreenPoint ?? Vector2.Zero;

    public string GetBoxName(bool isJump) => RewardGift(isJump)?.BoxName ?? "";

    /// <summary>Box names by box type; any other type has none.</summary>
    public static string BoxName(int boxType) => boxType switch
    {
        1 => "gift_yellow",
        2 => "gift_green",
        3 => "gift_blue",
        4 => "gift_pink",
        5 => "gift_red",
        6 => "gift_purple",
        _ => "",
    };
}
