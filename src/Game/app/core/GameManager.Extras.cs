using System.Collections;
using Platform;
using Platform.Device;
using Platform.Routines;
using QDRuna.UI;

namespace QDRuna.App;

/// <summary>
/// The small services of the game manager: scene objects parked under it across scene changes, the switch
/// between the native and the design resolution, a delayed call and the alert for a client too old to sync.
/// </summary>
public sealed partial class GameManager
{
    const int DesignWidth = 1920;
    const int DesignHeight = 1080;

    readonly Dictionary<string, GameObject> _cashObject = [];
    int _defultResultionW = -1;
    int _defultResultionH = -1;
    bool _currIsDefultResultion = true;
    uint _showVersionLowCount;

    public int DefultResultionW => _defultResultionW;
    public int DefultResultionH => _defultResultionH;

    /// <summary>Parks <paramref name="obj"/> under the manager, inactive and keeping its world position; false when the key is taken.</summary>
    public bool AddCashObject(string key, GameObject obj)
    {
        if (_cashObject.ContainsKey(key)) return false;
        _cashObject[key] = obj;
        obj.Transform.SetParent(Transform, true);
        obj.SetActive(false);
        return true;
    }

    /// <summary>Takes a parked object out of the cache, active again; none for an unknown key.</summary>
    public GameObject? GetCashObject(string key)
    {
        if (!_cashObject.Remove(key, out var obj)) return null;
        obj.SetActive(true);
        return obj;
    }

    public void RemoveCachedObject(string key)
    {
        if (_cashObject.Remove(key, out var obj)) Destroy(obj);
    }

    /// <summary>
    /// Switches between the native screen size and a 1920 × 1080 design size of the same aspect (only when it
    /// is smaller), and back on the next call.
    /// </summary>
    public void ChangeResolution()
    {
        var screen = Runtime.Current.Screen;
        if (_defultResultionW < 0)
        {
            _defultResultionW = screen.Width;
            _defultResultionH = screen.Height;
        }
        if (!_currIsDefultResultion)
        {
            screen.SetResolution(_defultResultionW, _defultResultionH);
            _currIsDefultResultion = true;
            return;
        }
        float ratio = (float)screen.Width / screen.Height;
        int width = DesignWidth, height = DesignHeight;
        if (ratio > 16f / 9f) width = (int)MathF.Floor(ratio * DesignHeight);
        else if (ratio < 16f / 9f) height = (int)MathF.Floor(DesignWidth / ratio);
        if (width >= screen.Width) return;
        screen.SetResolution(width, height);
        _currIsDefultResultion = false;
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="delayTime"/> seconds of real time, or of game time.</summary>
    public void Set(float delayTime, bool realtime, Action? action) => StartRoutine(Delayed(delayTime, realtime, action));

    static IEnumerator Delayed(float delayTime, bool realtime, Action? action)
    {
        yield return realtime ? new WaitForSecondsRealtime(delayTime) : new WaitForSeconds(delayTime);
        action?.Invoke();
    }

    /// <summary>Opens the game's store page through the platform SDK's store jump, which knows the page's address.</summary>
    public static void GotoStore() => LSDKInterface.API.LCommonAPI.JumpStoreAppPage();

    /// <summary>
    /// Tells the player once a run that this client cannot take the server's newer data, with a way to the
    /// store; false when it was shown already or no notice may show now.
    /// </summary>
    public bool ShowVersionLow()
    {
        if (_showVersionLowCount > 0 || !CanShowNoticeBox()) return false;
        _showVersionLowCount++;
        var info = new AlertInfo { content = LangConfig.Current.GetLangByKey("notice.sync.disable") };
        info.onClose = info.onEnsure = info.onCancel = GotoStore;
        PopupPanelManager.Current?.ShowAlert(PopupPanelType.Alert_UserDataDisSyncable, info, AlertType.Close);
        return true;
    }
}
