using System.Globalization;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;

namespace QDRuna.UI;

/// <summary>
/// The cloud-save conflict window: the level and coins of the downloaded archive beside the device's, each row
/// with its label, and the archive's upload time when the server told it. Confirm leads to the typed confirmation;
/// cancel keeps the device's progress.
/// </summary>
public sealed class SavestateWindow : FairyWindonBase
{
    public GTextField? title, textNotic1, textNum1, textStar1, textNotic2, textNum2, textStar2, textSaveTime, textLevelName1, textLevelName2;
    public GButton? btnJoin, btnJoinNo;

    public override WindowName GetWindowName() => WindowName.SavestateWindow;

    static ServerArchivesManager? Archives => ServerArchivesManager.Instance;

    /// <summary>Opens the window over whatever is shown, as the map action and the account screens do.</summary>
    public static SavestateWindow? Open() => FairyUIManager.Instance?.ShowWindow<SavestateWindow>(WindowName.SavestateWindow, PackageName.UI,
        new FairyWindowInfo("tanru", "tanchu", null, null, true));

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), WindowName.SavestateWindow.ToString()) as GComponent;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        title = FGUIUtils.GetGTextField(frame, nameof(title));
        textNotic1 = FGUIUtils.GetGTextField(frame, nameof(textNotic1));
        textNum1 = FGUIUtils.GetGTextField(frame, nameof(textNum1));
        textStar1 = FGUIUtils.GetGTextField(frame, nameof(textStar1));
        textNotic2 = FGUIUtils.GetGTextField(frame, nameof(textNotic2));
        textNum2 = FGUIUtils.GetGTextField(frame, nameof(textNum2));
        textStar2 = FGUIUtils.GetGTextField(frame, nameof(textStar2));
        textSaveTime = FGUIUtils.GetGTextField(frame, nameof(textSaveTime));
        textLevelName1 = FGUIUtils.GetGTextField(frame, nameof(textLevelName1));
        textLevelName2 = FGUIUtils.GetGTextField(frame, nameof(textLevelName2));
        btnJoin = FGUIUtils.GetGButton(frame, nameof(btnJoin));
        btnJoinNo = FGUIUtils.GetGButton(frame, nameof(btnJoinNo));
        if (CloseButton != null) CloseButton.Visible = false;
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        var lang = LangConfig.Current;
        SetText(title, lang.GetLangByKey("ui.savestate_title"));
        SetText(textNotic1, lang.GetLangByKey("ui.savestate_tips1"));
        SetText(textNotic2, lang.GetLangByKey("ui.savestate_tips2"));
        string level = lang.GetLangByKey("ui.level").Trim();
        SetText(textLevelName1, level);
        SetText(textLevelName2, level);
        if (btnJoin != null) btnJoin.Title = lang.GetLangByKey("ui.confirm");
        if (btnJoinNo != null) btnJoinNo.Title = lang.GetLangByKey("ui.CDKeyCanel");
        FairyUIManager.Instance?.AutoSetText(btnJoin?.GetChild("title") as GTextField);
        FairyUIManager.Instance?.AutoSetText(btnJoinNo?.GetChild("title") as GTextField);
        if (Archives is { } archives)
        {
            SetText(textSaveTime, archives.HasUploadArchiveTime ? UploadTimeText(lang.GetLangByKey("ui.savestate_updateTime"), archives.UploadArchiveTime, LangCulture.Current) : "");
            SetText(textNum1, archives.ServerLevel.ToString(CultureInfo.InvariantCulture));
            SetText(textStar1, archives.ServerCrash.ToString(CultureInfo.InvariantCulture));
        }
        if (GameManager.Instance?.User is { } user)
        {
            SetText(textNum2, (user.CurrMaxLevel + 1).ToString(CultureInfo.InvariantCulture));
            SetText(textStar2, user.Cash.ToString(CultureInfo.InvariantCulture));
        }
        btnJoin?.OnClick.Set(OnClickOK);
        btnJoinNo?.OnClick.Set(OnClickExit);
    }

    protected override void OnShown()
    {
        base.OnShown();
        FairyUIManager.Instance?.RemoveWindowPupopByName(WindowName.SavestateWindow);
    }

    /// <summary>
    /// "(Uploaded: 12/30/2026 6:45 PM)": the label and the upload time in the short date and time of the player's
    /// language, its narrow no-break spaces (before "PM") as plain ones, which every font of the game draws.
    /// </summary>
    public static string UploadTimeText(string label, DateTime uploaded, CultureInfo culture)
        => string.Format(culture, "({0}: {1})", label, uploaded.ToString("g", culture).Replace('\u202F', ' '));

    static void SetText(GTextField? field, string text)
    {
        if (field != null) field.Text = text;
    }

    /// <summary>Confirm: the typed confirmation decides.</summary>
    public void OnClickOK()
    {
        btnJoin?.OnClick.Clear();
        MyCloseEventHandler();
        SaveSureWindow.Open();
    }

    /// <summary>Cancel: the device's progress stays and goes to the cloud.</summary>
    public void OnClickExit()
    {
        btnJoinNo?.OnClick.Clear();
        Archives?.SetSyncingServer(false);
        MyCloseEventHandler();
        ReloadMapUnlessOnTitle();
    }

    /// <summary>After the decision the map is rebuilt from the player's progress, unless the login came from the title cover.</summary>
    internal static void ReloadMapUnlessOnTitle()
    {
        if (ServerController.Instance?.loginResult?.loginPosition == ServerController.LoginPosition.FrontCover) return;
        GameManager.Instance?.GotoMapScene(TrackChangeMapActionType.FreshScene);
    }
}
