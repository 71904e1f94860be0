using Platform;
using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.App;

/// <summary>
/// Watches the game server's emergency stop. The last reported stop is kept in the preferences so that it holds on
/// a launch without connection; <see cref="Init"/> shows it again while it covers this version, and every answer
/// of the server (asked at launch, on entering a scene and on returning from the background) renews or lifts it.
/// A request that gets no answer changes nothing.
/// </summary>
public sealed class MaintenanceWatcher : MSingleton<MaintenanceWatcher>
{
    public const string DATA_KEY_STATE = "MaintenanceWatcher.State";
    public const string DATA_KEY_TEXT = "MaintenanceWatcher.Text";
    public const string DATA_KEY_STOP_VERSIONS = "MaintenanceWatcher.StopVersions";
    public const string DATA_KEY_HAS_NEW_VERSION = "MaintenanceWatcher.HasNewVersion";

    bool _inited;
    bool _updatingState;

    /// <summary>The running application's version; the desktop's own unless a test replaces it.</summary>
    internal string appVersion = GameConfig.APP_VERSION;

    static Platform.Storage.Preferences Preferences => Runtime.Current.Preferences;

    /// <summary>Whether a request to the server is in flight.</summary>
    public bool IsUpdatingState => _updatingState;

    /// <summary>Applies the stored stop at launch: shown while it covers this version, else forgotten.</summary>
    public void Init()
    {
        _inited = true;
        if (Preferences.GetInt(DATA_KEY_STATE, 0) == 0) return;
        var versions = Preferences.GetString(DATA_KEY_STOP_VERSIONS, "");
        if (versions.Length > 0)
        {
            var lastVersion = versions[(versions.LastIndexOf(',') + 1)..];
            if (versions.Contains(appVersion, StringComparison.Ordinal) || CompAppVer(appVersion, lastVersion) != 1)
                ShowBox(true, Preferences.GetString(DATA_KEY_TEXT, ""), Preferences.GetInt(DATA_KEY_HAS_NEW_VERSION, 0) != 0);
        }
        if (MaintenanceBox.Current == null) ClearLocalState();
    }

    /// <summary>Asks the server for the emergency stop; a second call while one request is in flight is ignored.</summary>
    public void UpdateState()
    {
        if (_updatingState) return;
        if (GameServerHelper.Instance is not { } server)
        {
            QDDebug.LogError("[MaintenanceWatcher]UpdateState: no game-server helper to ask.");
            return;
        }
        _updatingState = true;
        server.GetEmergencyStopInfo(OnUpdateStateDone);
    }

    /// <summary>The server's answer decides; a request that got none leaves the stored stop and the box as they are.</summary>
    internal void OnUpdateStateDone(int state, QDJSONObject record)
    {
        _updatingState = false;
        if (state == GameServerHelper.EmergencyStopUnanswered)
        {
            Log.Warning("[MaintenanceWatcher] The emergency-stop request got no answer; the stored state stays.");
            return;
        }
        var text = record.GetString("text", null) ?? "";
        var stopVersions = record.GetString("stopVersions", null) ?? "";
        var task = record.GetString("task", null) ?? "";
        bool hasNewVersion = record.GetInt("hasNewVersion", 0) != 0;
        if (state == 0 || (task.Length > 0 && !TaskFinished(task)))
        {
            ClearLocalState();
            MaintenanceBox.Current?.Hide();
            return;
        }
        Preferences.SetInt(DATA_KEY_STATE, state);
        Preferences.SetString(DATA_KEY_TEXT, text);
        Preferences.SetString(DATA_KEY_STOP_VERSIONS, VersionsText(stopVersions));
        Preferences.SetInt(DATA_KEY_HAS_NEW_VERSION, hasNewVersion ? 1 : 0);
        Preferences.Save();
        if (!_inited) return;
        if (MaintenanceBox.Current is not { } box) ShowBox(false, text, hasNewVersion);
        else if (box.IsInInitState()) ShowBox(true, text, hasNewVersion);
    }

    string VersionsText(string stopVersions)
    {
        if (stopVersions.Length == 0) return appVersion;
        return stopVersions.Contains(appVersion, StringComparison.Ordinal) ? stopVersions : appVersion + "," + stopVersions;
    }

    static bool TaskFinished(string task)
        => GameManager.Instance?.User is { } user && user.GetTaskInfo(task).Status == Home.TaskStatus.Finish;

    /// <summary>1 when <paramref name="a"/> is the newer version, -1 when <paramref name="b"/> is, 0 when equal; parts that are not numbers count as 0.</summary>
    public static int CompAppVer(string a, string b)
    {
        var left = (a ?? "").Split('.');
        var right = (b ?? "").Split('.');
        for (int i = 0; i < Math.Max(left.Length, right.Length); i++)
        {
            int l = Part(left, i), r = Part(right, i);
            if (l != r) return l > r ? 1 : -1;
        }
        return 0;
    }

    static int Part(string[] parts, int index)
        => index < parts.Length && int.TryParse(parts[index], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;

    public void ShowBox(bool init, string message, bool hasNewVersion)
        => (MaintenanceBox.Current ?? MaintenanceBox.Create())?.Show(init, message, hasNewVersion);

    /// <summary>Forgets the stored stop.</summary>
    public void ClearLocalState()
    {
        if (!Preferences.HasKey(DATA_KEY_STATE)) return;
        Preferences.DeleteKey(DATA_KEY_STATE);
        Preferences.DeleteKey(DATA_KEY_TEXT);
        Preferences.DeleteKey(DATA_KEY_STOP_VERSIONS);
        Preferences.DeleteKey(DATA_KEY_HAS_NEW_VERSION);
        Preferences.Save();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) UpdateState();
    }
}
