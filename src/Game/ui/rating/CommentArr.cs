namespace QDRuna.UI;

/// <summary>The names, texts and input bounds of the rating window and the feedback window.</summary>
public static class CommentArr
{
    public const string ShowTransition = "tanru";
    public const string HideTransition = "tanchu";

    public const string Title = "title";
    public const string TextDescribe = "textDescribe";
    public const string BtnBad = "btnBad";
    public const string BtnGood = "btnGood";
    public const string TextTitle = "textTitle";
    public const string TextChoose = "textChoose{0}";
    public const string BtnChoose = "btnChoose{0}";
    public const string TextInput = "textInput";
    public const string BtnSubmit = "btnSubmit";
    public const string PicInput = "picInput";

    public const string TitleKey = "ui.commentTitle";
    public const string DescribeKey = "ui.commentDes";
    public const string TextTitleKey = "ui.commentTextTitle";
    public const string PromptTextKey = "ui.commentPromptText";
    public const string BtnTextKey = "ui.commentBtnText";
    public const string InputMinTipKey = "ui.commentInputMinTip";
    public const string InputMaxTipKey = "ui.commentInputMaxTip";
    public const string ThanksTipKey = "ui.commentTips";

    public const int minInputNum = 1;
    public const int maxInputNum = 40;

    public static readonly string[] textChooseArr =
        ["ui.commentTextChoose1", "ui.commentTextChoose2", "ui.commentTextChoose3", "ui.commentTextChoose4"];

    /// <summary>
    /// The input's counted length: its ASCII bytes, where every character outside ASCII becomes a "?", plus the
    /// number of "?" bytes, so a non-ASCII character and a typed question mark count 2, any other character 1.
    /// </summary>
    public static int InputLength(string text)
    {
        int length = 0;
        foreach (char c in text) length += c > 0x7F || c == '?' ? 2 : 1;
        return length;
    }
}
