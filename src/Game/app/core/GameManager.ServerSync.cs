using QDRuna.UI;

namespace QDRuna.App;

/// <summary>
/// What the game-server sync asks of the game manager: the mark that the user data should be synced again, and
/// the alert that this game is too old to sync with the server's copy of the player.
/// </summary>
public sealed partial class GameManager
{
    public const string StoreUrlFormat = "market://details?id={0}";
    /// <summary>The application's package identifier in the store.</summary>
    public const string PackageIdentifier = "com.wrenfield.hollin";

    bool _syncUserDataDirty;
    int _versionLowShown;

    /// <summary>True while the user data waits to be synced with the game server.</summary>
    public bool SyncUserDataDirty => _syncUserDataDirty;

    /// <summary>Asks for a sync without marking the user changed.</summary>
    public void MarkSyncUserData() => _syncUserDataDirty = true;

    /// <summary>Asks for a sync that uploads the current user.</summary>
    public void MarkUserDataSyncIsDirty()
    {
        _syncUserDataDirty = true;
        _user?.MarkUserDataSyncIsDirty();
    }

    /// <summary>Claims the server's syncing flag while the mark is set, and clears the mark once it was claimed.</summary>
    public void SyncDirtyUserData()
    {
        if (_syncUserDataDirty && Data.GameServerHelper.Instance is { } server && server.SyncCurrUserData()) _syncUserDataDirty = false;
    }

    /// <summary>Shows, once a run, that the game must be updated before the player's data can sync; false when it was shown.</summary>
    public bool ShowVersionLow()
    {
        if (_versionLowShown > 0 || PopupPanelManager.Current is not { } popups) return false;
        _versionLowShown++;
        var info = new AlertInfo { content = LangConfig.Current.GetLangByKey("notice.sync.disable") };
        info.onClose = info.onEnsure = info.onCancel = info.escapeEvent = GotoStore;
        popups.ShowAlert(PopupPanelType.Alert_UserDataDisSyncable, info, AlertType.Close);
        return true;
    }

    /// <summary>Opens the game's page in the store.</summary>
    public static void GotoStore()
        => Platform.Device.Application.OpenUrl(string.Format(System.Globalization.CultureInfo.InvariantCulture, StoreUrlFormat, PackageIdentifier));
}
