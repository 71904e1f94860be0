/*
 * Builds the feedback form from the UI package and finds its parts by the names in CommentArr.
 * OnInit fills the fields and wires the clicks, while BeforeShowAnimation clears the old input and
 * sets the texts. The field needBack carries the outcome: ResetView sets it, an accepted submit
 * clears it, and OnHide reads it to decide whether CommentWindow opens again.
 */
using Platform.UI;

namespace QDRuna.UI;

/// <summary>
/// The feedback window: four reasons to tick and, while the fourth is ticked, a short text. A submit thanks the
/// player and closes for good; closed any other way it opens the rating window again. Nothing is sent or stored.
/// </summary>
public sealed class CommentAdviceWindow : FairyWindonBase
{
    public GTextField? title;
    public GTextField? textTitle;
    /// <summary>
    /// Index i in both lists belongs to CommentArr.textChooseArr[i]. A part that is not found stays
    /// in as null, so the indexes keep matching.
    /// </summary>
    public readonly List<GTextField?> textChooseList = [];
    public readonly List<GButton?> btnChooseList = [];
    public GTextInput? textInput;
    public GObject? picInput;
    public GButton? btnSubmit;
    public bool needBack = true;

    public override WindowName GetWindowName() => WindowName.CommentAdviceWindow;

    public static void Open() => FairyUIManager.Instance?.ShowWindow<CommentAdviceWindow>(WindowName.CommentAdviceWindow, PackageName.UI,
        new FairyWindowInfo(CommentArr.ShowTransition, CommentArr.HideTransition, null, null, false));

    /// <summary>
    /// Null while the list is empty or when the last button was not found; the callers treat both
    /// as not ticked.
    /// </summary>
    GButton? LastReason => btnChooseList.Count > 0 ? btnChooseList[^1] : null;

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(CommentAdviceWindow)) as GComponent;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        title = FGUIUtils.GetGTextField(frame, CommentArr.Title);
        textTitle = FGUIUtils.GetGTextField(frame, CommentArr.TextTitle);
        // Layout names count from 1 and list indexes from 0: "textChoose1" lands at index 0 and
        // takes the text of textChooseArr[0].
        for (int i = 1; i <= CommentArr.textChooseArr.Length; i++)
        {
            textChooseList.Add(FGUIUtils.GetGTextField(frame, string.Format(CommentArr.TextChoose, i)));
            btnChooseList.Add(FGUIUtils.GetGButton(frame, string.Format(CommentArr.BtnChoose, i)));
        }
        textInput = FGUIUtils.GetGTextInput(frame, CommentArr.TextInput);
        btnSubmit = FGUIUtils.GetGButton(frame, CommentArr.BtnSubmit);
        picInput = FGUIUtils.GetChildInGComponent(frame, CommentArr.PicInput);
        btnSubmit?.OnClick.Set(OnClickBtnSubmit);
        LastReason?.OnClick.Set(CheckShowInputText);
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        ResetView();
        UpdataLangView();
    }

    public void ResetView()
    {
        needBack = true;
        foreach (var button in btnChooseList)
            if (button != null) button.Selected = false;
        if (textInput != null) textInput.Text = "";
        // The visibility check is wired to a click, and the ticks above are cleared by code, so it
        // is called here to hide the input.
        CheckShowInputText();
    }

    public void UpdataLangView()
    {
        var lang = LangConfig.Current;
        if (title != null) title.Text = lang.GetLangByKey(CommentArr.TitleKey);
        if (textTitle != null) textTitle.Text = lang.GetLangByKey(CommentArr.TextTitleKey);
        if (textInput != null) textInput.PromptText = lang.GetLangByKey(CommentArr.PromptTextKey);
        if (btnSubmit != null) btnSubmit.Title = lang.GetLangByKey(CommentArr.BtnTextKey);
        for (int i = 0; i < textChooseList.Count; i++)
            if (textChooseList[i] is { } text) text.Text = lang.GetLangByKey(CommentArr.textChooseArr[i]);
        FairyUIManager.Instance?.AutoSetText(btnSubmit?.GetChild(CommentArr.Title) as GTextField);
    }

    /// <summary>The input and its frame show exactly while the last reason is ticked.</summary>
    public void CheckShowInputText()
    {
        bool show = LastReason?.Selected == true;
        if (picInput != null) picInput.Visible = show;
        if (textInput != null) textInput.Visible = show;
    }

    /// <summary>Accepts a counted length from 1 to 40; otherwise shows the min or max tip inside the window.</summary>
    public bool CheckInputText()
    {
        // A missing input counts as empty text, length 0, and gets the min tip. Twenty non-ASCII
        // characters count 40 and pass; twenty-one count 42 and get the max tip.
        int length = CommentArr.InputLength(textInput?.Text ?? "");
        if (length >= CommentArr.minInputNum && length <= CommentArr.maxInputNum) return true;
        var key = length < CommentArr.minInputNum ? CommentArr.InputMinTipKey : CommentArr.InputMaxTipKey;
        if (ContentPane != null) TipsManager.Instance?.ShowMyTips(LangConfig.Current.GetLangByKey(key), ContentPane);
        return false;
    }

    public void OnClickBtnSubmit()
    {
        // The text matters only with the last reason ticked; a submit with no reason ticked at all
        // goes through.
        if (LastReason?.Selected == true && !CheckInputText()) return;
        // Must be cleared before the close, because OnHide would otherwise open the rating window
        // again.
        needBack = false;
        TipsManager.Instance?.ShowMyTips(LangConfig.Current.GetLangByKey(CommentArr.ThanksTipKey));
        MyCloseEventHandler();
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (needBack) CommentWindow.Open();
    }
}
