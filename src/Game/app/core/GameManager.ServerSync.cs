namespace QDRuna.App;

/// <summary>What the per-frame loop asks of the game-server sync: the marked user data is synced again.</summary>
public sealed partial class GameManager
{
    /// <summary>Claims the server's syncing flag while the mark is set, and clears the mark once it was claimed.</summary>
    public void SyncDirtyUserData()
    {
        if (_userDataSyncIsDirty && Data.GameServerHelper.Instance is { } server && server.SyncCurrUserData()) _userDataSyncIsDirty = false;
    }
}
