/*
 * Asks for a rating with two buttons, each of which closes the window before it leads on. OnInit
 * finds the parts and wires the clicks, and BeforeShowAnimation sets the texts from the current
 * language. The "bad" path can come back here: CommentAdviceWindow opens this window again when it
 * hides without an accepted submit.
 */
using LSDKInterface.API;
using Platform.UI;

namespace QDRuna.UI;

/// <summary>The rating window: "good" closes it and opens the store's app page, "bad" closes it and opens the feedback window.</summary>
public sealed class CommentWindow : FairyWindonBase
{
    public GTextField? title;
    public GTextField? textDescribe;
    public GButton? btnBad;
    public GButton? btnGood;

    public override WindowName GetWindowName() => WindowName.CommentWindow;

    /// <summary>Opens the rating window over what is on screen.</summary>
    public static void Open() => FairyUIManager.Instance?.ShowWindow<CommentWindow>(WindowName.CommentWindow, PackageName.UI,
        new FairyWindowInfo(CommentArr.ShowTransition, CommentArr.HideTransition));

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(CommentWindow)) as GComponent;
        base.OnInit();
        // Parts are looked up inside the child "frame", or directly in the root when there is no
        // such child.
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        title = FGUIUtils.GetGTextField(frame, CommentArr.Title);
        textDescribe = FGUIUtils.GetGTextField(frame, CommentArr.TextDescribe);
        btnBad = FGUIUtils.GetGButton(frame, CommentArr.BtnBad);
        btnGood = FGUIUtils.GetGButton(frame, CommentArr.BtnGood);
        btnBad?.OnClick.Set(OnClickBtnBad);
        btnGood?.OnClick.Set(OnClickBtnGood);
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        UpdataLangView();
    }

    public void UpdataLangView()
    {
        var lang = LangConfig.Current;
        // The feedback window uses the same title key, so a change to that text shows in both
        // windows.
        if (title != null) title.Text = lang.GetLangByKey(CommentArr.TitleKey);
        if (textDescribe != null) textDescribe.Text = lang.GetLangByKey(CommentArr.DescribeKey);
    }

    public void OnClickBtnGood()
    {
        MyCloseEventHandler();
        LCommonAPI.JumpStoreAppPage();
    }

    public void OnClickBtnBad()
    {
        MyCloseEventHandler();
        CommentAdviceWindow.Open();
    }
}
