/*
 * Asks whether to leave the current round, showing how many animals of each kind were struck. Open
 * shows the window and Refresh supplies the counts and the action that leaves the round. The game
 * is paused before the show animation and released in OnHide, so both buttons resume time by the
 * same path; exit additionally runs the stored action.
 */
using Platform.UI;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The quit confirmation of a round under way: the game's time stands still while it shows; exit leaves the round, continue resumes it.</summary>
public sealed class WhackMokeCloseWindow : FairyWindonBase
{
    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public WhackMokeCloseWindow? instance; }

    public static WhackMokeCloseWindow? instanc => holder.Value.instance;

    /// <summary>Whether the confirmation is on screen.</summary>
    public static bool IsOpen => instanc is { IsShowing: true };

    GButton? btnExit, btnContinue;
    Action? _exitAct;
    /// <summary>
    /// True while this window holds the pause, so that each pause it sets is released exactly once,
    /// even if a show or hide step runs twice.
    /// </summary>
    bool _paused;

    public override WindowName GetWindowName() => WindowName.WhackMokeCloseWindow;

    public static void Open(Action openAct, Action closeAct)
        => FairyUIManager.Instance?.ShowWindow<WhackMokeCloseWindow>(WindowName.WhackMokeCloseWindow, PackageName.WhackMoleActivity,
            new FairyWindowInfo("tanru", "tanchu", openAct, closeAct, true));

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.WhackMoleActivity.ToString(), nameof(WhackMokeCloseWindow)) as GComponent;
        base.OnInit();
        holder.Value.instance = this;
        btnExit = FGUIUtils.GetGButton(ContentPane, "btnExit");
        btnContinue = FGUIUtils.GetGButton(ContentPane, "btnContinue");
        btnExit?.OnClick.Set(OnClickExit);
        btnContinue?.OnClick.Set(MyCloseEventHandler);
    }

    public GButton? ExitButton => btnExit;
    public GButton? ContinueButton => btnContinue;

    /// <summary>
    /// Goals are numbered from 1, as in the layout; a missing field gives an empty text.
    /// </summary>
    public string GoalText(int n) => FGUIUtils.GetGTextField(ContentPane, $"goal{n}/textNum")?.Text ?? "";

    protected override void BeforeShowAnimation()
    {
        if (!_paused)
        {
            TimeManager.SetPause(true);
            _paused = true;
        }
        var lang = LangConfig.Current;
        if (FGUIUtils.GetGTextField(ContentPane, "title") is { } title) title.Text = lang.GetLangByKey("ui.quit_game");
        if (FGUIUtils.GetGTextField(ContentPane, "textDescribe") is { } describe) describe.Text = lang.GetLangByKey("ui.whackMokeClose_des");
        if (btnExit != null) btnExit.Title = lang.GetLangByKey("ui.quit");
        if (btnContinue != null) btnContinue.Title = lang.GetLangByKey("ui.back");
        FairyUIManager.Instance?.AutoSetText(btnExit?.GetChild("title") as GTextField);
        FairyUIManager.Instance?.AutoSetText(btnContinue?.GetChild("title") as GTextField);
        base.BeforeShowAnimation();
    }

    /// <summary>
    /// Releases the pause only if this window set it, so a hide without a show before it leaves the
    /// game's time alone.
    /// </summary>
    protected override void OnHide()
    {
        base.OnHide();
        if (!_paused) return;
        _paused = false;
        TimeManager.SetPause(false);
    }

    public void Refresh(IReadOnlyDictionary<WhackMoleAnimType, int> animScores, IReadOnlyDictionary<WhackMoleAnimType, int> whackAnimCounts, Action exitAct)
    {
        _exitAct = exitAct;
        // The order fixes which goal field each kind fills: Mole goal1, RaccoonCat goal2, Rabbit
        // goal3. A kind missing from the counts shows 0.
        WhackMoleAnimType[] kinds = [WhackMoleAnimType.Mole, WhackMoleAnimType.RaccoonCat, WhackMoleAnimType.Rabbit];
        for (int i = 0; i < kinds.Length; i++)
            if (FGUIUtils.GetGTextField(ContentPane, $"goal{i + 1}/textNum") is { } text) text.Text = whackAnimCounts.GetValueOrDefault(kinds[i]).ToString();
    }

    /// <summary>Closes, then leaves the round.</summary>
    public void OnClickExit()
    {
        // The action is taken out and cleared before closing, so a second click cannot leave the
        // round twice; without a Refresh beforehand, exit just closes.
        var exit = _exitAct;
        _exitAct = null;
        MyCloseEventHandler();
        exit?.Invoke();
    }
}
