/*
 * Lets the player accept one built-in avatar chosen by the caller. OnInit builds the pane, finds
 * its children and publishes the window through Instance; BeforeShowAnimation fills in the texts.
 * Show supplies the avatar and is what sets headIndex, so it has to run before the player
 * confirms. OnClickSuer then writes that index to the user, asks for the avatar upload and closes
 * the window.
 */
using Platform;
using Platform.UI;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.App;

/// <summary>
/// The avatar choice window: one built-in avatar, framed for a season-pass holder; confirming makes it the
/// player's avatar and queues its upload.
/// </summary>
public sealed class NewHeadWindow : FairyWindonBase
{
    sealed class Holder { public NewHeadWindow? instance; }

    /// <summary>
    /// Filled by OnInit, so Instance is null until the window has been initialised.
    /// </summary>
    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    public GTextField? title, textDescribe;
    public GComponent? picCollege;
    public GLoader? head;
    public GImage? selected, special;
    public GGraph? effectLight, effectKuang;
    public GButton? sure;
    /// <summary>
    /// The index last given to Show, 0 before that; confirming saves this value.
    /// </summary>
    public int headIndex;

    public static NewHeadWindow? Instance => holder.Value.instance;

    public override WindowName GetWindowName() => WindowName.NewHeadWindow;

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(WindowName.NewHeadWindow)) as GComponent;
        base.OnInit();
        holder.Value.instance = this;
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        // Most child names come from nameof, so renaming such a field also changes which child of
        // the package is looked up.
        title = FGUIUtils.GetGTextField(frame, nameof(title));
        textDescribe = FGUIUtils.GetGTextField(frame, nameof(textDescribe));
        // Two levels share the name "head": this component in the frame, and the loader inside it
        // that carries the picture.
        picCollege = FGUIUtils.GetGComponent(frame, "head");
        head = FGUIUtils.GetGLoader(picCollege, "head");
        selected = picCollege?.GetChild(nameof(selected)) as GImage;
        special = picCollege?.GetChild(nameof(special)) as GImage;
        effectLight = FGUIUtils.GetGGraph(picCollege, nameof(effectLight));
        effectKuang = FGUIUtils.GetGGraph(picCollege, nameof(effectKuang));
        sure = FGUIUtils.GetGButton(frame, nameof(sure));
        sure?.OnClick.Set(OnClickSuer);
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        var lang = LangConfig.Current;
        FGUIUtils.SetText(title, lang.GetLangByKey("ui.NewHeadWindow_title"));
        FGUIUtils.SetText(textDescribe, lang.GetLangByKey("ui.NewHeadWindow_dic"));
        if (sure != null) sure.Title = lang.GetLangByKey("ui.NewHeadWindow_btn");
        FairyUIManager.Instance?.AutoSetText(sure?.GetChild("title") as GTextField);
    }

    /// <summary>Shows the avatar of the index (an empty picture out of range); a pass holder sees the frame and its effect, made once.</summary>
    public void Show(int index)
    {
        headIndex = index;
        FGUIUtils.SetTexture(head, HeadImageManage.Instance?.GetImageByIndex(index));
        FGUIUtils.SetVisible(selected, false);
        // True with either of the two passes; inside this method the local hides the static field
        // of the same name.
        bool holder = FairyUIManager.Instance is { } ui && (ui.CheckHasTongXingZhen() || ui.CheckHasParrotTongXingZhen());
        FGUIUtils.SetVisible(special, holder);
        if (!holder) return;
        // An attached effect makes NativeObject non-null, so later calls reuse it; if the prefab
        // gives no object, the next Show tries again.
        if (effectKuang is { NativeObject: null } frame && AssetUtility.InstantiatePrefab(NewSettingsWindow.HeadEffect) is { } effect)
            frame.SetNativeObject(new GoWrapper(effect));
        FGUIUtils.SetVisible(effectKuang, true);
    }

    public void OnClickSuer()
    {
        // The new index is set before the upload is requested, so that the upload can pick it up.
        if (GameManager.Instance?.User is { } user) user.avataId = headIndex;
        ServerArchivesManager.Instance?.UploadArchives(ArchiveType.AvatarId);
        MyCloseEventHandler();
    }
}
