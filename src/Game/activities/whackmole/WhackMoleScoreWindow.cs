/*
 * Shows the result of a round in a window of the whack-a-mole package. Open asks the UI manager
 * for it, OnInit builds the pane and publishes the window through Instance, BeforeShowAnimation
 * writes the fixed labels, and Refresh writes the numbers and picks the page. Refresh has to come
 * after OnInit, since it writes into the pane made there.
 */
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The result of a round: under the column heads, hits and points per kind, and the total; page 1 after a skip. At
/// its foot it says how to go on: a tap anywhere closes it, and closing it goes on to the reward.
/// </summary>
public sealed class WhackMoleScoreWindow : FairyWindonBase
{
    /// <summary>
    /// Instance is null until an OnInit has stored its window here, so callers have to test it.
    /// </summary>
    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public WhackMoleScoreWindow? instance; }

    public static WhackMoleScoreWindow? Instance => holder.Value.instance;

    Controller? c1;

    public override WindowName GetWindowName() => WindowName.WhackMoleScoreWindow;

    public static void Open(Action openAct, Action closeAct)
        => FairyUIManager.Instance?.ShowWindow<WhackMoleScoreWindow>(WindowName.WhackMoleScoreWindow, PackageName.WhackMoleActivity,
            new FairyWindowInfo("tanru", "tanchu", openAct, closeAct, true));

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.WhackMoleActivity.ToString(), nameof(WhackMoleScoreWindow)) as GComponent;
        base.OnInit();
        holder.Value.instance = this;
        // Looked up on the pane, so it comes after ContentPane is set; without a controller Page
        // answers -1.
        c1 = ContentPane?.GetController("c1");
    }

    public int Page => c1?.SelectedIndex ?? -1;

    public string TextOf(string name) => FGUIUtils.GetGTextField(ContentPane, name)?.Text ?? "";

    void Set(string name, string text)
    {
        // A name without a text field is passed over, so a layout may leave a label out.
        if (FGUIUtils.GetGTextField(ContentPane, name) is { } field) field.Text = text;
    }

    protected override void BeforeShowAnimation()
    {
        var lang = LangConfig.Current;
        Set("title", lang.GetLangByKey("ui.whackMoleScore_Title"));
        Set("textHits", lang.GetLangByKey("whackMole.score.hits"));
        Set("textPoints", lang.GetLangByKey("whackMole.score.points"));
        Set("textAll", lang.GetLangByKey("ui.whackMoleScore_Sum"));
        Set("textJump", lang.GetLangByKey("ui.whackMoleScore_Jump"));
        Set("textContinue", lang.GetLangByKey("ui.top_to_continue"));
        base.BeforeShowAnimation();
    }

    public void Refresh(int totalScore, IReadOnlyDictionary<WhackMoleAnimType, int> animScores, IReadOnlyDictionary<WhackMoleAnimType, int> whackAnimCounts, bool isJump)
    {
        Set("textAllNum", totalScore.ToString());
        // The order here fixes the rows: Mole fills text1_1 with its hits and text1_2 with its
        // points, RaccoonCat row 2, Rabbit row 3. A kind absent from a dictionary shows 0.
        WhackMoleAnimType[] kinds = [WhackMoleAnimType.Mole, WhackMoleAnimType.RaccoonCat, WhackMoleAnimType.Rabbit];
        for (int i = 0; i < kinds.Length; i++)
        {
            Set($"text{i + 1}_1", whackAnimCounts.GetValueOrDefault(kinds[i]).ToString());
            Set($"text{i + 1}_2", animScores.GetValueOrDefault(kinds[i]).ToString());
        }
        c1?.SetSelectedIndex(isJump ? 1 : 0);
    }
}
