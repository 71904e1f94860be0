/*
 * Sets up one grade button in the constructor: the threshold as its text, the box picture of the
 * grade and the click handler. WhackMoleScoreView builds these views, puts their scale back in its
 * own Reset, and reads BoxName and ScreenPoint from the one whose grade the reward is for.
 */
using System.Numerics;
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>One grade gift of the score bar: its threshold in "score" and the box of its grade in "loadGift"; a click bounces the box and lists the grade's rewards.</summary>
public sealed class WhackMoleScoreGiftView
{
    readonly WhackMoleScoreView scoreView;
    readonly GComponent view;
    readonly GTextField? scoreGText;
    readonly GLoader? loadGift;
    readonly WhackMoleScoreGrade? _whackMoleScoreGrade;

    public WhackMoleScoreGiftView(WhackMoleScoreView scoreView, GComponent view, int gradeScore, WhackMoleScoreGrade? grade)
    {
        this.scoreView = scoreView;
        this.view = view;
        this.gradeScore = gradeScore;
        _whackMoleScoreGrade = grade;
        scoreGText = FGUIUtils.GetGTextField(view, "score");
        loadGift = FGUIUtils.GetGObject(view, "loadGift") as GLoader;
        if (scoreGText != null) scoreGText.Text = gradeScore.ToString();
        // A missing grade counts as box type 0, for which BoxName answers an empty string.
        if (loadGift != null) loadGift.Texture = UITool.GetBoxSprite(grade?.boxType ?? 0);
        (view as GButton)?.OnClick.Set(OnClickToGift);
    }

    public int gradeScore { get; }
    public string BoxName => WhackMoleScoreView.BoxName(_whackMoleScoreGrade?.boxType ?? 0);
    public Vector2 ScreenPoint => view.LocalToGlobal(Vector2.Zero);
    public GComponent View => view;

    public void Reset() => view.SetScale(1, 1);

    public void OnClickToGift()
    {
        // A button with no configured grade can still be clicked, but neither bounces nor shows
        // tips.
        if (_whackMoleScoreGrade == null) return;
        MyPublicAnimManage.Instance?.PlayGiftBoxAnim(view);
        var lang = LangConfig.Current;
        // Each reward reads num×type, with two spaces between rewards.
        var lines = string.Join("  ", _whackMoleScoreGrade.awardItems.Select(a => a.num + "×" + a.type));
        TipsManager.Instance?.ShowTips(lang.GetLangByKey("ui.whackMoleScoreGiftTitle") + "  " + lines);
    }
}
