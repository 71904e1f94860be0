using System.Runtime.CompilerServices;
using Platform.Art;
using Platform.Rendering;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// Announces a board background the player has just freed: its big picture with a title, a text and a confirm
/// button. The map's queue leads on to the next level's start window after the rest of the arrival.
/// </summary>
public sealed class NewBackgroundWindow : FairyWindonBase
{
    public const string BigFolder = "FGUI/UIBgImage/Big/";
    public const string NoPictureLog = "获取棋盘背景图片失败。";

    static readonly RuntimeScoped<StrongBox<NewBackgroundWindow?>> instance = new(() => new StrongBox<NewBackgroundWindow?>());

    public static NewBackgroundWindow? Instance => instance.Value.Value;

    GTextField? title, textDescribe;
    GButton? sureBtn;
    GLoader? picBg;
    Sprite[] selectZoomImgs = [];

    static UserModel? User => GameManager.Instance?.User;

    public override WindowName GetWindowName() => WindowName.NewBackgroundWindow;

    protected override void OnInit()
    {
        instance.Value.Value = this;
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(NewBackgroundWindow)) as GComponent;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame");
        title = FGUIUtils.GetGTextField(frame, "title");
        textDescribe = FGUIUtils.GetGTextField(frame, "textDescribe");
        sureBtn = FGUIUtils.GetGButton(frame, "n7");
        picBg = FGUIUtils.GetGLoader(frame, "picBg");
        var art = ArtLibrary.Current;
        var sprites = new List<Sprite>();
        for (int i = 0; art.Has(BigFolder + i) && art.Sprite(BigFolder + i) is { } sprite; i++) sprites.Add(sprite);
        selectZoomImgs = [.. sprites];
        sureBtn?.OnClick.Set(OnClickSureBtn);
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        var lang = LangConfig.Current;
        FGUIUtils.SetText(title, lang.GetLangByKey("ui.UnlockNewChessboard_title"));
        FGUIUtils.SetText(textDescribe, lang.GetLangByKey("ui.UnlockNewChessboard_dis"));
        var caption = FGUIUtils.GetGTextField(sureBtn, "textTitle");
        FGUIUtils.SetText(caption, lang.GetLangByKey("ui.UnlockNewChessboard_sureBtn"));
        FairyUIManager.Instance?.AutoSetText(caption);
        if (GetBGImg() is { } picture) FGUIUtils.SetTexture(picBg, picture);
        else Platform.Log.Error(NoPictureLog);
    }

    /// <summary>The big picture of the background whose unlock level is the player's highest passed level; none when none is.</summary>
    public Sprite? GetBGImg()
    {
        if (User is not { } user) return null;
        for (int i = 0; i < selectZoomImgs.Length && i < user.unlockLevel.Length; i++)
            if (user.unlockLevel[i] == user.CurrMaxLevel) return selectZoomImgs[i];
        return null;
    }

    /// <summary>
    /// Confirm: the window closes. The map's queue opens the next level's start window afterwards, once what else the
    /// arrival holds (the task window and its build) has come, and marks the announcement made.
    /// </summary>
    public void OnClickSureBtn() => MyCloseEventHandler();
}
