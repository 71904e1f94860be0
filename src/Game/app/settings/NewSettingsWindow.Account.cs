using Platform.UI;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.App;

/// <summary>
/// The cloud-save button: a guest logs in with an account; a player with an account logs out, at once or after
/// uploading the progress, with a retry when the upload fails.
/// </summary>
public sealed partial class NewSettingsWindow
{
    void OnClickSaveButton()
    {
        SoundManager.Instance?.ButtonOn();
        if (FairyUIManager.Instance?.GetLoadingType() == 1)
        {
            FairyUIManager.Instance.ShowWindow<NoticeWindow>(WindowName.NoticeWindow, PackageName.Common,
                new FairyWindowInfo("tanru", "tanchu", () => AskLogOut("ui.cloudMain_btn1"), null, true));
            return;
        }
        if (ContentPane != null) UITool.Instance?.OpenWaitTag(ContentPane, null, true, true);
        if (btnSave != null) btnSave.Touchable = false;
        if (ServerController.Instance is not { } server)
        {
            OnLoginCallBack(new ServerLoginResult { resultType = ServerResultType.ConnectFailed });
            return;
        }
        server.Login(new ServerLoginRequest
        {
            isGuest = false,
            uid = UserModel.UID,
            loginPosition = ServerController.LoginPosition.SettingWindow,
            loginFinishCall = OnLoginCallBack,
            downArchiveFinishCall = OnDownArchivesCallBack,
        });
    }

    /// <summary>Fills the notice window with the log-out question; <paramref name="uploadKey"/> names the upload button.</summary>
    void AskLogOut(string uploadKey)
        => NoticeWindow.instance?.Show(Lang("ui.logOutError_title"), "ui.logOutError_des", Lang("ui.logOutNoUpload"), Lang(uploadKey), ExitNow, LoadUpNow);

    void OnLoginCallBack(ServerLoginResult result)
    {
        if (result.resultType == ServerResultType.Success) return;
        if (btnSave != null) btnSave.Touchable = true;
        UITool.Instance?.CloseAllWaitTag();
        FairyUIManager.Instance?.ShowWindow<NetErrorWindow>(WindowName.NetErrorWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu", null, null, true));
    }

    void OnDownArchivesCallBack(object result)
    {
        if (btnSave != null) btnSave.Touchable = true;
        UITool.Instance?.CloseAllWaitTag();
        MyCloseEventHandler();
        if (result is DownloadArchivesResult { result: ServerResultType.Success } && ServerArchivesManager.Instance is { IsSyncing: true })
        {
            SavestateWindow.Open();
            return;
        }
        if (result is not DownloadArchivesResult { isBindGuest: true }) ReloadMap();
    }

    static void ReloadMap()
    {
        if (GameManager.Instance is { isMapScene: true } game) game.GotoMapScene(TrackChangeMapActionType.FreshScene);
    }

    /// <summary>Logs out without uploading, closes the settings and reloads the map for the guest.</summary>
    public void ExitNow() => ServerController.Instance?.Logout(false, _ =>
    {
        CloseNotice();
        MyCloseEventHandler();
        ReloadMap();
    });

    /// <summary>Uploads every archive, then logs out; a failed upload keeps the player logged in and asks again.</summary>
    public void LoadUpNow()
    {
        if (NoticeWindow.instance?.ContentPane is { } notice) UITool.Instance?.OpenWaitTag(notice, null, true, true);
        if (ServerController.Instance is not { } server)
        {
            AfterUpload(false);
            return;
        }
        server.Logout(true, AfterUpload);
    }

    void AfterUpload(bool isLogoutSuccess)
    {
        UITool.Instance?.CloseAllWaitTag();
        if (!isLogoutSuccess)
        {
            TipsManager.Instance?.ShowMyTips(Lang("ui.uploadFailed_des"));
            AskLogOut("ui.yunData_back");
            return;
        }
        TipsManager.Instance?.ShowMyTips(Lang("ui.uploadSuccess_des"));
        CloseNotice();
        MyCloseEventHandler();
        ReloadMap();
    }

    static void CloseNotice()
    {
        if (FairyUIManager.Instance?.CheckWindowIsShow(WindowName.NoticeWindow) is { } notice) notice.MyCloseEventHandler();
    }
}
